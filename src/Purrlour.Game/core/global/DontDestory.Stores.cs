/*
 * Opens store pages by two routes: a link handed to StoreLinks, or an Android Intent built through
 * the Java bridge and aimed at one store app. On both routes a package name first becomes a link
 * through StoreLinks.Market.
 */
namespace Purrlour.Game;

public sealed partial class DontDestory
{
    public static void OpenMarket_Link(string marketLink) => StoreLinks.Open(marketLink);

    public static void OpenMarket_BkgName(string BkgName) => OpenMarket_Link(StoreLinks.Market(BkgName));

    /// <summary>Opens an app's page in a given store app. Android only.</summary>
    /// <exception cref="JavaException">There is no Java side.</exception>
    public static void RateToOther(string appPkg, string marketPkg)
    {
        const string intentName = "android.content.Intent";
        using IJavaObject intentClass = Java.Class(intentName), uriClass = Java.Class("android.net.Uri");
        using IJavaObject intent = Java.New(intentName), activity = Java.CurrentActivity;
        intent.Call("setAction", intentClass.GetField("ACTION_VIEW"));
        intent.Call("setData", uriClass.Call("parse", StoreLinks.Market(appPkg)));
        // Ties the intent to one store app; without it Android could offer the link to another app
        // that handles it.
        intent.Call("setPackage", marketPkg);
        activity.Call("startActivity", intent);
    }

    public static void OpenHuaweiMarket(string appID) => RateToOther(appID, ServiceSettings.Current.HuaweiMarketId);
}
