using Purrlour.Game.ZumiFWK.Utils;

namespace Purrlour.Game;

/// <summary>The prompt that asks the player to rate the game.</summary>
public static class GetHighPraise
{
    private static readonly AlertData Traditional = new(
        "請給個好評吧", "有了大家的支持我們會更加努力的做出更多的精品遊戲，動動小手給個好評吧，謝謝", "給好評", "稍後提醒");

    /// <summary>A store, numbered by the code with which its platform's dialog reports a yes.</summary>
    public enum Paltform { ios = MyAlert.ios_confirm, android = MyAlert.android_confirm }

    public static void HighPraise()
    {
        Log.Info("求好评");
        AlertData dialog = DontDestory.MyLanguage switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => ZumiUtils.rateUsZh,
            SystemLanguage.ChineseTraditional => Traditional,
            _ => ZumiUtils.rateUsEn,
        };
        dialog.Show(code => OpenAppStore((Paltform)code));
    }

    public static void OpenAppStore(Paltform platform)
    {
        if (platform == Paltform.ios)
            StoreLinks.Open($"{StoreLinks.IosPage}?mt=8&action=write-review");
        else if (platform == Paltform.android)
            StoreLinks.Open(StoreLinks.Reviews);
    }

    public static void OpenHighPraise() => OpenAppStore(Paltform.android);
}
