namespace Purrlour.Game;

public sealed partial class DontDestory
{
    private const string HuaweiMarket = "com.huawei.appmarket";

    public float HalfScreenWidth_World => SceneProperty.Instance.HalfScreenWidth_World;

    public static void OpenMarket_Link(string marketLink) => StoreLinks.Open(marketLink);

    public static void OpenMarket_BkgName(string BkgName) => OpenMarket_Link(StoreLinks.Market(BkgName));

    /// <summary>Opens an app's page in a given store app. It does nothing but on Android.</summary>
    public static void RateToOther(string appPkg, string marketPkg)
    {
        if (!Java.IsPresent)
            return;

        const string intentName = "android.content.Intent";
        using IJavaObject intentClass = Java.Class(intentName), uriClass = Java.Class("android.net.Uri");
        using IJavaObject intent = Java.New(intentName), activity = Java.CurrentActivity;
        intent.Call("setAction", intentClass.GetField("ACTION_VIEW"));
        intent.Call("setData", uriClass.Call("parse", StoreLinks.Market(appPkg)));
        intent.Call("setPackage", marketPkg);
        activity.Call("startActivity", intent);
    }

    public static void OpenHuaweiMarket(string appID) => RateToOther(appID, HuaweiMarket);

    /// <summary>The click of every button and touch that has no sound of its own.</summary>
    public void PlayClickSound() => AudioManager.Instance.PlaySound(SoundType.skipBtn);
}
