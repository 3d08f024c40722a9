namespace Purrlour.Game;

/// <summary>The device languages that the game tells apart. Most are also the names of its language files.</summary>
public enum SystemLanguage
{
    Unknown,
    Arabic = 1,
    Chinese = 6,
    English = 10,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    French,
    German,
    Indonesian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Turkish,
    Vietnamese,
}
