/*
 * Plays the spa's claw care with a simulated pointer and judges it by node states, sounds heard
 * and times on the game clock. The constructor shows the step and counts its ends, and xUnit
 * builds a new instance for each test, so no state passes between tests. Most tests let PlayUntil
 * work through TravelerClaws.Steps up to some moment, then take over by handling a tool, skipping
 * or destroying the stage. They often wait a few seconds more at the end, so that a late routine
 * or a second end would show up.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class ClawCareTests : IDisposable
{
    private readonly StageRun<TravelerCat_Spa> run = new("traveler/spa/spa.prefab");

    private Player Player => run.Player;

    private Tr_CutHair Step { get; }

    /// <summary>
    /// The flag stays true once set, so the count is kept beside it: a step that ended twice would
    /// read 2 where the tests expect 1.
    /// </summary>
    private bool finished;
    private int finishes;

    public ClawCareTests()
    {
        // The scene gets one tick before the step is looked up, and the end handler is attached
        // before Show starts the work, so no end can pass uncounted.
        Player.Game.Tick();
        Step = run.Stage.Node.FindInChild<Tr_CutHair>("cutHair");
        Step.onFin += () => (finished, finishes) = (true, finishes + 1);
        Step.Node.Show();
    }

    public void Dispose() => run.Dispose();

    private Node Foot(string name) => Step.Node.FindInChild(name);

    /// <summary>
    /// Inactive nodes are searched too, because the right foot's skeleton is still read after that
    /// foot has been hidden.
    /// </summary>
    private static Skeleton SkeletonOf(Node foot) => foot.GetBelow<Skeleton>(includeInactive: true)!;

    /// <summary>Takes a tool by the middle of what can be grabbed, as its origin may lie off the screen.</summary>
    private void Take(DragHand tool)
    {
        // Waits for the tool to be on offer before pressing, and leaves the pointer pressed: a
        // caller that wants the tool dropped has to release the hand itself.
        Player.WaitUntil($"{tool} to be offered", () => Player.CanTake(tool));
        Player.Hand.MoveTo(Player.SpotOn(tool.this_Coll2D)!.Value);
        Player.Hand.Press();
    }

    /// <summary>
    /// The flakes lie one level deeper than the other targets, as children of each claw under
    /// shovelTar, so that group is flattened; the other groups hold their targets directly.
    /// </summary>
    private static IEnumerable<Node> Targets(Node foot, string group) => group == "shovelTar"
        ? foot.FindInChild(group).Children.SelectMany(claw => claw.Children)
        : foot.FindInChild(group).Children;

    [Fact]
    public void BothFeetAreTrimmedClippedAndScrapedByThePointerAndTheStepEndsOnce()
    {
        // The listener is made before any play, because the counts below cover the whole step.
        var heard = new SoundsHeard(Player.Game);
        Player.PlayUntil("the claw care's end", () => finished, TravelerClaws.Steps);
        // Two more seconds give a second end the chance to be counted before the count is
        // compared.
        Player.Wait(2);

        Assert.Equal(1, finishes);
        foreach (Node foot in (Node[])[Foot("rFoot"), Foot("lFoot")])
        {
            foreach (string group in (string[])["hairPar", "nailPar", "shovelTar"])
            {
                Assert.All(Targets(foot, group), target =>
                {
                    // A finished target is gone twice over: its node is off, and the skeleton slot
                    // of the same name has faded out. The slot is what still shows on the foot, so
                    // a hidden node alone would not prove the work visible.
                    Assert.False(target.Active);
                    Assert.Equal(0, SkeletonOf(foot).FindSlot(target.Name)!.Color.A, tolerance: 1e-3f);
                });
            }
        }

        Assert.All(Targets(Foot("lFoot"), "cottonPar").Concat(Targets(Foot("rFoot"), "cottonPar")),
            pad => Assert.False(pad.Active));
        Assert.False(Foot("rFoot").Active);
        // The feet have traded places by the end: the right one is hidden at footSwap and the left
        // one stands at 0.
        Assert.Equal(Tr_CutHair.footSwap, Foot("rFoot").LocalPosition.X, tolerance: 1e-3f);
        Assert.True(Foot("lFoot").Active);
        Assert.Equal(0, Foot("lFoot").LocalPosition.X, tolerance: 1e-3f);
        Assert.False(run.Stage.jumpBtn.Node.Active);
        // The counts cover both feet. Sounds of a tool's first showing come once, those of the
        // work come once per target, and the hourglass comes once per foot.
        Assert.Equal(2, heard.Count("pinchNail"));
        Assert.Equal(1, heard.Count("showScissor"));
        Assert.Equal(1, heard.Count("showClipper"));
        Assert.Equal(6, heard.Count("cutHair"));
        Assert.Equal(8, heard.Count("cutNail"));
        Assert.Equal(1, heard.Count("openCotton"));
        Assert.Equal(8, heard.Count("useCotton"));
        Assert.Equal(2, heard.Count("hourglass"));
        Assert.Equal(8, heard.Count("removeCotton"));
        // Each foot offers six flakes, so two feet give 2 × 6 = 12 scrapes.
        Assert.Equal(12, heard.Count("shovelNail"));
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void TheSkipButtonShowsOnlyForTheLeftFootAndSkippingBothRoundsEndsTheStepOnce()
    {
        var scissors = Step.Node.FindInChild<Tr_Ch_ScissorHand>("scissorHand");
        Player.PlayUntil("the left foot", () => Step.isLeftFoot, TravelerClaws.Steps);
        Assert.True(Foot("rFoot").FindInChild("nailPar").Children.All(claw => !claw.Active));

        // Held mid-drag when skipped: the scissors are let go before they go, and come back no more.
        Player.PlayUntil("the left scissors", () => Player.CanTake(scissors), TravelerClaws.Steps);
        // The handler records whether the scissors were still shown when they were let go. It ends
        // up true only if the release came first and the hiding after it.
        bool letGo = false;
        scissors.MyOnTouchUp += () => letGo = scissors.Node.Active;
        run.Take(scissors);
        // With the skip as the sole step on offer, nothing else is cut while waiting for the
        // scissors to go.
        Player.PlayUntil("the skip", () => !scissors.Node.Active, TravelerSpa.Skip);
        Assert.True(letGo);
        Assert.False(Step.pinchFeet_skAnim.Node.Active);
        // Some hair is still there, which shows that the skip cut the clipping short rather than
        // arriving after it was done.
        Assert.Contains(Foot("lFoot").FindInChild("hairPar").Children, hair => hair.Active);

        var shovel = Step.Node.FindInChild<Tr_Ch_ShovelHand>("shovelHand");
        // Stops 0.1 s short of the gap, where the shovel must still be hidden.
        Player.Wait(Tr_CutHair.skipGap - 0.1f);
        Assert.False(shovel.Node.Active);
        // isLeftFoot alone would not do, as it already held during the clipping. Asking also for a
        // clickable, visible button finds the later moment when the left foot's shovelling can be
        // skipped.
        Player.PlayUntil("the right foot's dead skin", () => Step.isLeftFoot && run.Stage.jumpBtn.canClick
            && run.Stage.jumpBtn.Node.Active, TravelerClaws.Steps);
        Assert.True(Targets(Foot("rFoot"), "shovelTar").All(flake => !flake.Active));
        Assert.False(scissors.Node.Active);
        Assert.False(Step.Node.FindInChild("cutNailHand").Active);

        // Skipped during the close-up: the shovel does not come, and the step ends a second after.
        Player.Wait(0.6f);
        Player.PlayUntil("the skip", () => !run.Stage.jumpBtn.canClick, TravelerSpa.Skip);
        float skipped = Player.World.Clock.Time;
        Player.WaitUntil("the end", () => finished, patience: 3);
        // The end is timed from the skip, and the tolerance leaves room for the frames in which
        // the two moments are noticed.
        Assert.Equal(Tr_CutHair.skipGap, Player.World.Clock.Time - skipped, tolerance: 0.05f);
        Assert.False(shovel.Node.Active);
        Skeleton left = SkeletonOf(Foot("lFoot"));
        // The flakes were never scraped here, so their slots being at exactly 0 is the skip's own
        // doing.
        Assert.All(Targets(Foot("lFoot"), "shovelTar"), flake => Assert.Equal(0, left.FindSlot(flake.Name)!.Color.A));
        Player.Wait(3);
        Assert.Equal(1, finishes);
        Assert.False(shovel.Node.Active);
    }

    [Fact]
    public void TheShovelRestsTurnedOnTheLeftFootEvenWhenItsFootIsSetBeforeItsFirstFrame()
    {
        var shovel = Step.Node.FindInChild<Tr_Ch_ShovelHand>("shovelHand");
        Player.Game.Tick();
        // The step's current foot is set by hand before the shovel is given its target, standing
        // in for the part of the step that normally does both.
        Step.nowFootTf = Step._lFootTf;
        shovel.SetTarFoot(Step._lFootTf);
        // Adding 360 and taking the remainder brings a negative angle into 0 to 360. If leftTurn
        // were -30, both sides would be 330, whether the node stored -30 or 330. The comparison
        // relies on leftTurn being negative.
        Assert.Equal(360 + Tr_Ch_ShovelHand.leftTurn, (shovel.Node.LocalAngles.Z + 360) % 360, tolerance: 1e-3f);
        Assert.Equal(6, shovel.shovelTars.Count);
    }

    [Fact]
    public void ScissorsCutOneTuftAFrameAndLetGoMidCutGoHomeOnlyOnceTheCutIsOver()
    {
        var scissors = Step.Node.FindInChild<Tr_Ch_ScissorHand>("scissorHand");
        Player.WaitUntil("the scissors", () => Player.CanTake(scissors), patience: 10);
        (Node first, Node second) = (scissors.tarHairs[0], scissors.tarHairs[1]);
        // The midpoint is equally far from both tufts, so measuring to the second one proves that
        // both are within reach.
        Vector3 between = (first.Position + second.Position) / 2;
        Assert.True(Vector2.Distance(between.XY(), second.Position.XY()) < Tr_Ch_ScissorHand.hitRadius);

        // Both tufts lie within reach of the hit point as it comes in one move; only the first in the list is cut.
        run.Take(scissors);
        // The finger holds the scissors away from their hit point, so it is moved by the screen
        // distance from the hit point to the goal and not to the goal itself. The huge speed makes
        // it a single jump that touches nothing on the way.
        Player.Hand.MoveTo(Player.Hand.Position + Player.OnScreen(between) - Player.OnScreen(scissors.hitTf.Position),
            speed: 1e5f);
        Assert.False(first.Active);
        Assert.True(second.Active);
        // canMove is off for as long as the cut plays; its return is what the wait further down
        // uses as the end of the cut.
        Assert.False(scissors.canMove);

        Player.Hand.Release();
        // Half a second after the release the hit point has still not cut the second tuft.
        Player.Wait(0.5f);
        Assert.True(second.Active);
        Player.WaitUntil("the cut to end", () => scissors.canMove, patience: 3);
        // One tick lets the flight home begin, during which the scissors cannot be taken; 0.55 s
        // later they are back at showLPos and on offer again.
        Player.Game.Tick();
        Assert.False(Player.CanTake(scissors));
        Player.Wait(0.55f);
        Assert.True(Vector3.Distance(scissors.showLPos, scissors.Node.LocalPosition) < 0.01f);
        Assert.True(Player.CanTake(scissors));
        Assert.Equal(0, SkeletonOf(Foot("rFoot")).FindSlot(first.Name)!.Color.A);
        // The second tuft's slot is untouched at full alpha, so the cut faded just the slot named
        // after its own tuft.
        Assert.Equal(1, SkeletonOf(Foot("rFoot")).FindSlot(second.Name)!.Color.A);
    }

    [Fact]
    public void TheShovelTurnedOnTheLeftFootStillLandsItsBladeOnTheFlake()
    {
        var shovel = Step.Node.FindInChild<Tr_Ch_ShovelHand>("shovelHand");
        Player.PlayUntil("the left shovel", () => Step.isLeftFoot && shovel.Node.Active && Player.CanTake(shovel),
            TravelerClaws.Steps);
        Node flake = shovel.shovelTars[0];
        Take(shovel);
        run.Bring(shovel.hitTf, flake.Position);
        Player.WaitUntil("the scrape", () => !flake.Active, patience: 2);
        // The flake's node goes off at the start of the scrape, while the shovel is still moving;
        // only after moveSeconds can the blade's place be compared with the flake's.
        Player.Wait(Tr_Ch_ShovelHand.moveSeconds);
        Assert.True(Vector2.Distance(shovel.hitTf.Position.XY(), flake.Position.XY()) < 0.05f);
        Player.Hand.Release();
    }

    /// <summary>However the left foot's clipping is skipped, what it had shown goes, the shovel comes once a second on,
    /// and the step ends once.</summary>
    [Theory]
    [InlineData("the left foot's hold")]
    [InlineData("the scissors flying in")]
    [InlineData("the scissors flying out")]
    [InlineData("the hourglass")]
    [InlineData("a pad being picked off")]
    [InlineData("a pad being taken out of the pack")]
    [InlineData("the alcohol in the hand")]
    [InlineData("the clipper in the hand")]
    public void SkippingTheLeftClippingAtAnyMomentLeadsToOneShovelling(string moment)
    {
        var scissors = Step.Node.FindInChild<Tr_Ch_ScissorHand>("scissorHand");
        var cotton = Step.Node.FindInChild<Tr_Ch_CottonHand>("cottonHand");
        var alcohol = Step.Node.FindInChild<Tr_Ch_SprayHand>("sprayHand");
        var clipper = Step.Node.FindInChild<Tr_Ch_CutNailHand>("cutNailHand");
        var shovel = Step.Node.FindInChild<Tr_Ch_ShovelHand>("shovelHand");
        // Each moment is also tied to the left foot, because the right foot is clipped first with
        // the same tools and would match too early. The last arm is the clipper's, and it takes
        // whatever text the others do not match, so a new moment needs an arm of its own.
        Func<bool> reached = moment switch
        {
            "the left foot's hold" => () => Step.isLeftFoot && Step.pinchFeet_skAnim.Node.Active,
            "the scissors flying in" => () => Step.isLeftFoot && scissors.Node.Active && scissors.IsTravelling,
            "the scissors flying out" => () => Step.isLeftFoot && scissors.isWorkFin,
            "the hourglass" => () => Step.isLeftFoot && Step.Node.FindInChild("hourglassAnim").Active,
            "a pad being picked off" => () => Step.isLeftFoot && Step.Node.FindInChild("grabCotton").Active,
            "a pad being taken out of the pack" => () => Step.isLeftFoot && cotton.Node.Active
                && cotton.skAnim.Current() is { Name: "10_2" },
            "the alcohol in the hand" => () => Step.isLeftFoot && alcohol.IsHeld,
            _ => () => Step.isLeftFoot && clipper.IsHeld,
        };
        // An extra step offers nothing until its tool can be taken on the left foot. It then takes
        // the tool without bringing it anywhere or letting go, so that the tool is still held when
        // the moment is reached.
        IReadOnlyList<Step> steps = moment switch
        {
            "the clipper in the hand" =>
                [new("hold the clipper", _ => Step.isLeftFoot && Player.CanTake(clipper) ? _ => Take(clipper) : null),
                    .. TravelerClaws.Steps],
            "the alcohol in the hand" =>
                [new("hold the alcohol", _ => Step.isLeftFoot && Player.CanTake(alcohol) ? _ => Take(alcohol) : null),
                    .. TravelerClaws.Steps],
            // A pad is laid and let go of, so that the next is taken out of the pack with nobody holding the hand.
            "a pad being taken out of the pack" =>
                [new("lay one pad", _ => Step.isLeftFoot && cotton.canMove && Player.CanTake(cotton) ? _ =>
                {
                    // On the right foot the usual step lays the pads. On the left its offer is
                    // replaced by null, so this step alone lays a pad there, and its release
                    // leaves the hand free while the next pad comes out.
                    Take(cotton);
                    // The target is the first pad not yet on its claw; the tool is brought by its
                    // hit point, since that is what lays a pad.
                    run.Bring(cotton.hitTf, cotton.tarCottons.Find(pad => !pad.nailCottonTf.Active)!.nailCottonTf.Position);
                    Player.Hand.Release();
                } : null), .. TravelerClaws.Steps.Select(step => step.Name == "cotton pads"
                    ? step with { Offer = world => Step.isLeftFoot ? null : step.Offer(world) }
                    : step)],
            _ => TravelerClaws.Steps,
        };
        var heard = new SoundsHeard(Player.Game);
        Player.PlayUntil(moment, reached, steps);
        // No steps are offered here, so the moment under test is not played away while the skip
        // button finishes its tween and becomes clickable.
        Player.PlayUntil("the skip button", () => run.Stage.jumpBtn.canClick && !run.Stage.jumpBtn.Node.IsTweening(), []);
        int shown = 0;
        bool wasShown = false;
        // Counts the frames on which the shovel turns from hidden to shown, not the frames on
        // which it is visible: hidden, shown, shown, hidden, shown gives 2.
        Player.Game.Ticked += () =>
        {
            shown += shovel.Node.Active && !wasShown ? 1 : 0;
            wasShown = shovel.Node.Active;
        };
        Player.Tap(run.Stage.jumpBtn.Node.Get<Collider>()!);
        float skipped = Player.World.Clock.Time;
        // These two are checked straight after the tap with no further wait, as the foot-pinching
        // animation and the scissors must go with the skip itself and not after the gap.
        Assert.False(Step.pinchFeet_skAnim.Node.Active);
        Assert.False(scissors.Node.Active);

        // The right foot was hidden when the left one took its place, so its return marks the
        // start of the shovelling, which begins again from the right.
        Player.WaitUntil("the shovelling", () => Foot("rFoot").Active, patience: 3);
        Assert.Equal(Tr_CutHair.skipGap, Player.World.Clock.Time - skipped, tolerance: 0.05f);
        // With just the shovel and the skip on offer, a clipping tool that came back would find
        // nobody to work it, and would be caught by the checks below.
        Player.PlayUntil("the claw care's end", () => finished, [TravelerClaws.Steps.Single(step => step.Name == "shovel"), TravelerSpa.Skip]);
        Player.Wait(3);
        Assert.Equal(1, finishes);
        Assert.DoesNotContain(heard.All, sound => sound.Name == "pinchNail" && sound.At > skipped);
        // The hourglass may have been running when the skip came, so its stop is what matters: it
        // has 0.1 s to fall silent.
        Assert.DoesNotContain(heard.All, sound => sound.Name == "hourglass" && sound.StoppedAt > skipped + 0.1f);
        // One showing for each foot. A third would mean that the skipped clipping had gone on to
        // start a shovelling of its own.
        Assert.Equal(2, shown);
        Assert.False(scissors.Node.Active);
        Assert.False(clipper.Node.Active);
        Assert.False(Step.pinchFeet_skAnim.Node.Active);
        Assert.False(Step.Node.FindInChild("hourglassAnim").Active);
        Assert.All((string[])["cottonHand", "sprayHand", "grabCotton"], tool =>
            Assert.False(Step.Node.FindInChild(tool).Active));
        // The whole group of pads is switched off here, unlike after a finished clipping, where
        // each pad is off by itself.
        Assert.False(Foot("lFoot").FindInChild("cottonPar").Active);
        Assert.False(run.IsASoundLooping);

        // Nor is a sound of the pads still to come after the skip: a rustle from the pack, a pat or a peel.
        Assert.DoesNotContain(heard.All, sound => sound.At > skipped
            && sound.Name is "putOutCotton" or "useCotton" or "sprayAlcohol" or "removeCotton");
    }

    /// <summary>The visit may end at any moment: whatever the claw care was doing must end quietly with it.</summary>
    [Theory]
    [InlineData(2.5f)]
    [InlineData(9)]
    [InlineData(20)]
    [InlineData(31)]
    [InlineData(44)]
    [InlineData(57)]
    public void TheClawCareCanBeLeftAtAnyMoment(float seconds)
    {
        Player.PlayUntil("the moment", () => Player.World.Clock.Time >= seconds, TravelerClaws.Steps);
        // The stage is destroyed first and the pointer released after it, so a tool may still be
        // held when its node goes.
        run.Stage.Node.Destroy();
        Player.Hand.Release();
        AudioManager.Instance.StopAllSound();
        // Eight seconds leave room for routines or tweens that outlived the stage to run; one that
        // threw or started a loop would fail the test.
        Player.Wait(8);
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void SkippingTheLeftShovellingWithTheShovelHeldLetsItGoHidesTheDeadSkinAndEndsTheStepASecondLater()
    {
        var shovel = Step.Node.FindInChild<Tr_Ch_ShovelHand>("shovelHand");
        Player.PlayUntil("the left shovel", () => Step.isLeftFoot && shovel.Node.Active && Player.CanTake(shovel),
            TravelerClaws.Steps);
        Assert.All(Targets(Foot("lFoot"), "hairPar"), hair => Assert.False(hair.Active));
        Node flake = shovel.shovelTars[0];
        Take(shovel);
        // One flake is scraped first, so that the skip meets a foot that is partly done and has to
        // hide the rest.
        run.Bring(shovel.hitTf, flake.Position);
        Player.WaitUntil("a scrape", () => !flake.Active, patience: 2);
        bool letGo = false;
        shovel.MyOnTouchUp += () => letGo = shovel.Node.Active;

        // The finger stays on the shovel while another finger clicks the skip button.
        run.Stage.jumpBtn.OnMouseClick!.Invoke();
        // No tick passes between the click and these checks, so the release, the hiding and the
        // disabled button all have to happen inside the click handler.
        float skipped = Player.World.Clock.Time;
        Assert.True(letGo);
        Assert.False(shovel.Node.Active);
        Assert.False(run.Stage.jumpBtn.canClick);
        Skeleton left = SkeletonOf(Foot("lFoot"));
        Assert.All(Targets(Foot("lFoot"), "shovelTar"), piece => Assert.Equal(0, left.FindSlot(piece.Name)!.Color.A));

        Player.WaitUntil("the end", () => finished, patience: 3);
        Assert.Equal(Tr_CutHair.skipGap, Player.World.Clock.Time - skipped, tolerance: 0.05f);
        // The finger lifts only after the step has ended, and the three seconds that follow show
        // that this late release neither ends the step again nor brings the shovel back.
        Player.Hand.Release();
        Player.Wait(3);
        Assert.Equal(1, finishes);
        Assert.False(shovel.Node.Active);
        Assert.False(run.Stage.jumpBtn.Node.Active);
    }

    [Fact]
    public void OnlyASwipeStraightDownAnywhereTearsThePadsPackAndOnlyOnce()
    {
        var cotton = Step.Node.FindInChild<Tr_Ch_CottonHand>("cottonHand");
        int tears = 0;
        cotton.toTearPack += () => tears++;
        // Both conditions are needed: the pack must have reached its pause, and the hand must
        // accept a press, or the swipes below would miss for the wrong reason.
        Player.PlayUntil("the pack", () => cotton.IsWaitingForTear && Player.CanTake(cotton), TravelerClaws.Steps);

        // Sideways, upward, or down but drifting 3 or more aside: none tears, wherever on the screen it is made.
        Swipe(new Vector3(-4, 0, 0), new Vector3(4, 0, 0));
        // The first swipe moves 8 aside and none down, this one 5 up, and the next 4 down but 6
        // aside.
        Swipe(new Vector3(6, -3, 0), new Vector3(6, 2, 0));
        Swipe(new Vector3(-6, 3, 0), new Vector3(0, -1, 0));
        Assert.Equal(0, tears);
        Assert.True(cotton.IsWaitingForTear);

        // Goes 4 down and 1 aside, which is past the 3 needed and within the 3 allowed.
        Swipe(new Vector3(-7, 3, 0), new Vector3(-6, -1, 0));
        Assert.Equal(1, tears);
        // Touch is refused as soon as the pack tears and returns with the pad, by which time the
        // hand no longer waits for a tear and moves as a normal tool.
        Assert.False(cotton.canTouch);
        Player.WaitUntil("the pad out of the pack", () => Player.CanTake(cotton), patience: 6);
        Assert.False(cotton.IsWaitingForTear);
        Assert.True(cotton.canMove);
        Assert.Equal(1, tears);
    }

    [Fact]
    public void AFingerThatStraysFromTheTearMayComeBackAndTearThePackWithoutTheHandFollowingIt()
    {
        var cotton = Step.Node.FindInChild<Tr_Ch_CottonHand>("cottonHand");
        int tears = 0;
        cotton.toTearPack += () => tears++;
        Player.PlayUntil("the pack", () => cotton.IsWaitingForTear && Player.CanTake(cotton), TravelerClaws.Steps);
        // The place is noted before the press, because while the hand waits for its tear it must
        // not follow the finger as it would when dragged.
        Vector3 at = cotton.Node.Position;

        // One finger, pressed far from the hand: over to one side, down beyond 3 there, and back up above its start.
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(-6, 3, 0)));
        Player.Hand.Press();
        Assert.True(cotton.IsHeld);
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(-2.5f, 3, 0)));
        // Now 3.5 below the start but also 3.5 to the side, so the depth is reached and the drift
        // still forbids the tear.
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(-2.5f, -0.5f, 0)));
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(-6, 4, 0)));
        Assert.Equal(0, tears);
        Assert.True(cotton.IsHeld);
        Assert.Equal(at, cotton.Node.Position);

        // Still held, it comes down within 3 of where it began, and the pack tears as it passes 3 below.
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(-4.5f, -0.2f, 0)));
        Assert.Equal(1, tears);
        // The tear itself ends the hold while the pointer is still pressed, so the later release
        // has nothing left to act on.
        Assert.False(cotton.IsHeld);
        Player.Hand.Release();
        Assert.Equal(1, tears);
    }

    [Fact]
    public void APadShowsPartWayThroughItsLayIsNoTargetOnceOnAndTheLastLayEndsTheHandsWork()
    {
        var cotton = Step.Node.FindInChild<Tr_Ch_CottonHand>("cottonHand");
        // The step that lays pads is left out, so the pack gets torn but the first pad is still in
        // the hand when the test takes over.
        Player.PlayUntil("the first pad ready", () => Player.CanTake(cotton) && cotton.canMove && !cotton.IsWaitingForTear,
            TravelerClaws.Steps.Where(step => step.Name != "cotton pads").ToArray());
        // The nodes are copied into a list of their own, which the test can go on reading whatever
        // happens to the hand's target list.
        List<Node> pads = [.. cotton.tarCottons.Select(pad => pad.nailCottonTf)];
        bool done = false;
        cotton.onWorkFin += () => done = true;

        Take(cotton);
        Player.Hand.MoveTo(Player.Hand.Position + Player.OnScreen(pads[0].Position) - Player.OnScreen(cotton.hitTf.Position),
            speed: 1e5f);
        // The single jump has already started the lay, so this is the moment from which the pad's
        // appearance is timed.
        float laid = Player.World.Clock.Time;
        Assert.False(cotton.canMove);

        // Meanwhile the finger moves to where the hit point will reach the pad just laid, and no other.
        Vector3 aside = pads[0].Position + new Vector3(-1, -0.5f, 0);
        // Guards the test's own set-up: if the new spot were within reach of the second pad,
        // laying that one would be correct and the check below would mean nothing.
        Assert.True(Vector2.Distance(aside.XY(), pads[1].Position.XY()) > Tr_Ch_CottonHand.hitRadius);
        Player.Hand.MoveTo(Player.Hand.Position + Player.OnScreen(aside) - Player.OnScreen(pads[0].Position), speed: 1e5f);
        Player.WaitUntil("the pad on its claw", () => pads[0].Active, patience: 1);
        Assert.Equal(Tr_Ch_CottonHand.padShowsAfter, Player.World.Clock.Time - laid, tolerance: 0.05f);

        Player.WaitUntil("the next pad out of the pack", () => cotton.canMove, patience: 4);
        // The hit point now rests within reach of the pad already on. If that pad still counted as
        // a target, half a second would be enough for canMove to drop again.
        Player.Wait(0.5f);
        Assert.True(cotton.canMove);
        Assert.True(Vector2.Distance(cotton.hitTf.Position.XY(), pads[0].Position.XY()) < Tr_Ch_CottonHand.hitRadius);
        Assert.Single(pads, pad => pad.Active);

        foreach (Node pad in pads.Skip(1))
        {
            // Once it follows again, the hand is back under the finger a frame later.
            Player.WaitUntil("the hand to follow", () => cotton.canMove || pad.Active, patience: 4);
            Player.Game.Tick();
            if (!pad.Active)
                run.Bring(cotton.hitTf, pad.Position);
        }

        // The last pad shows before its lay is over, and only the end of that lay ends the hand's work.
        Player.WaitUntil("the last pad", () => pads.TrueForAll(pad => pad.Active), patience: 2);
        Assert.False(done);
        Assert.True(cotton.IsHeld);
        Player.WaitUntil("the hand done", () => done, patience: 1);
        Assert.True(cotton.isWorkFin);
        // The finger never lifted, so the hand let go of itself when its work was done, and it
        // accepts no new touch.
        Assert.False(cotton.IsHeld);
        Assert.False(cotton.CanTouch());
        Player.Hand.Release();
    }

    [Fact]
    public void TheAlcoholSoaksOnePadAtATimeForTwoSecondsAndAPadLetGoKeepsItsLevel()
    {
        var spray = Step.Node.FindInChild<Tr_Ch_SprayHand>("sprayHand");
        Player.PlayUntil("the alcohol", () => Player.CanTake(spray), TravelerClaws.Steps);
        (Tr_Ch_SprayHand.NailCotton first, Tr_Ch_SprayHand.NailCotton second) = (spray.tarCottons[0], spray.tarCottons[1]);
        // Halfway between two pads, both are candidates; the test shows that the first in the list
        // soaks alone until it is full.
        Vector3 between = (first.nailCottonTf.Position + second.nailCottonTf.Position) / 2;
        Take(spray);
        Player.Hand.MoveTo(Player.Hand.Position + Player.OnScreen(between) - Player.OnScreen(spray.hitTf.Position),
            speed: 1e5f);
        Player.Wait(1);
        // One second of the two that a pad needs gives an alpha of 0.5.
        Assert.Equal(0.5f, first.medicineSR.Alpha, tolerance: 0.03f);
        Assert.Equal(0, second.medicineSR.Alpha);
        Assert.True(run.IsASoundLooping);

        Player.Hand.Release();
        Player.Game.Tick();
        // The spraying loop stops within a frame of the release, and the second's wait after it
        // shows that the level neither rises nor falls meanwhile.
        Assert.False(run.IsASoundLooping);
        Player.Wait(1);
        Assert.Equal(0.5f, first.medicineSR.Alpha, tolerance: 0.03f);

        Take(spray);
        Player.Hand.MoveTo(Player.Hand.Position + Player.OnScreen(between) - Player.OnScreen(spray.hitTf.Position),
            speed: 1e5f);
        Player.Wait(1.1f);
        Assert.True(first.isFin);
        Assert.Equal(1, first.medicineSR.Alpha);
        // The first pad needs 1 s more to go from 0.5 to 1, which leaves 0.1 s of the 1.1 s for
        // the second: 0.1 / 2 = 0.05, inside the range. Had the first started again from 0,
        // neither check would hold.
        Assert.InRange(second.medicineSR.Alpha, 0.01f, 0.1f);
        Player.Hand.Release();
    }

    [Fact]
    public void APadPressedWhileAnotherIsPickedOffIsLeftAndTheHandReportsAtTheLastPadsEnd()
    {
        var grab = Step.Node.FindInChild<Tr_Ch_RemoveCotton>("grabCotton");
        // The first pad must exist, be clickable and be visible in the world, since the list may
        // be filled before the pads can be pressed.
        Player.PlayUntil("the pads to press", () => grab.tarCottons.Count > 0 && grab.tarCottons[0].cottonBtn.canClick
            && grab.tarCottons[0].nailCottonTf.ActiveInWorld, TravelerClaws.Steps);
        bool done = false;
        grab.onFin += () => done = true;
        Tr_Ch_RemoveCotton.NailCotton[] pads = [.. grab.tarCottons];

        Player.Tap(pads[0].nailCottonTf.Get<Collider>()!);
        Player.Wait(0.2f);
        Assert.True(grab.Node.Active);
        // Uses TryTap, as this press is meant to come to nothing while the grabbing hand is busy
        // with the first pad.
        Player.TryTap(pads[1].nailCottonTf.Get<Collider>()!);
        Player.WaitUntil("the first pad off", () => !grab.Node.Active, patience: 3);
        Assert.False(pads[0].nailCottonTf.Active);
        Assert.True(pads[1].nailCottonTf.Active);
        Assert.False(pads[1].isFin);

        // No press for 3 s, and the pads still on show their hints.
        Player.Wait(Tr_Ch_RemoveCotton.hintAfter + 0.1f);
        Assert.All(pads.Skip(1), pad => Assert.True(pad.clickHintTf.ActiveInWorld));

        foreach (Tr_Ch_RemoveCotton.NailCotton pad in pads.Skip(1))
        {
            // Checked before each remaining pad, so an early report would be caught; the end may
            // come only with the last one.
            Assert.False(done);
            Player.Tap(pad.nailCottonTf.Get<Collider>()!);
            // The hint goes with the tap itself, before the pad has been picked off.
            Assert.False(pad.clickHintTf.Active);
            Player.WaitUntil("the pad off", () => !grab.Node.Active, patience: 3);
        }

        Assert.True(done);
        Assert.All(pads, pad => Assert.False(pad.nailCottonTf.Active));
    }

    [Fact]
    public void ThePadsHintEndsWithTheSpaInsteadOfWaitingOnToShowOnPadsThatAreGone()
    {
        var grab = Step.Node.FindInChild<Tr_Ch_RemoveCotton>("grabCotton");
        Player.PlayUntil("the pads to press", () => grab.delayHintCoro is not null, TravelerClaws.Steps);
        // The routine is held in a local so that it can still be examined after the spa and its
        // field's owner are destroyed; one tick later it has to be over.
        Routine hint = grab.delayHintCoro!;
        run.Stage.Node.Destroy();
        Player.Game.Tick();
        Assert.True(hint.IsDone);
    }

    [Fact]
    public void ToolsAreTakenOnlyOnceTheyHaveShownThemselvesOnTheRightFootAndOnceUpOnTheLeft()
    {
        var scissors = Step.Node.FindInChild<Tr_Ch_ScissorHand>("scissorHand");
        Player.WaitUntil("the scissors", () => scissors.Node.Active, patience: 5);
        float shown = Player.World.Clock.Time;
        Player.WaitUntil("the scissors to be offered", () => Player.CanTake(scissors), patience: 5);
        // On the right foot the scissors are offered 1 s plus the length of this clip after they
        // appear, so the expected time follows the content if the clip is changed.
        Clip intro = scissors.skAnim.Rig.FindClip("9_1")!;
        Assert.Equal(1 + intro.Duration, Player.World.Clock.Time - shown, tolerance: 0.05f);

        Player.PlayUntil("the left scissors", () => Step.isLeftFoot && scissors.Node.Active, TravelerClaws.Steps);
        shown = Player.World.Clock.Time;
        Player.WaitUntil("the left scissors to be offered", () => Player.CanTake(scissors), patience: 3);
        // On the left foot the introduction is left out, and only the flight in has to be waited
        // for.
        Assert.Equal(Tr_CutHair.leftFlyInSeconds, Player.World.Clock.Time - shown, tolerance: 0.05f);

        var shovel = Step.Node.FindInChild<Tr_Ch_ShovelHand>("shovelHand");
        Player.PlayUntil("the shovel", () => shovel.Node.Active, TravelerClaws.Steps);
        shown = Player.World.Clock.Time;
        Player.WaitUntil("the shovel to be offered", () => Player.CanTake(shovel), patience: 3);
        Assert.Equal(DragHand.FlightSeconds, Player.World.Clock.Time - shown, tolerance: 0.05f);
    }

    [Fact]
    public void TheTravelerMeowsHalfASecondAfterTheRightFootsHourglassButNotTheLefts()
    {
        var heard = new SoundsHeard(Player.Game);
        Node hourglass = Step.Node.FindInChild("hourglassAnim");
        List<float> gone = [];
        bool wasShown = false;
        Player.Game.Ticked += () =>
        {
            // Notes the time at which the hourglass goes from shown to hidden, once per showing:
            // the first entry is the right foot's and the second the left's.
            if (wasShown && !hourglass.Active)
                gone.Add(Player.World.Clock.Time);
            wasShown = hourglass.Active;
        };
        Player.PlayUntil("the claw care's end", () => finished, TravelerClaws.Steps);

        Assert.Equal(2, gone.Count);
        float[] meows = [.. heard.All.Where(sound => sound.Name.StartsWith("miao", StringComparison.Ordinal))
            .Select(sound => sound.At)];
        // Meows may come at other times as well, so the test looks for one within 0.05 s of the
        // half second instead of counting them.
        Assert.Contains(meows, at => Math.Abs(at - gone[0] - 0.5f) < 0.05f);
        Assert.DoesNotContain(meows, at => Math.Abs(at - gone[1] - 0.5f) < 0.05f);
    }

    [Fact]
    public void TheSpaShowsTheClawCareAfterTheSprayAndGoesOnToThePolishWhenItEnds()
    {
        // Undoes the Show from the constructor and stops the stage's routines, so that the step is
        // shown by Next_CutHair and by nothing else.
        Step.Node.Hide();
        run.Stage.StopAllRoutines();
        run.Stage.StartRoutine(run.Stage.Next_CutHair());
        // No tick has passed, so the routine must show the step in its first stretch, before its
        // first wait.
        Assert.True(Step.Node.Active);
        Node polish = run.Stage.Node.FindInChild("applyNailPolish");
        Player.PlayUntil("the polish", () => polish.Active, TravelerClaws.Steps);
        Assert.Equal(1, finishes);
        // The claw care is still shown when the polish appears and is hidden about a second later,
        // so the two overlap and leave no empty scene between them.
        Assert.True(Step.Node.Active);
        Player.Wait(1.05f);
        Assert.False(Step.Node.Active);
        Assert.False(run.Stage.jumpBtn.Node.Active);
    }

    /// <summary>The pack waits for its tear 3 s into its clip, and the finish check at the end of a pad's sticking counts
    /// the pad shown 0.4 s into it: shorter clips would tear by themselves, or never finish the last pad.</summary>
    [Theory]
    [InlineData("cutHairCotton.svg", "10", Tr_Ch_CottonHand.packWait)]
    [InlineData("cutHairCotton.svg", "10_2tie", Tr_Ch_CottonHand.padShowsAfter)]
    public void EachClipOutlastsTheWaitsTimedWithinIt(string rig, string clip, float least)
    {
        // The limits are attribute arguments above, so packWait and padShowsAfter must stay
        // constants for this to compile.
        Clip? played = Player.World.Content.Load<Rig>("traveler/spa/" + rig).FindClip(clip);
        Assert.NotNull(played);
        Assert.True(played.Duration > least, $"{rig} {clip} lasts {played.Duration} s");
    }

    /// <summary>
    /// Takes world coordinates, so the 3-unit limits can be read straight from the calls, and turns
    /// them into screen points for the pointer.
    /// </summary>
    private void Swipe(Vector3 from, Vector3 to) => Player.Hand.Drag(Player.OnScreen(from), Player.OnScreen(to));
}
