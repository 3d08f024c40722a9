namespace Purrlour.Game;

/// <summary>Puts texts into labels, laid out as the current language is written.</summary>
public static class LocaleUtil
{
    public static void SetTextEx(this Label txt, LocalizationKey key) =>
        txt.SetTextEx(LocalizationConfig.Instance.Get(key));

    public static void SetTextEx(this Label txt, string content)
    {
        txt.Text = content;
        txt.RightToLeft = DontDestory.MyLanguage == SystemLanguage.Arabic;
        txt.Han = HanOf(DontDestory.MyLanguage.ToString());
    }

    /// <summary>Whose forms a language gives the characters that Chinese and Japanese share.</summary>
    public static Script HanOf(string lang) => lang switch
    {
        nameof(SystemLanguage.Japanese) => Script.Japanese,
        nameof(SystemLanguage.ChineseTraditional) => Script.TraditionalChinese,
        _ => Script.SimplifiedChinese,
    };
}
