/*
 * Swipes across a test room and checks where the camera comes to rest. OpenRoom builds the range
 * ends, height profile and background layer, hands them to MyGlobal and sends the loading events.
 * Swipe leaves its finger pressed, so a test that needs the release calls Lift itself. A hundred
 * pixels of drag move the camera one unit.
 */
namespace Purrlour.Game.Tests;

public sealed class MoveCamTests : TouchTest
{
    /// <summary>
    /// Leftmost resting x in a room of half width 20: half a view, 9.6, in from the end, so -10.4.
    /// </summary>
    private const float LeftStop = -20 + 9.6f;

    [Fact]
    public void AFlickGlidesOnAlongTheProfileAndARestingFingerDoesNot()
    {
        OpenRoom(20);
        Swipe(-50, ticks: 2);
        Lift();
        Pass(0.3f);
        Near(new(1, 0.2f, 0), Cam.Position);

        // The finger brings the camera from 1 to 2 and the glide carries it on to 6, where the
        // profile between (0,0) and (10,2) gives 1.2.
        Swipe(-50, ticks: 2, rest: false);
        Lift();
        Pass(0.2f);
        Near(new(6, 1.2f, 0), Cam.Position);
    }

    [Fact]
    public void PastAnEndItResistsAndSpringsBack()
    {
        OpenRoom(20);
        Cam.Position = new Vector3(LeftStop, 0, 0);
        // The finger travels 400 pixels, or 4 units, yet the camera may pass the stop by 0.7 at
        // most.
        Swipe(20, ticks: 20);
        Assert.InRange(LeftStop - Cam.Position.X, 0.3f, 0.7f);
        Lift();
        Pass(0.2f);
        Near(new(LeftStop, 0, 0), Cam.Position);
    }

    [Theory]
    [InlineData(20, "item\n  +BoxCollider\n  +TouchItem", true)]
    [InlineData(20, "item\n  +BoxCollider\n  +TouchItem canMove", false)]
    [InlineData(20, "ui\n  +Canvas\n  veil\n    +Image", false)]
    [InlineData(4, "nothing", false)]
    public void ItFollowsOnlyAFreeFingerInAWideRoom(float halfWidth, string underFinger, bool follows)
    {
        OpenRoom(halfWidth);
        Instantiate(underFinger);
        Swipe(-100, ticks: 3);
        Assert.Equal(follows, Cam.Position.X > 0.11f);
    }

    [Fact]
    public void AFlickThatWasCutShortDoesNotGlideAtSomeLaterRelease()
    {
        OpenRoom(20);
        Swipe(-20, ticks: 2, rest: false);
        MoveCam.Instance.SetCanUse(false);
        Lift();
        MoveCam.Instance.SetCanUse(true);
        Vector3 rest = Cam.Position;
        // Had the interrupted flick kept its speed, this release would set off a glide.
        TouchFrame.Instance.ForceUpAllFinger();
        Pass(1);
        Assert.Equal(rest.X, Cam.Position.X);
    }

    [Fact]
    public void TheProfileFallsBackToItsFirstPointAndFarLayersLagBehind()
    {
        Node room = OpenRoom(20);
        // 12.5 lies a quarter of the way from (10,2) to (20,0), hence 1.5; 25 lies beyond the last
        // point.
        Assert.Equal([0, 1, 1.5f, 0], new[] { 0, 5, 12.5f, 25 }.Select(MoveCam.Instance.GetYPosInLine));

        Cam.Position = new Vector3(LeftStop + 10, 0, 0);
        Tick();
        Near(new(2, 0, 0), room.Child("hills")!.Position);
    }

    private Node OpenRoom(float halfWidth)
    {
        Node room = Instantiate($"""
            room
              +FitLeftRightPoint
              Left at={-halfWidth},0
              Right at={halfWidth},0
              hills
                +MoveBg
              CamPath
                a at=0,0
                b at=10,2
                c at=20,0
            """);
        MyGlobal global = MyGlobal.Instance;
        global.Enabled = false;
        (global.activeRoom_Tf, global.leftRange, global.rightDownRange) = (room, room.Child(
            "Left"), room.Child("Right"));
        Tick();
        EventManager.Instance.Send(EventID.DoneLoading, global.activeRoomType);
        EventManager.Instance.Send(EventID.CloseLoading, global.activeRoomType);
        return room;
    }

    /// <summary>
    /// Offsets count from the screen's middle, not from the previous position. The last move is
    /// seen only by the closing tick; with rest, a second tick finds the finger still, which leaves
    /// no flick.
    /// </summary>
    private void Swipe(float pixelsPerTick, int ticks, bool rest = true)
    {
        World.Input.Press(0, Screen.Size / 2);
        for (int i = 1; i <= ticks; i++)
        {
            Tick();
            World.Input.Move(0, Screen.Size / 2 + new Vector2(pixelsPerTick * i, 0));
        }

        Tick(rest ? 2 : 1);
    }
}
