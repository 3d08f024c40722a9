/*
 * Checks what the game asks of Java and which store pages follow from the player's answer to a
 * dialog. The constructor sets a FakeJava as Java.Bridge; the tests then read java.Calls for the
 * requests and answer through java.Proxy, the listener passed last. Answers come in on another
 * thread and take effect at a later Tick, so a test shows a dialog, answers it, ticks, and only
 * then looks at Platform.OpenedUrls.
 */
using Purrlour.Game.ZumiFWK.Utils;

namespace Purrlour.Game.Tests;

public sealed class BridgeTests : ServiceTest
{
    private const string IosPage = "itms-apps://apps.store.example/us/app/id";

    private readonly FakeJava java = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the list of calls starts empty each time.
    /// </summary>
    public BridgeTests() => Java.Bridge = java;

    [Fact]
    public void EachHelperCallsItsJavaMethod()
    {
        ZumiUtils.ShowLoading();
        ZumiUtils.HideLoading();
        ZumiUtils.ShowToast("hi", isLong: true);
        ZumiUtils.GotoHuaweiMarket("link");
        ZumiUtils.ShowAlert("title", "message", ["no", "yes"], null);
        // The true comes from FakeJava, which answers so to a method whose name begins with "is".
        Assert.True(ZumiUtils.IsAppInstalled("scheme"));
        MyAlert.Instance.ShowAlertDialog(["title", "message", "no", "yes"]);
        MyAlert.Instance.ShowAlertDialog(["a", "b", "c"]);

        // The activity is handed over once, ahead of the first helper's own call, and not again
        // for the later ones. MyPlugin.getInstance() likewise appears once for the two dialogs.
        Assert.Equal(
        [
            "release Player",
            "ZumiUtils.setActivity(currentActivity)",
            "ZumiUtils.showLoading()",
            "ZumiUtils.hideLoading()",
            "ZumiUtils.showToast(hi, True)",
            "ZumiUtils.gotoHuaweiMarket(link)",
            "ZumiUtils.showAlert(ZumiAlert$OnCloseListener, title, message, [no, yes])",
            "ZumiUtils.isAppInstalled(currentActivity, scheme)",
            "release Player",
            "MyPlugin.mainActivity = currentActivity",
            "MyPlugin.getInstance()",
            "getInstance.showAlertView([title, message, no, yes], MyPlugin$AlertViewCallback)",
            "getInstance.showAlertView([a, b, c], MyPlugin$AlertViewCallback)",
        ], java.Calls);
    }

    [Fact]
    public void OnlyTheLastCloseOfATickRunsAndOnlyTheLastCallback()
    {
        var answers = new List<int>();
        ZumiUtils.ShowAlert("first", "", [], _ => answers.Add(-1));
        ZumiUtils.ShowAlert("second", "", [], answers.Add);

        // Both answers are waiting when the tick comes. The 1 replaces the 0, and the first
        // alert's callback, which would add -1, does not run.
        Close(0);
        Close(1);
        Assert.Empty(answers);
        Tick(2);

        Assert.Equal([1], answers);
    }

    [Theory]
    [InlineData("zh-TW", "[稍后提醒, 给好评]", 1)]
    [InlineData("fr-FR", "[Remind Me Later, Rate it Now]", 0)]
    public void TheRateAlertFollowsTheDeviceAndOpensTheStoreOnAYes(string locale, string buttons, int tapped)
    {
        Platform.Locale = locale;
        // The callback writes to the same list as the opened pages, so one comparison also checks
        // the order: callback first, store second. After a tap on button 0 the list stays empty,
        // so the callback is not called either.
        ZumiUtils.ShowRateAlert(() => Platform.OpenedUrls.Add("closed"));
        Close(tapped);
        Tick();

        Assert.Contains(buttons, java.Calls[^1]);
        Assert.Equal(tapped == 1 ? ["closed", Reviews] : [], Platform.OpenedUrls);
    }

    /// <summary>
    /// The code that comes back chooses the page. To the rating prompt, android_confirm opens
    /// Reviews and ios_confirm the iOS page with its review query; to the update prompt,
    /// ios_confirm opens the plain iOS page and android_confirm opens nothing. For zh-TW the rating
    /// buttons are in Traditional characters but the update buttons in Simplified ones.
    /// </summary>
    [Theory]
    [InlineData(true, "zh-TW", "稍後提醒, 給好評", MyAlert.android_confirm, Reviews)]
    [InlineData(true, "zh-CN", "稍后提醒, 给好评", MyAlert.ios_confirm, IosPage + "?mt=8&action=write-review")]
    [InlineData(true, "en-US", "Remind Me Later, Rate it Now", MyAlert.android_cancel, "")]
    [InlineData(false, "zh-TW", "稍后, 去更新", MyAlert.ios_confirm, IosPage)]
    [InlineData(false, "en-US", "Later, Update", MyAlert.android_confirm, "")]
    public void PromptsOpenTheStoreTheAnswerNames(bool rate, string locale, string buttons, int code, string opened)
    {
        Platform.Locale = locale;
        // The language files hold no entries, so the expected button texts cannot come from them.
        Files["general/config/binary/langs/ChineseTraditional-lang.json"] = "{}";
        Files["general/config/binary/langs/Chinese-lang.json"] = "{}";
        (rate ? GetHighPraise.HighPraise : (Action)MyVersionChecker.RemindUpdate)();

        OnAnotherThread(() => ((MyAlert.AlertViewCallback)java.Proxy!).onButtonTapped(code));
        // The answer has arrived on the other thread but must wait for the game's own tick.
        Assert.Empty(Platform.OpenedUrls);
        Tick();

        Assert.Contains(buttons, java.Calls[^1]);
        Assert.Equal(opened, string.Concat(Platform.OpenedUrls));
        ExpectLog($"Button tapped: {code}");
    }

    [Fact]
    public void AYesToTheUpdateHintOpensTheGamesOwnPage()
    {
        ZumiUtils.ShowUpdateHint();
        Close(1);
        Tick();

        Assert.Contains("[Later, Update]", java.Calls[^1]);
        Assert.Equal(["market://details?id=example.purrlour"], Platform.OpenedUrls);
    }

    [Fact]
    public void AnotherStoreAppIsOpenedWithAnIntent()
    {
        DontDestory.OpenHuaweiMarket("example.other");

        // FakeJava names a returned object after the method that gave it, so setData(parse) shows
        // that the parsed Uri was passed on.
        Assert.Equal(
        [
            "android.content.Intent.setAction(ACTION_VIEW)",
            "android.net.Uri.parse(market://details?id=example.other)",
            "android.content.Intent.setData(parse)",
            "android.content.Intent.setPackage(example.market)",
            "currentActivity.startActivity(android.content.Intent)",
        ], java.Calls.Where(call => !call.StartsWith("release")));
    }

    [Fact]
    public void WithoutJavaOnlyLinksWork()
    {
        Java.Bridge = null;

        Assert.Throws<JavaException>(ZumiUtils.ShowLoading);
        Assert.Throws<JavaException>(() => DontDestory.OpenHuaweiMarket("example.other"));
        Assert.Empty(World.Roots);
        // The length is checked before the platform: two strings get the complaint about their
        // number, and only three get as far as the other message.
        MyAlert.Instance.ShowAlertDialog(["a", "b"]);
        ExpectLog("AlertView requires at least 3 strings");
        MyAlert.Instance.ShowAlertDialog(["a", "b", "c"]);
        ExpectLog("AlertView not supported on this platform");

        ZumiUtils.OpenInStore("market://other");
        Assert.Equal(["market://other"], Platform.OpenedUrls);
    }

    /// <summary>
    /// Answers the alert shown last with the index of the tapped button. An alert must have been
    /// shown first, or there is no proxy to call.
    /// </summary>
    private void Close(int index) => OnAnotherThread(() => ((IAlertCloseListener)java.Proxy!).OnClosed(index));
}
