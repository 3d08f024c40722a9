/*
 * Checks small parts that stand alone: countdown, dark veil, back button, time differences, the
 * loader of the main scene and the camera snapshot. Most build a scene from a text template and
 * move game time on; callbacks write to Heard, and ExpectHeard compares what has gathered there
 * since it was last asked.
 */
using SkiaSharp;

namespace Purrlour.Game.Tests;

public sealed class WidgetTests : TouchTest
{
    [Fact]
    public void ACountdownTellsEachSecondPausesAndFinishesOnce()
    {
        var countDown = new CountDown(defCleanEvent: true) { onCDFin = Note("fin") };
        countDown.onSetTextValue = left => Heard.Add($"{left.Seconds}");
        countDown.AddCD(TimeSpan.FromSeconds(2));
        Pass(1.1f);
        // Time is added with 0.9 s of the two seconds left, and the pause follows at once. The
        // five seconds that pass must therefore bring neither a number nor the end.
        countDown.AddCD(TimeSpan.FromSeconds(1));
        countDown.PauseCD(true);
        Pass(5);
        ExpectHeard("2", "1");
        countDown.PauseCD(false);
        Pass(2);
        ExpectHeard("1", "0", "fin");
        // Resuming a finished countdown must not start it again. The finish has also dropped the
        // callback, as defCleanEvent asks.
        countDown.PauseCD(false);
        Assert.Equal((false, null), (countDown.IsCding, countDown.onCDFin));
    }

    [Theory]
    [InlineData(true, "3 2 1")]
    [InlineData(false, "3 2 1 2 1")]
    public void ARestartClearsTheCallbacksOnlyIfEveryStopDoes(bool defCleanEvent, string heard)
    {
        var countDown = new CountDown(defCleanEvent) { onCDFin = Note("fin") };
        countDown.onSetTextValue = left => Heard.Add($"{left.Seconds}");
        countDown.StartCD(TimeSpan.FromSeconds(3));
        Pass(2.5f);
        // Starting while a countdown runs stops it first, and with defCleanEvent that stop drops
        // the callbacks, so 2 and 1 go unheard. The first start stops nothing, which is why 3 2 1
        // is heard in both cases.
        countDown.StartCD(TimeSpan.FromSeconds(2));
        Pass(1.1f);
        Assert.Equal(heard, string.Join(' ', Heard));
    }

    [Fact]
    public void TheScreenStaysDarkUntilItMayGo()
    {
        Image veil = Start<Image>("ui\n  +Canvas\n  +UI_Dark\n  veil\n    +Image");
        bool canGo = false;
        Assert.False(veil.Node.Active);
        UI_Dark.Instance!.ShowDark(0.5f, Note("dark"), () => canGo, Note("clear"));
        // Three seconds are far more than the half second given, so the veil is held by canGo
        // alone, and "dark" must still be heard only once.
        Pass(3);
        ExpectHeard("dark");
        Assert.Equal((true, Color.Black), (veil.Node.Active, veil.Color));
        canGo = true;
        Pass(0.6f);
        ExpectHeard("clear");
        Assert.False(veil.Node.Active);
    }

    [Fact]
    public void TheBackButtonCanBeTakenOverAndIsUnusableUntilItHasSlidBack()
    {
        Back_Btn back = Start<Back_Btn>(
            "ui\n  +Canvas\n  back\n    +Box y=50 size=400,400\n    +Image\n    +Button\n    +Back_Btn");
        // Returning true says that the host has dealt with the press, so the button must leave
        // nextSceneName at its default.
        back.onBackShifty = () =>
        {
            Heard.Add("host");
            return true;
        };
        back.ShowHideBtn(false);
        Pass(1);
        Assert.Equal(-50, back.Node.Get<Box>()!.Y, 0.01f);
        back.ShowHideBtn(true);
        // This tap comes while the button is still sliding from -50 back to 50 and must be
        // ignored; the one a second later is the single "host" heard.
        Tap(0, 0);
        Pass(1);
        Tap(0, 0);
        ExpectHeard("host");
        Assert.Equal((2, default(RoomNameType)), (SoundsPlaying, DontDestory.Instance.nextSceneName));
    }

    [Fact]
    public void TheTimeLeftHasASignAndTheIntervalHasNone()
    {
        var now = new DateTime(2030, 1, 1);
        DateTime past = now.AddSeconds(-90);
        Assert.Equal((-90, 90), (TimeTool.GetLeftTime(past, now, out _), TimeTool.GetJianGeTime(past, now, out _)));
    }

    [Fact]
    public void TheMainSceneArrivesAfterAHundredFrames()
    {
        Files[AsyncLoading.SceneAddress] = "main\n  +SceneLoaded";
        Instantiate("loader\n  +AsyncLoading");
        // The lower bound proves the wait of a hundred frames; the upper one leaves up to forty
        // for the scene to appear. The scene has to be in Files before the loader starts.
        Assert.InRange(TickUntil(() => World.Find<SceneLoaded>() is not null), 101, 140);
    }

    [Fact]
    public void ASnapshotShowsWhatTheCameraSees()
    {
        Camera.Main!.Background = new Color(1, 0, 0);
        ScreenShot shot = Start<ScreenShot>("box at=0,3\n  +Sprite art=box.svg\n  +ScreenShot");
        using SKBitmap picture = shot.CaptureCamera(Camera.Main, SKRect.Create(192.7f, 108));
        // The width of 192.7 is cut to 192, not rounded to 193.
        Assert.Equal((192, 108), (picture.Width, picture.Height));
        // 108 pixels show 10.8 units, so one unit is 10 pixels. The box at height 3 lies 30 pixels
        // above the middle row 54, at 24; row 84 is as far below it and shows the background.
        Assert.Equal((SKColors.Black, SKColors.Red), (picture.GetPixel(96, 24), picture.GetPixel(96, 84)));
    }
}
