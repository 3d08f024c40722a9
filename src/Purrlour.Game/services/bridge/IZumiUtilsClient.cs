namespace Purrlour.Game.ZumiFWK.Utils;

/// <summary>The native helpers of one platform.</summary>
public interface IZumiUtilsClient
{
    void ShowLoading();

    void HideLoading();

    /// <summary>The callback gets the index of the tapped button, on the main thread.</summary>
    void ShowAlert(string title, string message, string[] buttons, Action<int>? callback);

    void ShowToast(string message, bool isLong);

    void GotoHuaweiMarket(string url);

    void SavePhoto(string imageAddress);

    void OpenStore(string link);

    bool IsAppInstalled(string scheme);
}
