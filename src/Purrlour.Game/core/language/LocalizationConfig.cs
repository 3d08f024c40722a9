namespace Purrlour.Game;

/// <summary>Chooses the language, holds its texts and switches to another.</summary>
public sealed class LocalizationConfig
{
    private static readonly WorldLocal<LocalizationConfig> instance = new(() => new LocalizationConfig());

    /// <summary>The languages besides "en", under the names of their <see cref="SystemLanguage"/>.</summary>
    public readonly List<string> supportedLangs =
    [
        "Chinese", "ChineseTraditional", "Japanese", "Korean", "German", "French", "Spanish", "Portuguese",
        "Indonesian", "Turkish", "Vietnamese", "Arabic", "Russian",
    ];

    private Dictionary<LocalizationKey, string> datas = [];

    private LocalizationConfig()
    {
        string? saved = SaveManager.Instance.DataInfo.lang;
        Choose(CheckLang(saved.isNullOrEmpty() ? DeviceLanguage.Current.ToString() : saved));
    }

    public static LocalizationConfig Instance => instance.Value;

    /// <summary>The text in the current language; the key's name when there is none.</summary>
    public string Get(LocalizationKey key) => datas.GetValueOrDefault(key) ?? key.ToString();

    public string Get(string key) => EnumHelper.Named<LocalizationKey>(key) is { } known ? Get(known) : key;

    public string Get(LocalizationKey key, string lang) => Read(lang).GetValueOrDefault(key) ?? key.ToString();

    /// <summary>The supported language that is nearest to the given one.</summary>
    public string CheckLang(string lang) =>
        supportedLangs.Contains(lang) ? lang : lang.Contains("Chinese", StringComparison.Ordinal) ? "Chinese" : "en";

    public void RefreshLanguage(string lang) => datas = Read(lang);

    /// <summary>Switches the language, saves the choice and announces it.</summary>
    public void ChangeLanguang(string lang)
    {
        Choose(lang);
        EventManager.Instance.Send(EventID.onRefreshLanguage, lang);
    }

    private static Dictionary<LocalizationKey, string> Read(string lang) =>
        JsonContent.Read<Dictionary<LocalizationKey, string>>($"general/config/binary/langs/{lang}-lang.json") ?? [];

    private void Choose(string lang)
    {
        SaveManager.Instance.DataInfo.lang = lang;
        SaveManager.Instance.FrameSaveMyDataInfo();
        RefreshLanguage(lang);
    }
}
