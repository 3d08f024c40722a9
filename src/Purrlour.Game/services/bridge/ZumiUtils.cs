/*
 * Passes calls for native UI on to a ZumiUtilsClient held in a WorldLocal, and builds the rate and
 * update dialogs on top of it. Those two choose Chinese or English text by the device's language
 * and go through Ask, which runs an action only for the yes button. The store pages open through
 * StoreLinks instead of the client.
 */
namespace Purrlour.Game.ZumiFWK.Utils;

/// <summary>Native spinners, alerts, toasts and store jumps, with ready-made rate and update dialogs.</summary>
public static class ZumiUtils
{
    public static readonly AlertData rateUsZh = new(
        "请给个好评吧", "有了大家的支持我们会更加努力的做出更多的精品游戏，动动小手给个好评吧，谢谢", "给好评", "稍后提醒");

    public static readonly AlertData rateUsEn = new(
        "Rate this game",
        "Rate this game please! We appreciate your comments as they means a lot to us!",
        "Rate it Now",
        "Remind Me Later");

    public static readonly AlertData newVersionZh = new("新版本发布啦", "新功能，快去体验吧!", "去更新", "稍后");

    public static readonly AlertData newVersionEn = new(
        "New Version Available", "A new version is available.Please update now.", "Update", "Later");

    private static readonly WorldLocal<IZumiUtilsClient> client = new(() => new ZumiUtilsClient());

    /// <summary>
    /// Looks for the word in the language value's name, ignoring case, so each variant whose name
    /// contains it gets the Chinese texts.
    /// </summary>
    private static bool IsSystemChinese =>
        DeviceLanguage.Current.ToString().Contains("chinese", StringComparison.OrdinalIgnoreCase);

    public static void ShowLoading() => client.Value.ShowLoading();

    public static void HideLoading() => client.Value.HideLoading();

    public static void ShowAlert(string title, string message, string[] buttons, Action<int>? callback) =>
        client.Value.ShowAlert(title, message, buttons, callback);

    public static void ShowToast(string message, bool isLong) => client.Value.ShowToast(message, isLong);

    public static void GotoHuaweiMarket(string link) => client.Value.GotoHuaweiMarket(link);

    public static void SavePhoto(string imageAddress) { }

    /// <summary>Needs no client, so it works where there is no Java side.</summary>
    public static void OpenInStore(string link) => StoreLinks.Open(link);

    public static bool IsAppInstalled(string scheme) => client.Value.IsAppInstalled(scheme);

    /// <summary>
    /// onClose runs only after the yes button, just before the review page opens; choosing later
    /// leaves it uncalled.
    /// </summary>
    public static void ShowRateAlert(Action? onClose = null) => Ask(IsSystemChinese ? rateUsZh : rateUsEn, () =>
    {
        onClose?.Invoke();
        Jump2Rate();
    });

    public static void ShowUpdateHint() => Ask(IsSystemChinese ? newVersionZh : newVersionEn, Jump2Update);

    public static void Jump2Rate() => StoreLinks.Open(StoreLinks.Reviews);

    public static void Jump2Update() => StoreLinks.Open(StoreLinks.OwnPage);

    /// <summary>
    /// The button order and the index test belong together: no is passed first as 0 and yes second
    /// as 1, so any other index does nothing.
    /// </summary>
    private static void Ask(AlertData dialog, Action onYes) =>
        ShowAlert(dialog.title, dialog.message, [dialog.btnNo, dialog.btnYes], index =>
        {
            if (index == 1)
                onYes();
        });
}
