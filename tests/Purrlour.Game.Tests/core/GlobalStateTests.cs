/*
 * Checks what the booted game does in answer to events and through the MyGlobal singleton: room
 * music, review requests, the audio listener, drop targets, and the limits on dropped items and
 * the camera. Several tests send the event for a finished room load directly, so its handlers run
 * without a room change.
 */
namespace Purrlour.Game.Tests;

public sealed class GlobalStateTests : RoomTest
{
    public GlobalStateTests() => Boot();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    public void ARoomsMusicPlaysOnUnlessItIsSilent(float volume, int starts)
    {
        Audio.ChangeMusicVolume(volume);
        Loaded(RoomNameType.StartRoom);
        Pass(2);
        Loaded(RoomNameType.StartRoom);

        // At volume 1 the second load finds the room's piece already playing and leaves it alone,
        // so one start is logged. At volume 0 it is started again.
        Assert.Equal(starts, Logged.Count(entry => entry.Message == "PlayMusic   startRoom_bg"));
    }

    [Fact]
    public void AReviewIsAskedForOnceAtTheSecondEntryAndOnceAtTheSecondLaunch()
    {
        Saves.DataInfo.getInAppReviewList.Clear();
        // The numbers are running totals. The first entry asks nothing, the second asks once and
        // the third adds none; the first entry with two launches asks again, and one with three
        // does not. The saved list is cleared first, as an earlier request recorded there would
        // change the totals.
        Assert.Equal([0, 1, 1, 2, 2], ((int[])[1, 1, 1, 2, 3]).Select(ReviewsAfterAnEntry));

        int ReviewsAfterAnEntry(int launches)
        {
            Saves.DataInfo.openGameTimes = launches;
            Loaded(RoomNameType.SelectRoom);
            return Logged.Count(entry => entry.Message == "InAppReview Success");
        }
    }

    [Fact]
    public void TheListenerRidesOnTheCamera()
    {
        Eye.SetPosX(4);
        Assert.Equal(new Vector3(4, 0, 0), Assert.Single(World.FindAll<AudioListener>()).Node.Position);
    }

    [Fact]
    public void DropTargetsAreListedWhileTheirObjectIsLive()
    {
        Files["crate.prefab"] = "crate\n  +Probe\n  tap off\n    +DropTarget";
        var crate = Spawner.CreateObject_Temp<Probe>(Crate);
        // The target's node is switched off in the prefab and is listed all the same, so being
        // listed depends on its object being live and not on being visible.
        Assert.Equal([crate.Node.FindInChild<DropTarget>("tap")], MyGlobal.AllDragHitTars);

        Spawner.MyDestory(crate);
        Assert.Empty(MyGlobal.AllDragHitTars);
    }

    [Fact]
    public void DropsAreKeptInTheRoomAndOnTheScreen()
    {
        GoTo(RoomNameType.HallRoom);
        Eye.SetPosX(0);
        TouchItem item = Instantiate("item\n  +BoxCollider size=2,2\n  +TouchItem").Get<TouchItem>()!;

        // The collider is 2 by 2, so its centre stops one unit short of each limit and the whole
        // box stays inside; x -19 belongs to a left limit of -20.
        Near(new Vector3(-19, 5.4f, 0), MyGlobal.Instance.Fit_InScene(item, new Vector3(-99, 99, 0)).WithZ(0));
        // The limits of the screen move with the camera, which is why its x was set to 0 above.
        Near(new Vector3(8.6f, -5.2f, 0), MyGlobal.Instance.Fit_InScreen_(item.this_Coll2D, new(99, -99, 0)).WithZ(0));
    }

    [Theory]
    [InlineData(false, "Props", 0)]
    [InlineData(true, "Props", 3)]
    [InlineData(true, "CamPath", 4)]
    public void TheViewMovesUpByTheRoomsPathIfItHasOne(bool canUse, string child, float height)
    {
        Files["hall.prefab"] = $"hall\n  +RoomBase\n  Left at=-20,0\n  Right at=20,0\n  {child}\n    point at=0,1";
        _ = MoveCam.Instance;
        GoTo(RoomNameType.HallRoom);
        MoveCam.Instance.SetCanUse(canUse);

        MyGlobal.Instance.MoveY(positive: true, endPosY: 3);
        Pass(0.5f);

        // With SetCanUse(false) the view stays at 0. Without a CamPath it rises to the 3 asked
        // for, and with one it reaches 4, which is that 3 plus the path point's 1.
        Assert.Equal(height, Eye.Position.Y);
    }

    /// <summary>
    /// Only sends the event; no room is loaded or left.
    /// </summary>
    private static void Loaded(RoomNameType room) => EventManager.Instance.Send(EventID.DoneLoading, room);

    /// <summary>The game has no drop target of its own.</summary>
    public sealed class DropTarget : Component, IDragHitTar
    {
        public Collider this_Coll2D => Node.Get<Collider>()!;
    }
}
