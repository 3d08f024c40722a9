namespace Purrlour.Game.ZumiFWK.Utils;

/// <summary>The native helpers on Android: static methods of one Java class.</summary>
public sealed class ZumiUtilsClient : IZumiUtilsClient
{
    // Java comes first, so that no listener is left in the scene when there is no Java side.
    private readonly IJavaObject activity = Java.CurrentActivity;
    private readonly IJavaObject client = Java.Class(Java.OwnName("ZumiUtils"));
    private readonly AlertCloseListener alertCloseListener = new();

    public ZumiUtilsClient() => client.Call("setActivity", activity);

    public void ShowLoading() => client.Call("showLoading");

    public void HideLoading() => client.Call("hideLoading");

    public void ShowAlert(string title, string message, string[] buttons, Action<int>? callback)
    {
        alertCloseListener.OnClosedCallback = callback;
        client.Call("showAlert", alertCloseListener, title, message, buttons);
    }

    public void ShowToast(string message, bool isLong) => client.Call("showToast", message, isLong);

    public void GotoHuaweiMarket(string url) => client.Call("gotoHuaweiMarket", url);

    public void GotoHonorMarket(string url) => client.Call("gotoHonorMarket", url);

    public void SavePhoto(string imageAddress) { }

    public void OpenStore(string link) => StoreLinks.Open(link);

    public bool IsAppInstalled(string scheme) => client.Call("isAppInstalled", activity, scheme) is true;
}
