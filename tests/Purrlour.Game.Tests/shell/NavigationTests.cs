/*
 * Checks how the game moves between rooms and what the loading screen shows meanwhile. The
 * constructor boots the game for each test; a test then asks the navigator for a room and waits
 * for the loading screen to go, by GoTo or by LoadScene followed by Uncovered. Room, Eye and the
 * navigator's sceneNameLayer, a stack of rooms to go back through, show where the change ended.
 */
namespace Purrlour.Game.Tests;

public sealed class NavigationTests : RoomTest
{
    public NavigationTests() => Boot();

    private static DontDestory Navigator => DontDestory.Instance;

    [Fact]
    public void AChangeAnnouncesItsStepsInOrderAndStartsTheRoomsMusic()
    {
        List<(EventID Id, long Tick, bool Touch)> sent = [];
        TouchFrame touch = TouchFrame.Instance;
        // Each handler records the tick and whether touch was allowed at that moment, so one list
        // serves to check order, timing and the touch lock. The two object events are left out
        // because they do not belong to the sequence of steps.
        foreach (EventID id in Enum.GetValues<EventID>().Except([EventID.OnCreatObj, EventID.OnCollectObj]))
            EventManager.Instance.Register(id, () => sent.Add((id, World.Clock.Ticks, touch.allTouchCanUse)));

        GoTo(RoomNameType.HallRoom);

        Assert.Equal([10, 0, 1, 2, 3, 9, 4, 5, 6, 7, 8, 11, 12], sent.Select(each => (int)each.Id));
        // Offsets are counted from the fifth event: the next five come 0, 2, 4, 5 and 7 ticks
        // after it. Handlers that rely on a frame passing between two steps depend on these gaps.
        Assert.Equal([0, 2, 4, 5, 7], sent[5..10].Select(each => each.Tick - sent[4].Tick));
        Assert.Equal(EventID.CloseLoading, Assert.Single(sent, each => each.Touch).Id);
        Assert.Equal(30, sent[^1].Tick - sent[^2].Tick);
        Assert.Equal(SoundType.hallRoom_bg, Audio.nowMusicType);
        Assert.Same(Room, RoomBase.Instance!.Node);
    }

    [Fact]
    public void TheWayOutLeadsBackAndTheCameraIsFoundWhereItWasLeft()
    {
        GoTo(RoomNameType.HallRoom);
        // The camera starts with its left edge on the room's left end: -20 plus half the view's
        // width of 9.6 gives -10.4.
        Assert.Equal(-20 + 9.6f, Eye.Position.X, 3);
        Eye.SetPosX(4);

        Navigator.LoadScene(RoomNameType.None, inOrOut: false);
        Uncovered();
        Assert.Equal(("StartRoom", RoomNameType.HallRoom, 0), (Room.Name, Navigator.lastSceneName, Eye.Position.X));
        Assert.Empty(Navigator.sceneNameLayer);

        // The position left behind, 4, must outlast a second Boot; otherwise the camera would
        // start at -10.4 again.
        Boot();
        GoTo(RoomNameType.HallRoom);
        Assert.Equal(4, Eye.Position.X);
    }

    [Fact]
    public void EnteringAgainForgetsTheRoomsAfterTheSelectionRoom()
    {
        Navigator.sceneNameLayer.Push(RoomNameType.SelectRoom);
        Navigator.sceneNameLayer.Push(RoomNameType.TreatGame);
        // TreatGame lies above SelectRoom on the stack. Entering again drops what is above
        // SelectRoom and keeps SelectRoom itself as the way back.
        Navigator.ReInRoom(RoomNameType.HallRoom, inOrOut: false);
        Uncovered();

        Assert.Equal(("HallRoom", RoomNameType.SelectRoom), (Room.Name, Assert.Single(Navigator.sceneNameLayer)));
    }

    [Fact]
    public void ARoomNarrowerThanTheScreenIsCentred()
    {
        // The room is 10 wide and the view 19.2, so the camera cannot keep to both ends and takes
        // the middle: (-2 + 8) / 2 = 3.
        Files["hall.prefab"] = "hall\n  +RoomBase\n  Left at=-2,0\n  Right at=8,0";
        GoTo(RoomNameType.HallRoom);
        Assert.Equal(3, Eye.Position.X);
    }

    [Fact]
    public void ASecondRequestDoesNotRedirectAChange()
    {
        Navigator.LoadScene(RoomNameType.HallRoom, inOrOut: true);
        Navigator.LoadScene(RoomNameType.TreatGame, inOrOut: true);
        Uncovered();

        ExpectLog("已经有LoadPanel了");
        Assert.Equal(("HallRoom", 1), (Room.Name, Navigator.sceneNameLayer.Count));
    }

    [Fact]
    public void AMiniGameHidesTheRoomAndGivesItBack()
    {
        Node start = Room;
        Navigator.LoadMiniGame(RoomNameType.HallRoom, inOrOut: true);
        Uncovered();
        Node game = Room;
        Assert.Equal(("HallRoom", false), (game.Name, start.Active));

        // None with inOrOut false means leaving. The hidden room must return as the same node, not
        // as a fresh copy, and the game's node must be destroyed.
        Navigator.LoadMiniGame(RoomNameType.None, inOrOut: false);
        Uncovered();
        Assert.Equal((start, true, true), (Room, start.Active, game.IsDestroyed));
    }

    [Fact]
    public void TheBarCreepsWhileItWaitsAndLingersWhenFull()
    {
        float progress = 0.2f;
        bool full = false;
        Loading.Instance.Load_ByProgress(() => progress, Loading.UsualSpeeds, onFinished: () => full = true);
        Image bar = Loading.Instance.FillImg!;
        // The reported progress stays at 0.2, yet the bar creeps on to 0.5 after 10.4 s and stands
        // at 0.9 after 40.4 s. Only a real progress of 1 fills it and calls onFinished.
        Pass(10.4f);
        Assert.Equal(0.5f, bar.Fill, 0.01f);
        Assert.Equal(100, Loading.Instance.HintRTf!.X, 8f);
        Pass(30);
        Assert.Equal(0.9f, bar.Fill, 0.01f);

        progress = 1;
        Assert.InRange(TickUntil(() => full), 12, 14);
        Assert.Equal(30, Uncovered());
        Assert.False(bar.Node.ActiveInWorld);
    }

    [Fact]
    public void TheTwoLooksTakeTurns()
    {
        foreach (bool special in (bool[])[true, false, true])
        {
            Loading.Instance.Load_ByProgress(() => 1, Loading.UsualSpeeds);
            Node panel = Loading.Instance.loadPanel!.Node;
            Assert.Equal([special, !special], panel.Children.Take(2).Select(look => look.ActiveInWorld));
            // The star area is one unit larger each way than the view of 19.2 by 10.8.
            if (!special)
                Near(new Vector3(20.2f, 11.8f, 0), panel.FindInChild<Particles>("starPs").Area.WithZ(0));
            Uncovered();
        }
    }
}
