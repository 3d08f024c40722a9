/*
 * Tests the inner-ear part of the host cat's spa: the tool case that is dragged open, the tools
 * for each ear, the skip button and the handover to the dryer. StartAt clears away the stage's
 * opening and starts the ear step directly, and scripted steps or hand-made pointer moves take it
 * from there. The test of how firmly a piece holds does without the pointer and the step, and
 * calls the tool's drag method itself to get exact distances.
 */
using Purrlour.Game.Host;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class InnerEarTests : IDisposable
{
    private readonly StageRun<HostCat_Spa> run = new("host/spa/spa.prefab");

    private HostCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    /// <summary>
    /// Looked up in the tree at each use, not kept.
    /// </summary>
    private Ho_BlowHand Dryer => Spa.Node.FindInChild<Ho_BlowHand>("blowHand");

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheCaseIsDraggedOpenAndBothInnerEarsAreCleanedByThePointerThenTheEarsAreDried()
    {
        var heard = new SoundsHeard(Player.Game);
        StartAt(Spa.Next_PickEar());
        Player.PlayUntil("the dryer", () => Dryer.Node.Active, HostSpa.Steps);

        foreach (Node ear in (Node[])[Spa.insideREarTf, Spa.insideLEarTf])
        {
            // The skeleton is found by its place, as the ear's second child, so reordering the
            // ear's children would break this.
            Skeleton skeleton = ear.Children[1].Get<Skeleton>()!;
            Assert.All((string[])["scum1", "scum2", "scum3", "wax1", "wax2"], piece =>
                Assert.Equal(0, skeleton.FindSlot(piece)!.Color.A, tolerance: 1e-3f));
        }

        Assert.False(Spa.Node.FindInChild("dragExpandTools").Active);
        // Amounts to exactly two plays of "showTweezer".
        Assert.Equal(1, heard.Count("showTweezer") - 1);
        Assert.Equal(1, heard.Count("tweezers"));
        Assert.Equal(2, heard.Count("breakDoudou"));
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void TheCaseStopsUnlessDraggedLeftAndGoesWithItsClipWhenLetGoMidDrag()
    {
        StartAt(Spa.Next_PickEar());
        var box = Spa.Node.FindInChild<Ho_DragExpandTools>("dragExpandTools");
        Player.WaitUntil("the case", () => box.Node.Active, patience: 5);
        Player.Wait(0.1f);
        TrackEntry clip = box.trackEntry!;
        Bounds bounds = box.this_Coll2D.Bounds;
        // One unit in from the case's right edge, which leaves room to drag left across it.
        Vector2 right = Player.OnScreen(new Vector3(bounds.Max.X - 1, bounds.Center.Y, 0));
        Player.Hand.MoveTo(right);
        Player.Hand.Press();
        Player.Hand.StepTowards(right + new Vector2(40, 0), speed: 4);
        // Taken after the first step to the right, so that the ten further steps that way are
        // compared with a clip already under the finger's control.
        float held = clip.ClipTime;
        for (int i = 0; i < 10; i++)
            Player.Hand.StepTowards(right + new Vector2(40, 0), speed: 4);
        Assert.Equal(held, clip.ClipTime);

        // Let go in a frame that moves left, well before the case has opened.
        for (int i = 0; i < 20; i++)
            Player.Hand.StepTowards(right - new Vector2(400, 0), speed: 4);
        // Written straight to the input so that the move and the release fall within the same
        // tick.
        Input input = Player.World.Input;
        input.Move(Input.Mouse, Player.Hand.Position - new Vector2(4, 0));
        input.Release(Input.Mouse);
        Player.Game.Tick();
        // The clip is partly open here, so its later end must come from playing on by itself.
        Assert.InRange(clip.ClipTime, 1, Ho_DragExpandTools.OpenTime);
        Assert.True(box.Node.Active);

        Player.WaitUntil("the clip's end", () => clip.IsDone, patience: 5);
        Player.Game.Tick();
        Assert.False(box.Node.Active);
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void TheTweezersFlyOutAfterTheirLastPieceWithoutGoingHomeUnderTheFinger()
    {
        StartAt(Spa.Next_PickEar());
        var tweezers = Spa.Node.FindInChild("rTweezerHandPar").FindInChild<Ho_TweezerHand>("tweezerHand");
        Player.PlayUntil("the tweezers' work", () => tweezers.isWorkFin, HostSpa.Steps);
        // Checked on each tick for a second, because a single tick in which the tweezers could be
        // taken would let a finger interrupt their exit.
        for (int tick = 0; tick < Clock.TicksPerSecond; tick++)
        {
            Assert.False(tweezers.CanTouch(), "the tweezers can be taken again as they leave");
            Player.Game.Tick();
        }

        Assert.True(tweezers.Node.LocalPosition.Y > SceneProperty.Instance.HalfScreenHeight_World);
    }

    [Fact]
    public void SkippingTheLeftInnerEarMidSwabClearsItStopsTheSwabAndDriesOnce()
    {
        StartAt(Spa.Next_PickEar());
        Node left = Spa.Node.FindInChild("lTweezerHandPar");
        var swab = left.FindInChild<Ho_MianQianHand>("mianqianHand");
        Player.PlayUntil("the left swab", () => !Spa.isRightEar && Player.CanTake(swab), HostSpa.Steps);
        Vector2 grip = Player.OnScreen(swab.this_Coll2D.Bounds.Center);
        Player.Hand.MoveTo(grip);
        Player.Hand.Press();
        // The finger holds the swab by its collider, away from the tip, so the hand moves by the
        // screen distance from the tip to the target.
        Player.Hand.MoveTo(grip + Player.OnScreen(swab.hitCol!.Bounds.Center) - Player.OnScreen(swab.hitTf.Position));
        Player.Wait(0.3f);
        Assert.True(swab.locked);
        Assert.True(swab.audioSourceItem!.audioSource.IsPlaying);
        Player.Hand.Release();
        // Held in a local so that its clip can still be read after the skip, whatever becomes of
        // audioSourceItem.
        AudioSource wiping = swab.audioSourceItem!.audioSource;

        // Skipped while paused, the swab's sound must not keep its source.
        Player.Tap(Spa.jumpBtn.Node.Get<Collider>()!);
        Assert.False(left.Active);
        Assert.False(run.IsASoundLooping);
        Assert.Null(wiping.Clip);
        Skeleton skeleton = Spa.insideLEarTf.Children[1].Get<Skeleton>()!;
        Assert.All((string[])["scum1", "wax2"], piece => Assert.Equal(0, skeleton.FindSlot(piece)!.Color.A));

        // Listening starts only after the skip, and the three extra seconds below leave time for a
        // second start of the dryer step to be heard.
        var heard = new SoundsHeard(Player.Game);
        Player.PlayUntil("the dryer", () => Player.CanTake(Dryer), HostSpa.Steps);
        Player.Wait(3);
        Assert.False(left.Active);
        Assert.Equal(1, heard.Count("bringBlowTool"));
    }

    [Fact]
    public void AToolLetGoAtACornerOfTheScreenStaysWhereItCanBeTakenAgain()
    {
        StartAt(Spa.Next_PickEar());
        var stick = Spa.Node.FindInChild("rTweezerHandPar").FindInChild<Ho_YaoGaoHand>("yaogaoHand");
        Player.PlayUntil("the ointment stick", () => Player.CanTake(stick), HostSpa.Steps);
        Player.Hand.MoveTo(Player.OnScreen(stick.hitTf.Position + new Vector3(0, 0.3f, 0)));
        Player.Hand.Press();
        Player.Hand.MoveTo(new Vector2(1, 1));
        Player.Hand.Release();

        Vector2 tip = stick.hitTf.Position.XY();
        SceneProperty screen = SceneProperty.Instance;
        // The world's origin is the middle of the screen, so the tip must lie at least one unit
        // inside each edge: with a half width of 10, from -9 to 9.
        Assert.InRange(tip.X, 1 - screen.HalfScreenWidth_World, screen.HalfScreenWidth_World - 1);
        Assert.InRange(tip.Y, 1 - screen.HalfScreenHeight_World, screen.HalfScreenHeight_World - 1);
        // Playing on with the scripted steps shows that the stick can in fact be picked up again
        // from there.
        Player.PlayUntil("the ointment spread", () => stick.paintComplete, HostSpa.Steps);
    }

    [Theory]
    [InlineData("tweezerHand", "scum3", 4.9f, 0, true)] // short of the tear
    [InlineData("tweezerHand", "scum3", 5.01f, 0, false)] // torn out, just past its distance
    [InlineData("tweezerHand", "scum3", 1.9f, 137, true)] // the wrong way, but within the grip
    [InlineData("tweezerHand", "scum3", 2.1f, 137, false)] // the wrong way, beyond the grip: it slips
    [InlineData("tweezerHand", "scum3", 3, 95, true)] // beyond the grip, but near enough the way out
    [InlineData("spoonHand", "wax1", 1.9f, 0, true)]
    [InlineData("spoonHand", "wax1", 2.01f, 0, false)]
    [InlineData("spoonHand", "wax1", 1.1f, 180, false)]
    [InlineData("spoonHand", "wax1", 0.9f, 180, true)]
    public void APieceHoldsUntilPulledFarEnoughOutOrFarEnoughTheWrongWay(
        string toolName, string pieceName, float distance, float degreesOff, bool stillHeld)
    {
        Player.Game.Tick();
        Spa.StopAllRoutines();
        // The tool's surroundings are shown by hand, as no step runs to do it, and this comes
        // before Reset2Def prepares the pieces.
        Spa.insideEarPar.Show();
        Spa.isRightEar = true;
        var tool = Spa.Node.FindInChild("rTweezerHandPar").FindInChild<Ho_PullHand>(toolName);
        tool.Node.Parent!.Show();
        tool.Node.Show();
        tool.Reset2Def();
        Player.Game.Tick();

        TweezerScum.ScumDetail piece = tool.scumDetails.Find(scum => scum.tarColl2D.Node.Name == pieceName)!;
        Vector3 grip = piece.tweezerPoint.Position;
        // The first call, right on the grip point, takes hold of the piece. Only the second one
        // pulls.
        tool.OnTouchDragMoving(grip);
        Assert.Same(piece, tool.hittingScumDetail);

        (float sin, float cos) = MathF.SinCos(degreesOff * MathF.PI / 180);
        Vector2 way = Vector2.Normalize(piece.moveDir.XY());
        // Turns the way out by degreesOff and stretches it to distance. At 180 degrees cos is -1
        // and sin about 0, so the pull is straight back: the spoon keeps wax1 at 0.9 and loses it
        // at 1.1.
        Vector2 pull = new Vector2(way.X * cos - way.Y * sin, way.X * sin + way.Y * cos) * distance;
        tool.OnTouchDragMoving(grip + pull.WithZ(0));
        // A piece counts as held only while it is still the tool's current one and the tool can
        // move. Losing either means it tore out or slipped.
        Assert.Equal(stillHeld, tool.hittingScumDetail == piece && tool.canMove);
    }

    /// <summary>
    /// The first tick lets the stage begin, so that its opening routines exist to be stopped. The
    /// opening animation is then hidden and the cat's head and second background shown by hand,
    /// since the steps that lead up to this one are passed over.
    /// </summary>
    private void StartAt(IEnumerator<Wait> step)
    {
        Player.Game.Tick();
        Spa.StopAllRoutines();
        Spa.anim_1_1.transform.Hide();
        Spa.anim_1_1.skAnim.TimeScale = 1;
        Spa.catHeadTf.Show();
        Spa.bg_2Tf.Show();
        Spa.StartRoutine(step);
    }
}
