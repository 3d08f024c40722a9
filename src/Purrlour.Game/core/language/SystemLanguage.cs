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

/// <summary>Reads the machine's locale as a <see cref="SystemLanguage"/>.</summary>
public static class DeviceLanguage
{
    public static SystemLanguage Current => World.Current.Platform.Locale.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        ["ar", ..] => SystemLanguage.Arabic,
        ["de", ..] => SystemLanguage.German,
        ["en", ..] => SystemLanguage.English,
        ["es", ..] => SystemLanguage.Spanish,
        ["fr", ..] => SystemLanguage.French,
        ["id", ..] => SystemLanguage.Indonesian,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["pt", ..] => SystemLanguage.Portuguese,
        ["ru", ..] => SystemLanguage.Russian,
        ["tr", ..] => SystemLanguage.Turkish,
        ["vi", ..] => SystemLanguage.Vietnamese,
        _ => SystemLanguage.Unknown,
    };
}
