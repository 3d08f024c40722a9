/*
 * Tests the first half of the gardener cat's spa, in which both palms are wiped, plucked, shorn
 * and freed of dirt, up to the moment both paws show. Some tests play the scripted steps from the
 * start, while those for a single tool call BeginWith, which stops the stage's own chain and
 * starts one step alone. The field run can be replaced: StartOnTheRightPaw disposes of the stage
 * and builds a new one for each try. Spa and Player read through run, so they follow it to the
 * current stage.
 */
using Purrlour.Game.Gardener;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class SpaPalmTests : IDisposable
{
    private const string SkipEvent = "花园猫跳过按钮点击次数";

    private static readonly string[] PalmEvents =
        ["只手完成擦脏污的次数", "只手完成夹走杂物的次数", "只手完成剪杂毛的次数", "只手完成清除噶渣的次数"];

    /// <summary>
    /// Slots on a paw's skeleton. An alpha of 0 in a slot means that piece is gone.
    /// </summary>
    private static readonly string[] Grime =
        ["twig1", "twig2", "twig3", "twig4", "fur1", "fur2", "fur3", "scum1", "scum2", "scum3"];

    private static readonly string[] PalmTools =
        ["dragTowel", "tweezerTwig", "plate", "shearingFur", "tweezerScum", "scumTowel"];

    private StageRun<GardenerCat_Spa> run = NewRun();

    private GardenerCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    private bool BothPawsShow => Spa.leftClawTf.Active && Spa.rightClawTf.Active;

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void BothPalmsComeCleanWhereverTheToolsAreGrabbed(float x, float y)
    {
        Player.GripTowards = new Vector2(x, y);
        Player.PlayUntil("both paws", () => BothPawsShow, GardenerSpaPalms.Steps);
        Player.Wait(0.6f);

        // Order counts as well: one start event, then the four steps of the first paw, then the
        // same four for the second, nine in all.
        Assert.Equal(
            ["花园猫开始spa的次数", .. PalmEvents.Select(e => $"花园猫第一{e}"), .. PalmEvents.Select(e => $"花园猫第二{e}")],
            run.Events);
        AssertClean(Spa.leftClawTf);
        AssertClean(Spa.rightClawTf);
        Assert.All(Player.Chapters, step => Assert.InRange(step.Seconds, 0, 15));
        Assert.False(Spa.jumpBtn.Node.Active);
        Assert.False(Spa.rightSkipped);
    }

    [Fact]
    public void TheSkipButtonComesWithTheRightPawAndSkipsItsSteps()
    {
        Player.PlayUntil("both paws", () => BothPawsShow, [GardenerSpaPalms.Skip, .. GardenerSpaPalms.Steps]);

        // Skip(1) drops the start event. The second paw's steps must report nothing, only the
        // press of the button.
        Assert.Equal([.. PalmEvents.Select(e => $"花园猫第一{e}"), SkipEvent], run.Events.Skip(1));
        AssertClean(Spa.rightClawTf);
    }

    // A second finger can press it while the first is at work, so it may come in any state of any tool.
    [Fact]
    public void ASkipAtAnyMomentStartsTheFoamOnceAndLeavesNothingBehind()
    {
        int skipAt = 0;
        // There is no bound here: the skip comes at tick 0, 50, 100 and so on, each time on a
        // fresh stage, until a try reaches both paws before its skip is due. rightSkipped then
        // stays false and ends the loop.
        for (; ; skipAt += 50)
        {
            StartOnTheRightPaw();
            int ticks = 0;
            Player.Game.Ticked += () =>
            {
                // The count goes up on each tick, so it equals skipAt once a try at most. A skip
                // that falls due when both paws already show is dropped.
                if (ticks++ != skipAt || BothPawsShow)
                    return;
                Spa.JumpToCleanFoam();

                // The foam step clears this as it begins, so a second beginning shows.
                Spa.jumpBtn.canClick = true;
            };
            Player.PlayUntil("both paws", () => BothPawsShow, GardenerSpaPalms.Steps);
            if (!Spa.rightSkipped)
                break;

            // Watches five more seconds, so that a routine of the skipped tool that is still alive
            // has time to start the foam step again.
            for (int i = 0; i < 5 * Clock.TicksPerSecond; i++)
            {
                Player.Game.Tick();
                Assert.True(Spa.jumpBtn.canClick, $"the foam step began again after a skip at tick {skipAt}");
            }

            AssertClean(Spa.rightClawTf);
            Assert.False(run.IsASoundLooping);
            Assert.All(PalmTools, tool => Assert.False(Spa.Node.FindInChild(tool).Active, tool));
        }

        // Guards against an empty pass: if the skip had no effect, the loop would end on its first
        // try with skipAt at 0.
        Assert.True(skipAt > 30 * Clock.TicksPerSecond);
    }

    [Fact]
    public void ASwitchBlocksTouchUntilTheOtherPawIsInPlace()
    {
        StopTheChain();
        bool switched = false;
        // The first two arguments are y and then x, and the fourth is the scale, as the position
        // (1.2, 5.77) and the scale of 1.6 checked below show.
        Spa.SwitchClaw(5.77f, 1.2f, 8, 1.6f, () => switched = true);
        // The current paw changes at once, before either paw has finished moving.
        Assert.Same(Spa.rightClawTf, Spa.nowClawTf);

        // The two waits bracket the end of the switch: not yet at 3.4 s, done by 3.6 s.
        Player.Wait(3.4f);
        Assert.False(switched || TouchFrame.Instance.allTouchCanUse);

        Player.Wait(0.2f);
        Assert.True(switched && TouchFrame.Instance.allTouchCanUse);
        Assert.False(Spa.leftClawTf.Active);
        AssertAt(new Vector3(1.2f, 5.77f, 3), Spa.rightClawTf);
        Assert.Equal(new Vector3(1.6f), Spa.rightClawTf.LocalScale);
    }

    [Fact]
    public void ATwigStaysInDroppedTweezersUntilItIsBroughtToThePlate()
    {
        TweezerTwig tweezers = Spa.tweezerTwig;
        BeginWith(Spa.Next_TweezerTwig());
        run.Take(tweezers);
        Node twig = tweezers.tarColl2Ds[2].Node;
        run.Bring(tweezers.hitPoint, twig.Position);
        Player.Hand.Release();

        run.Take(tweezers);
        run.Bring(tweezers.hitPoint, tweezers.tarColl2Ds[0].Node.Position);
        // The tweezers still carry the twig from the first grip, so touching another one must not
        // pick it up as well.
        Assert.Equal([twig], tweezers.hitPoint.Children);

        run.Bring(tweezers.hitPoint, tweezers.plateTf.Position);
        Player.Wait(1.2f);
        Assert.True(twig.IsWithin(tweezers.plateTf));
        // The hand is free for the next twig, and the work is unfinished because the other twigs
        // are still in the paw.
        Assert.False(tweezers.isHoldTwig || tweezers.isWorkFin);
        AssertAt(tweezers.PlateHiddenLPos, tweezers.plateTf);
    }

    [Fact]
    public void ShearsDroppedDuringACutFinishItAndGoHome()
    {
        ShearingFur shears = Spa.shearingFur;
        BeginWith(Spa.Next_ShearingFur());
        run.Take(shears);
        run.Bring(shears.cutPoint, shears.furColl2Ds[2].Node.Position);
        Player.Hand.Release();
        // The cut is still under way just after the drop, and the shears cannot be moved until it
        // ends.
        Assert.False(shears.canMove);

        Player.Wait(3);
        // Only the piece at index 2 may be gone. The filter runs over all ten slots, so a second
        // piece lost by the same cut would fail here.
        Assert.Equal(["fur3"], Grime.Where(slot => Spa.nowClaw_skAnim.FindSlot(slot)!.Color.A == 0));
        Assert.Same(Spa.Node, shears.Node.Parent);
        AssertAt(shears.showLPos, shears.Node);
        Assert.True(Player.CanTake(shears));
    }

    /// <summary>
    /// Distances are from the piece's grip point, and degrees are measured off its own way out.
    /// Straight on, 2.9 only stretches it and 3.1 tears it. At 66 degrees it still tears at 3.1,
    /// while at 74 it slips from the tweezers by 1.2. Pulled backwards by 0.9 it stays gripped.
    /// </summary>
    [Theory]
    [InlineData(0, 2.9f, true, false)]
    [InlineData(0, 3.1f, true, true)]
    [InlineData(66, 3.1f, true, true)]
    [InlineData(74, 1.2f, false, false)]
    [InlineData(180, 0.9f, true, false)]
    public void DirtTearsOutOnlyWhenPulledFarEnoughItsOwnWay(float degreesOff, float distance, bool held, bool torn)
    {
        TweezerScum.ScumDetail scum = GripDirt();
        Quaternion off = Angles.ToRotation(new Vector3(0, 0, degreesOff));
        // Flattened and made one unit long before the turn, so that distance is the true length of
        // the pull on the plane.
        Vector3 way = Vector3.Transform(Vector3.Normalize(scum.moveDir with { Z = 0 }), off);
        run.Bring(Spa.tweezerScum.hitPoint, scum.tweezerPoint.Position + way * distance);
        Player.Wait(1);

        Assert.Equal(held, Spa.tweezerScum.hittingScumDetail == scum);
        Assert.Equal(torn, scum.scumSR.IsRunning);
        Assert.Equal(held && !torn, run.IsASoundLooping);
        // An untorn piece has its bone at the tweezers' tip while gripped, and back at its grip
        // point once it has slipped. A torn one follows neither, so it is left out.
        if (!torn)
            AssertAt((held ? Spa.tweezerScum.hitPoint : scum.tweezerPoint).Position, scum.childBoneTf);
    }

    [Fact]
    public void DirtSpringsBackWhenTheTweezersAreDropped()
    {
        TweezerScum.ScumDetail scum = GripDirt();
        run.Bring(Spa.tweezerScum.hitPoint, scum.tweezerPoint.Position + new Vector3(2, 0, 0));
        Player.Hand.Release();
        Player.Wait(0.6f);

        AssertAt(scum.tweezerPoint.Position, scum.childBoneTf);
        Assert.Equal(Spa.tweezerScum.showLPos, Spa.tweezerScum.localPos);
        Assert.False(run.IsASoundLooping || scum.maskTf.Active);
    }

    [Fact]
    public void APressDuringTheWipeDoesNotKeepTheDirtFromTheTowel()
    {
        TweezerScum tweezers = Spa.tweezerScum;
        TweezerScum.ScumDetail scum = GripDirt();
        run.Bring(tweezers.hitPoint, scum.tweezerPoint.Position + scum.moveDir * 1.1f);
        Player.Hand.Release();
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(-1, -1, 0)));
        Player.Wait(1.2f);
        Player.Hand.Press();
        // Shows that the press really caught the tweezers in mid-wipe. Without that, the check
        // below would say nothing about a press.
        Assert.True(tweezers.IsHeld);

        Player.WaitUntil("the wipe", () => !scum.scumSR.IsRunning);
        AssertAt(tweezers.towelTf.FindInChild("inPoint").Position, tweezers.hitPoint, within: 0.05f);
    }

    [Fact]
    public void APieceWithoutALooseCopyOrMaskIsGivenThemFromItsOwnPicture()
    {
        StopTheChain();
        Node kept = Spa.leftClawTf.FindInChild("scumPar/scum2");
        // The copy and the mask have to be in place before Reset2Def, which sets up scumDetails.
        // Nothing is added to the first piece, so the two entries show both cases: parts made and
        // parts kept.
        var copy = new Node("sr", kept) { LocalPosition = new Vector3(0.3f, 0.2f, 0) }.Add(new Sprite());
        var mask = new Node("mask", kept).Add(new SpriteMask());
        Spa.tweezerScum.Node.Show();
        Spa.tweezerScum.Reset2Def();

        TweezerScum.ScumDetail made = Spa.tweezerScum.scumDetails[0], given = Spa.tweezerScum.scumDetails[1];
        Art own = made.tarColl2D.Node.Get<Sprite>()!.Art!;
        Assert.Equal((own, Vector3.Zero, false), (made.scumSR.Art, made.scumSR.Node.LocalPosition, made.scumSR.IsRunning));
        Assert.Equal((own, false), (made.maskTf.Get<SpriteMask>()!.Art, made.maskTf.Active));
        Assert.Same(copy, given.scumSR);
        Assert.Equal(new Vector3(0.3f, 0.2f, 0), copy.Node.LocalPosition);
        Assert.Same(mask.Node, given.maskTf);
        // A second child called "sr" would mean that a copy was made although one was there.
        Assert.Single(kept.Children, child => child.Name == "sr");
    }

    private static StageRun<GardenerCat_Spa> NewRun() => new("gardener/spa/spa.prefab");

    /// <summary>
    /// Only x and y are compared, so the z of an expected position has no effect.
    /// </summary>
    private static void AssertAt(Vector3 expected, Node node, float within = 1e-3f) =>
        Assert.True(Vector2.Distance(expected.XY(), node.Position.XY()) < within, $"{node} is at {node.Position}");

    private static void AssertClean(Node paw)
    {
        Assert.False(paw.FindInChild("dirty").Active);
        Assert.All(Grime, slot => Assert.Equal(0, paw.GetBelow<Skeleton>()!.FindSlot(slot)!.Color.A));
    }

    private void StopTheChain()
    {
        Player.Game.Tick();
        Spa.StopAllRoutines();
    }

    private void BeginWith(IEnumerator<Wait> step)
    {
        StopTheChain();
        Spa.StartRoutine(step);
    }

    /// <summary>
    /// Puts the stage by hand into the state of the second paw, left hidden and right shown, before
    /// the towel step starts. Callers must subscribe to Player.Game after this, since the former
    /// run is disposed of.
    /// </summary>
    private void StartOnTheRightPaw()
    {
        run.Dispose();
        run = NewRun();
        Spa.isLeftClaw = Spa.leftClawTf.Active = false;
        Spa.rightClawTf.Show();
        BeginWith(Spa.Next_WashTowel(isWash: false));
    }

    /// <summary>
    /// Returns with the hand still pressed and the tweezers' tip on the grip point of piece 2,
    /// ready for a test to pull or let go.
    /// </summary>
    private TweezerScum.ScumDetail GripDirt()
    {
        BeginWith(Spa.Next_TweezerScum());
        run.Take(Spa.tweezerScum);
        TweezerScum.ScumDetail scum = Spa.tweezerScum.scumDetails[2];
        run.Bring(Spa.tweezerScum.hitPoint, scum.tweezerPoint.Position);
        return scum;
    }
}
