/*
 * Checks the developers' tools: the log viewer, the speed control, the reload button and the cat
 * picker. Each test builds a small scene from prefab text, works it by taps, keys or properties,
 * and reads the result from the nodes or the clock.
 */
namespace Purrlour.Game.Tests;

public sealed class DebugToolTests : ServiceTest
{
    [Fact]
    public void TheButtonAndTheKeyToggleTheLogViewer()
    {
        Node tools = OnCanvas("tools use=/services/debug/logViewer.prefab").Child("tools")!;
        LogViewer viewer = tools.GetBelow<LogViewer>(includeInactive: true)!;
        Image button = tools.Child("openReporter")!.Get<Image>()!;
        // Logged before the viewer is first opened, to show that it also has the lines from while
        // it was hidden.
        Log.Info("said while hidden");
        Pass(1);

        Tap(button.Node);
        Assert.Equal((true, new Color(0, 1, 0)), (viewer.Node.Active, button.Color));
        Assert.Contains("said while hidden", viewer.Drawing!.Text);
        Tap(button.Node);
        Assert.Equal((false, Color.White), (viewer.Node.Active, button.Color));

        // The viewer is closed here, so the first press opens it and the second closes it, which
        // also drops its Drawing. The third has to bring the old lines back.
        PressBackquote();
        PressBackquote();
        Assert.Equal((false, null), (viewer.Node.Active, viewer.Drawing));
        PressBackquote();
        Assert.Contains("said while hidden", viewer.Drawing!.Text);
    }

    [Fact]
    public void TheSpeedControlNeverRunsTimeBackwards()
    {
        Test_OpenUI control = OnCanvas("speed\n  +Test_OpenUI m_GameSpeed=3").GetBelow<Test_OpenUI>()!;
        // The speed set in the prefab reaches the clock without a call to the property.
        Assert.Equal(3, World.Clock.Scale);

        control.GameSpeed = -2;
        Assert.Equal(0, World.Clock.Scale);
    }

    [Fact]
    public void AReloadAnnouncesTheActiveRoom()
    {
        Files["general/initData/room-TreatGame.json"] = "";
        Instantiate("scene\n  +Camera\n  +MyGlobal activeRoomType=TreatGame");
        Node reload = OnCanvas("reload\n  +Image\n  +Button\n  +Test_OpenUI loadGameBtn=@.").Child("reload")!;
        object?[]? announced = null;
        EventManager.Instance.Register(EventID.CloseLoading, arguments => { announced = arguments; });

        Tap(reload);
        TickUntil(() => announced is not null);

        Assert.Equal([RoomNameType.TreatGame], announced!);
    }

    [Fact]
    public void ThePickerKeepsOneCatAtATime()
    {
        // The config leads from the id to the prefab path, and the next entry supplies that
        // prefab, so a tap can load a cat.
        Files["general/config/binary/HallRoomConfig.bytes"] = """[{ "baseId": 5021, "loadPath": "cat.prefab" }]""";
        Files["cat.prefab"] = "cat\n  +BasicEntity";
        Test_SeleGame picker = OnCanvas("""
            picker
              +Camera
              +Test_SeleGame gardenCatBtn=@garden artistCatBtn=@artist
              artist
                +Button
              garden
                +Image
                +Button
            """).GetBelow<Test_SeleGame>()!;

        Tap(picker.gardenCatBtn.Node);
        // Kept before the second tap, which ends this cat and puts a new one in nowCatCare.
        BasicEntity first = picker.nowCatCare!;
        Tap(picker.gardenCatBtn.Node);

        Assert.Equal((false, true), (first.IsAlive(), picker.nowCatCare.IsAlive()));
    }

    private void PressBackquote()
    {
        // The key is let go before the tick, so that the next call counts as a new press and not
        // as a key held down.
        World.Input.Press(Key.Backquote);
        World.Input.Release(Key.Backquote);
        Tick();
    }
}
