/*
 * Tests the oil step of the spa, in which a dropper puts oil on the spots of a foot and a paw then
 * rubs it in, first on the right foot and then on the left. Start shows the step alone and counts
 * its ends in fins. The tests reach a wanted moment with PlayUntil and the shared steps, or take a
 * tool with Take and steer its tip with CampHands. Several of them then wait some seconds more,
 * because a sound, tween or routine left running after a finish or a skip would show only later.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class OilTests : IDisposable
{
    private static readonly string[] OilSlots = ["oil1", "oil2", "oil3", "oil4"];

    private readonly StageRun<TravelerCat_Spa> run = new("traveler/spa/spa.prefab");

    private int fins;

    private TravelerCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    private Tr_ApplyOil Step => Spa.Node.FindInChild<Tr_ApplyOil>("applyOil");

    public void Dispose() => run.Dispose();

    [Fact]
    public void BothFeetAreOiledByThePointerAndEverySpotSoaksItsOilUp()
    {
        var heard = new SoundsHeard(Player.Game);
        Start();
        Assert.All((string[])["gloss1", "gloss4"], slot => Assert.Equal(0, Foot(Step._rFootTf).FindSlot(slot)!.Color.A));

        // The step switches nowFootTf to the left foot when the right one is done, which marks the
        // moment to check the right foot.
        Player.PlayUntil("the right foot's oil", () => Step.nowFootTf == Step._lFootTf, TravelerPolishAndOil.Steps);
        AssertOiled(Step._rFootTf);
        Player.PlayUntil("the left foot's oil", () => fins > 0, TravelerPolishAndOil.Steps);
        AssertOiled(Step._lFootTf);
        Assert.False(Step._rFootTf.Active);
        Assert.False(Step.oilDrop.Node.Active);
        Assert.False(Step.rubHand.Node.Active);
        Assert.False(Spa.jumpBtn.Node.Active);

        Player.Wait(3);
        Assert.Equal(1, fins);
        Assert.False(run.IsASoundLooping);
        Assert.Equal(2, heard.Count("showOil"));
        // Four spots on each of two feet give eight drops, while the other three sounds are heard
        // once a foot.
        Assert.Equal(8, heard.Count("dropOil"));
        Assert.Equal(2, heard.Count("hideOil"));
        Assert.Equal(2, heard.Count("rubFin"));
    }

    [Fact]
    public void EachSpotTakesOneDropAndTheDropperWaitsStillUntilItHasFallen()
    {
        Start();
        Tr_Ao_OilDrop dropper = Step.oilDrop;
        Player.WaitUntil("the dropper", () => Player.CanTake(dropper), patience: 10);
        Assert.Equal(Tr_Ao_OilDrop.restLPos, dropper.showLPos);
        Take(dropper);
        var hands = new CampHands<TravelerCat_Spa>(run);
        Node spot = dropper.oilTars[2];
        // The spot leaves oilTars when the dropper accepts it, before the drop has fallen, so its
        // removal is what ends the steering.
        hands.Steer("a drop", () => dropper.hitTf, () => spot.Position, () => !dropper.oilTars.Contains(spot));
        Player.Wait(Tr_Ao_OilDrop.toSpotSeconds + 0.05f);
        Assert.Equal(spot.Position.X, dropper.hitTf.Position.X, tolerance: 0.01f);
        // The tip comes to rest straight above the spot, higher by hangAbove, and not on the spot
        // itself.
        Assert.Equal(spot.Position.Y + Tr_Ao_OilDrop.hangAbove, dropper.hitTf.Position.Y, tolerance: 0.01f);
        Vector3 dropping = dropper.Node.Position;
        // The hand moves off while the drop is forming; the dropper must stay where it is until
        // canMove is true again.
        Player.Hand.MoveTo(Player.Hand.Position + new Vector2(60, 60));
        Player.Wait(0.3f);
        Assert.Equal(dropping, dropper.Node.Position);
        Player.WaitUntil("the drop", () => dropper.canMove, patience: 3);
        Assert.True(spot.FindInChild("oil").Active);

        // Held on the same spot, nothing more falls.
        hands.Steer("the same spot", () => dropper.hitTf, () => spot.Position,
            () => dropper.canMove && Vector2.Distance(dropper.hitTf.Position.XY(), spot.Position.XY()) < 0.1f);
        // During 30 ticks over a spot already served, the number of open spots must not fall and
        // the dropper must stay free to move.
        int left = dropper.oilTars.Count;
        for (int tick = 0; tick < 30; tick++)
            hands.StepTowards(dropper.hitTf, spot.Position);
        Assert.True(dropper.canMove);
        Assert.Equal(left, dropper.oilTars.Count);
        Player.Hand.Release();
    }

    [Fact]
    public void TheOilSoaksInOnlyWhileThePawIsOnTheFootAndItsFinishSilencesIt()
    {
        var heard = new SoundsHeard(Player.Game);
        Start();
        Tr_Ao_RubHand paw = Step.rubHand;
        Player.PlayUntil("the paw", () => paw.Node.Active && Player.CanTake(paw), TravelerPolishAndOil.Steps);
        Player.Wait(0.2f);
        Take(paw);
        var hands = new CampHands<TravelerCat_Spa>(run);
        // This point is 1.5 to the right of the collider's far corner, so the tip is clear of the
        // foot.
        Vector3 off = paw.footColl.Bounds.Max + new Vector3(1.5f, 0, 0);
        for (int tick = 0; tick < 60; tick++)
            hands.StepTowards(paw.hitTf, off);
        Assert.All(paw.oilTars, spot => Assert.Equal(0, spot.step));
        Assert.Equal(0, Foot(Step._rFootTf).FindSlot("oil1")!.Color.A);
        // The foot's animation stands at speed 0 while the paw is off the foot and runs at 1 once
        // it rubs, so progress depends on contact.
        Assert.Equal(0, Foot(Step._rFootTf).Current()!.TimeScale);

        Vector3 on = paw.oilTars[1].oilTarTf.Position;
        // A spot's step goes from 0 to 1 as its oil spreads, and TrueForAll waits for the slowest
        // spot.
        hands.Steer("the oil to spread", () => paw.hitTf, () => on, () => paw.oilTars.TrueForAll(spot => spot.step == 1));
        Assert.Equal(1, Foot(Step._rFootTf).Current()!.TimeScale);
        Assert.True(paw.oilTars[1].rubBone.Active);
        hands.Steer("the oil to soak in", () => paw.hitTf, () => on, () => paw.isWorkFin);
        Assert.False(paw.IsHeld);
        Assert.Equal(1, heard.Count("rubFin"));
        // Counted before the release, so a rub that starts later raises the total and fails the
        // check below.
        int rubs = heard.Count("rubHand1") + heard.Count("rubHand2");

        // Let go in the update that finished it, no rubbing goes on and the bones go home.
        Player.Hand.Release();
        Player.Wait(3);
        Assert.Equal(rubs, heard.Count("rubHand1") + heard.Count("rubHand2"));
        Assert.All(paw.oilTars, spot => Assert.False(spot.rubBone.Active));
    }

    [Fact]
    public void NoRubbingSoundFollowsAnotherOnceTheStepIsGone()
    {
        var heard = new SoundsHeard(Player.Game);
        Start();
        Tr_Ao_RubHand paw = Step.rubHand;
        Player.PlayUntil("the paw", () => paw.Node.Active && Player.CanTake(paw), TravelerPolishAndOil.Steps);
        Take(paw);
        var hands = new CampHands<TravelerCat_Spa>(run);
        for (int tick = 0; tick < Clock.TicksPerSecond / 2; tick++)
            hands.StepTowards(paw.hitTf, paw.footColl.Bounds.Center);
        // A rubbing sound must have been started by now, or the silence after the node is
        // destroyed would prove nothing.
        Assert.NotEqual(0, paw.audioId);

        int rubs = heard.Count("rubHand1") + heard.Count("rubHand2");
        Spa.Node.Destroy();
        Player.Hand.Release();
        // Six seconds give the current sound time to end and a following one time to start, if one
        // were still to come.
        Player.Wait(6);
        Assert.Equal(rubs, heard.Count("rubHand1") + heard.Count("rubHand2"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingTheLeftFootShowsItOiledAndNoToolComesBack(bool whileRubbing)
    {
        Start();
        Player.PlayUntil("the right foot's oil", () => Step.nowFootTf == Step._lFootTf, TravelerPolishAndOil.Steps);
        // The button must be on show with its tween finished before the test goes on to tap it.
        Player.WaitUntil("the skip", () => Spa.jumpBtn.Node.Active && !Spa.jumpBtn.Node.IsTweening(), patience: 3);
        Tr_Ao_OilDrop dropper = Step.oilDrop;
        Tr_Ao_RubHand paw = Step.rubHand;
        if (whileRubbing)
        {
            Player.PlayUntil("the paw", () => paw.Node.Active && Player.CanTake(paw), TravelerPolishAndOil.Steps);
            Take(paw);
            var hands = new CampHands<TravelerCat_Spa>(run);
            for (int tick = 0; tick < 2 * Clock.TicksPerSecond; tick++)
                hands.StepTowards(paw.hitTf, paw.footColl.Bounds.Center);
            // Two seconds of rubbing bring no spot to step 1, so the skip lands in the middle of
            // the work.
            Assert.All(paw.oilTars, spot => Assert.Equal(0, spot.step));
            Player.Hand.Release();
        }
        else
        {
            // Halfway through the dropper's entry, its sound is still to come.
            Player.WaitUntil("the dropper's entry", () => dropper.Node.Active, patience: 3);
            Player.Wait(1);
        }

        // Kept from before the tap, so that the check below asks about the sound that was pending
        // at that moment.
        int pending = dropper.delayedSoundId;
        Player.Tap(Spa.jumpBtn.Node.Get<Collider>()!);
        Assert.False(dropper.Node.Active);
        Assert.False(paw.Node.Active);
        Skeleton foot = Foot(Step._lFootTf);
        Assert.Equal("13_3roucuo", foot.Current()!.Name);
        // A skipped foot ends with its animation held at speed 0 and the oil hidden on its spots,
        // unlike a foot oiled by hand, whose spots keep their oil node active.
        Assert.Equal(0, foot.Current()!.TimeScale);
        Assert.All(OilSlots, slot => Assert.Equal(0, foot.FindSlot(slot)!.Color.A));
        Assert.All(Step._lFootTf.FindInChild("oilTars").Children, spot => Assert.False(spot.FindInChild("oil").Active));
        Player.Wait(0.1f);
        Assert.Null(AudioManager.Instance.GetAudioSourceItem(pending));
        Player.Wait(1);
        Assert.Equal(1, fins);

        Player.Wait(6);
        Assert.Equal(1, fins);
        Assert.False(dropper.Node.Active);
        Assert.False(paw.Node.Active);
        // In the rubbing case the dropper has already been through its entry, so canTouch tells
        // nothing there and only the other case is checked.
        Assert.False(dropper.canTouch && !whileRubbing, "the dropper's entry went on after the skip");
        Assert.False(run.IsASoundLooping);
    }

    /// <summary>These tools stand on long arms from far below: they are taken by the paw that shows.</summary>
    private void Take(DragHand tool)
    {
        Player.WaitUntil($"{tool} to be offered", () => Player.CanTake(tool));
        Player.Hand.MoveTo(Player.OnScreen(tool.this_Coll2D.Bounds.Center));
        Player.Hand.Press();
    }

    private static Skeleton Foot(Node foot) => foot.GetBelow<Skeleton>()!;

    private static void AssertOiled(Node foot)
    {
        Skeleton skeleton = Foot(foot);
        // Alpha 0 alone does not prove that oil has soaked in, since oil1 reads 0 before the
        // rubbing too; the active oil nodes on the spots show that the drops have landed.
        Assert.All(OilSlots, slot => Assert.Equal(0, skeleton.FindSlot(slot)!.Color.A, tolerance: 1e-3f));
        Assert.All(foot.FindInChild("oilTars").Children, spot => Assert.True(spot.FindInChild("oil").Active));
    }

    /// <summary>Shows the oil by itself, as the stage would after the polish; counts its ends.</summary>
    private void Start()
    {
        SpaAlone.Show(run, "applyOil");
        Step.onFin += () => fins++;
    }
}
