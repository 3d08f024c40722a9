namespace Purrlour.Game;

/// <summary>Puts texts into labels, laid out as the current language is written.</summary>
public static class LocaleUtil
{
    public static void SetTextEx(this Label txt, LocalizationKey key) => txt.SetTextEx(LocalizationConfig.Instance.Get(key));

    public static void SetTextEx(this Label txt, string content)
    {
        txt.Text = content;
        txt.RightToLeft = DontDestory.MyLanguage == SystemLanguage.Arabic;
        txt.Han = DontDestory.MyLanguage switch
        {
            SystemLanguage.Japanese => Script.Japanese,
            SystemLanguage.ChineseTraditional => Script.TraditionalChinese,
            _ => Script.SimplifiedChinese,
        };
    }
}
