/*
 * Checks the log file that MyLogSave writes, the analytics events sent through MyFlurry, and the
 * ad calls, which return to the game through their callbacks. The log is read back right after
 * each line, without a tick. Events depend on StartAnalytics, since ordinary ones are dropped
 * until the service is ready.
 */
namespace Purrlour.Game.Tests;

public sealed class LogAndAnalyticsTests : ServiceTest
{
    private string LogFolder => Path.Combine(Platform.DataFolder, "logs");

    /// <summary>
    /// The name holds the time of launch, so lines logged after LocalTime has moved on still go to
    /// this file. Line ends are made alike because those in a stack trace depend on the platform.
    /// </summary>
    private string LogText =>
        File.ReadAllText(Path.Combine(LogFolder, "output_20260101_120000.log")).ReplaceLineEndings("\n");

    [Fact]
    public void EveryLineIsInTheLaunchsFileAtOnce()
    {
        new Node("navigator").Add<MyLogSave>();
        Platform.LocalTime = new DateTime(2026, 1, 1, 17, 5, 9);

        Log.Warning("two\nlines");
        Assert.Equal("【12:00:00】【Log】日志存储测试\n\n\n【17:05:09】【Warning】two\nlines\n\n\n", LogText);

        Guard.Run(() => throw new InvalidOperationException("oh"));
        Assert.Contains("【Exception】InvalidOperationException: oh\n   at ", LogText);
        ExpectLog("oh");
    }

    [Fact]
    public void WhatCouldNotBeWrittenGoesOutWithTheNextLine()
    {
        // A file where the folder should be makes writing fail. Once it is gone, the next line
        // takes the held ones along, in their order.
        File.WriteAllText(LogFolder, "in the way");
        new Node("navigator").Add<MyLogSave>();
        Log.Info("held");
        File.Delete(LogFolder);

        Log.Info("next");

        Assert.Matches("(?s)日志存储测试.*held.*next", LogText);
    }

    [Fact]
    public void EventsWaitForReadinessButTimersDoNot()
    {
        MyFlurry.LogEvent("lost");
        // This first start and end leave no event, but they free the name: starting one that is
        // still running throws, as shown below.
        MyFlurry.StartTime("visit");
        MyFlurry.EndTime("visit");
        MyFlurry.StartTime("visit");
        // Sent before the service is ready and yet recorded, unlike "lost".
        MyFlurry.LogTime("lofi画廊的时长", 12.5f);
        StartAnalytics();
        // The clock stands still during the ticks, yet the visit lasts 1.5, so timers do not
        // follow the game's speed.
        World.Clock.Scale = 0;
        Tick(89);

        Assert.Throws<ArgumentException>(() => MyFlurry.StartTime("visit"));
        MyFlurry.LogEvent("开始按钮");
        MyFlurry.EndTime("visit");
        // The first call has removed the timer, so this one only logs that the name does not
        // exist.
        MyFlurry.EndTime("visit");

        Assert.Equal(
            ["""{"name":"lofi画廊的时长","time":12.5}""", """{"name":"开始按钮"}""", """{"name":"visit","time":1.5}"""], Events);
        ExpectLog("fireBase 时间 键名不存在");
    }

    [Fact]
    public void AnalyticsThatFailDoNotStopTheGame()
    {
        // A folder in place of the event file makes the write fail. The complaint is looked for
        // only after the disk has settled and a tick has passed.
        Directory.CreateDirectory(EventFile);
        MyFlurry.LogTime("visit", 1);
        Disk.Settle();
        Tick();
        ExpectLog("An analytics event was lost");

        MyFlurry.Service = new DeadService();
        StartAnalytics();
        MyFlurry.LogEvent("dropped");
        ExpectLog("Could not resolve all Firebase dependencies: Unavailable");
    }

    /// <summary>
    /// x is the distance of the tap from the middle of the screen. At 0 it reaches the area, at 300
    /// it misses it, and at -100 it meets the cover, 50 wide, which blocks it unless the area has
    /// ignoreUI.
    /// </summary>
    [Theory]
    [InlineData("", 0, 1)]
    [InlineData("", 300, 0)]
    [InlineData("", -100, 0)]
    [InlineData("ignoreUI", -100, 1)]
    public void AnAreaReportsTouchesThatReachIt(string setting, float x, int events)
    {
        Instantiate($"""
            scene
              +Camera
              +TouchFrame
              area
                +BoxCollider size=4,4
                +FirebaseAreaClick click_firebaseStr=area {setting}
              other at=3,0
                +BoxCollider size=1,1
            """);
        OnCanvas("cover\n  +Box x=-100 size=50,50\n  +Image");
        StartAnalytics();

        Tap(Screen.Size / 2 + new Vector2(x, 0));

        Assert.Equal(events, Events.Length);
    }

    [Fact]
    public void AdsHandControlBackAtOnce()
    {
        var calls = new List<string>();

        AdMobSplashOpenAds.Instance.InitAndSplashAds(() => calls.Add("splash"));
        AdMobInterstitialAds.Instance.ShowAds(() => calls.Add("interstitial"));
        AdMobRewardedAds.Instance.ShowAds(granted => calls.Add($"reward {granted}"));
        AdMobRewardedAds.Instance.ShowAds();

        Assert.Equal(["splash", "interstitial", "reward True"], calls);
        // Four calls make three entries: the splash call logs nothing, and the reward call logs
        // even without a callback.
        Assert.Equal(
            ["----出插屏", "----出激励视频", "----出激励视频"],
            Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
        Logged.Clear();
    }

    /// <summary>
    /// Reports from another thread that it is unavailable, and fails the test if an event is sent
    /// to it all the same.
    /// </summary>
    private sealed class DeadService : IAnalyticsService
    {
        public void CheckReadiness(Action<AnalyticsStatus> answer) =>
            OnAnotherThread(() => answer(AnalyticsStatus.Unavailable));

        public void Send(string name) => Assert.Fail(name);

        public void Send(string name, string parameter, double value) => Assert.Fail(name);
    }
}
