/*
 * Splits the platform's locale name into lower-case parts and matches the first, plus the second
 * for Chinese, giving Unknown for a language not listed.
 */
namespace Purrlour.Game;

/// <summary>Reads the machine's locale as a <see cref="SystemLanguage"/>.</summary>
public static class DeviceLanguage
{
    /// <summary>
    /// "zh_TW.UTF-8" splits into zh, tw, utf, 8 and gives ChineseTraditional; "zh-Hans-HK" gives
    /// ChineseSimplified, because only the part right after zh is tested.
    /// </summary>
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
