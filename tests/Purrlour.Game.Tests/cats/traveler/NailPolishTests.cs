/*
 * Tests the nail-polish step of the spa, where a brush paints the right foot and then the left,
 * claw by claw. Start shows the step alone and adds to fins when it reports its end, which is how
 * the tests see that it ends just once. Some tests hand the play to the shared
 * TravelerPolishAndOil.Steps; others steer the brush tip to chosen claws with CampHands. A claw's
 * target goes inactive when the brush takes it, and canMove stays false until the stroke ends.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class NailPolishTests : IDisposable
{
    /// <summary>
    /// Six drawing slots, whose alpha is 0 on a bare foot and 1 on a painted one; the brush itself
    /// has only four targets a foot.
    /// </summary>
    private static readonly string[] Claws = ["polish1", "polish2", "polish3", "polish4", "gloss1", "gloss4"];

    private int fins;

    private readonly StageRun<TravelerCat_Spa> run = new("traveler/spa/spa.prefab");

    private TravelerCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    private Tr_ApplyNailPolish Step => Spa.Node.FindInChild<Tr_ApplyNailPolish>("applyNailPolish");

    public void Dispose() => run.Dispose();

    [Fact]
    public void BothFeetArePaintedByThePointer()
    {
        var heard = new SoundsHeard(Player.Game);
        Start();
        Tr_Np_PolishHand hand = Step.polishHand;

        Player.PlayUntil("the right foot's claws", () => Step.isLeftFoot, TravelerPolishAndOil.Steps);
        AssertPainted(Step._rFootTf, 1);
        Assert.True(Step._lFootTf.Active);
        // The left foot is already on show, and still bare, when isLeftFoot turns true.
        AssertPainted(Step._lFootTf, 0);

        Player.PlayUntil("the left foot's claws", () => fins > 0, TravelerPolishAndOil.Steps);
        AssertPainted(Step._lFootTf, 1);
        Assert.False(Step._rFootTf.Active);
        Assert.False(hand.Node.Active);
        Assert.Equal(hand.showLPos, hand.Node.LocalPosition);
        // A further second would reveal a second end or a skip button that comes back.
        Player.Wait(1);
        Assert.False(Spa.jumpBtn.Node.Active);
        Assert.Equal(1, fins);
        Assert.Equal(1, heard.Count("showNailPolish"));
        // Four claws on each of two feet give eight strokes, while the showing sound is heard once
        // for both feet together.
        Assert.Equal(8, heard.Count("applyNailPolish"));
    }

    [Fact]
    public void ThePolishFollowsNoFingerWhilePaintingAndTheLastClawLetsTheFingerGo()
    {
        Start();
        Tr_Np_PolishHand hand = Step.polishHand;
        Player.WaitUntil("the brush", () => Player.CanTake(hand), patience: 10);
        Assert.Equal(Tr_Np_PolishHand.restLPos, hand.showLPos);
        run.Take(hand);
        var hands = new CampHands<TravelerCat_Spa>(run);
        // Index 0 is the inner claw, left for last because the foot turns only when that claw is
        // the sole one remaining.
        foreach (int claw in (int[])[1, 2, 3])
        {
            Node target = hand.polishTars[claw];
            hands.Steer("a claw", () => hand.hitTf, () => target.Position, () => !target.Active);
            Assert.False(hand.canMove);
            // The brush first glides onto the claw by itself; the extra 0.05 s makes sure the
            // glide is over before its place is checked.
            Player.Wait(Tr_Np_PolishHand.toClawSeconds + 0.05f);
            Assert.True(Vector2.Distance(target.Position.XY(), hand.hitTf.Position.XY()) < 0.01f);
            Vector3 painting = hand.Node.Position;
            // The hand moves well away, so a brush that still followed it would fail the
            // comparison below.
            Player.Hand.MoveTo(Player.Hand.Position + new Vector2(80, 80));
            Player.Wait(0.5f);
            Assert.Equal(painting, hand.Node.Position);
            Player.WaitUntil("the stroke", () => hand.canMove, patience: 5);
        }

        // Only the inner claw is left: the foot turns, and the brush tip is off until it has turned.
        Assert.False(hand.hitTf.Active);
        Player.WaitUntil("the turn", () => hand.hitTf.Active, patience: 2);
        Node turn = Step._rFootTf.FindInChild("turn");
        Assert.Equal(21.7f, turn.LocalAngles.Z, tolerance: 0.01f);
        Assert.True(Vector2.Distance(new Vector2(6.28f, -2.01f), turn.LocalPosition.XY()) < 1e-3f);
        Node last = hand.polishTars[0];
        hands.Steer("the inner claw", () => hand.hitTf, () => last.Position, () => !last.Active);
        Player.WaitUntil("the last stroke", () => hand.isWorkFin, patience: 5);
        // The brush drops out of the hand by itself: the button is still pressed here and is
        // released only at the end of the test.
        Assert.False(hand.IsHeld);
        Assert.False(hand.canTouch);
        Player.Hand.Release();
    }

    [Fact]
    public void PaintingTheInnerClawFirstTurnsNoFoot()
    {
        Start();
        Tr_Np_PolishHand hand = Step.polishHand;
        Player.WaitUntil("the brush", () => Player.CanTake(hand), patience: 10);
        run.Take(hand);
        var hands = new CampHands<TravelerCat_Spa>(run);
        // A copy in list order, so the inner claw at index 0 comes first and changes to polishTars
        // cannot disturb the loop.
        foreach (Node target in hand.polishTars.ToList())
        {
            hands.Steer("a claw", () => hand.hitTf, () => target.Position, () => !target.Active);
            Player.WaitUntil("the stroke", () => hand.canMove, patience: 5);
            // A turning foot would have switched the tip off, as it does when the inner claw is
            // left for last.
            Assert.True(hand.hitTf.Active);
        }

        Assert.True(hand.isWorkFin);
        Assert.Equal(Vector3.Zero, Step._rFootTf.FindInChild("turn").LocalAngles);
    }

    [Fact]
    public void ABrushLetGoWhileItPaintsStaysUntilTheStrokeEndsAndThenGoesHome()
    {
        Start();
        Tr_Np_PolishHand hand = Step.polishHand;
        Player.WaitUntil("the brush", () => Player.CanTake(hand), patience: 10);
        run.Take(hand);
        // The inner claw is the nearest to the brush: nothing else is painted on the way.
        Node claw = hand.polishTars[0];
        new CampHands<TravelerCat_Spa>(run).Steer("a stroke", () => hand.hitTf, () => claw.Position, () => !claw.Active);
        Player.Wait(Tr_Np_PolishHand.toClawSeconds + 0.05f);
        Vector3 painting = hand.Node.LocalPosition;
        Player.Hand.Release();
        Player.Wait(0.5f);
        // Half a second after the release the brush has not moved: the stroke outlasts the
        // release, and the way home waits for its end.
        Assert.Equal(painting, hand.Node.LocalPosition);
        Assert.False(hand.canMove);

        Player.WaitUntil("the stroke", () => hand.canMove, patience: 5);
        Player.Wait(Tr_Np_PolishHand.homeSeconds + 0.05f);
        Assert.Equal(hand.showLPos, hand.Node.LocalPosition);
        Assert.True(Player.CanTake(hand));
        // Painting the inner claw fills the slot polish4; the three other targets stay open, so
        // the brush is offered again for them.
        Assert.Equal(1, Step._rFootTf.GetBelow<Skeleton>()!.FindSlot("polish4")!.Color.A, tolerance: 1e-3f);
        Assert.Equal(3, hand.polishTars.Count(target => target.Active));
    }

    /// <summary>
    /// With midStroke the skip comes while a stroke is under way, so that case also shows that the
    /// cut-off stroke neither brings the brush back nor ends the step a second time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingTheLeftFootShowsItPaintedAndEndsTheStepOnceASecondLater(bool midStroke)
    {
        Start();
        Tr_Np_PolishHand hand = Step.polishHand;
        Player.PlayUntil("the right foot's claws", () => Step.isLeftFoot, TravelerPolishAndOil.Steps);
        Player.WaitUntil("the brush back for the left foot", () => Player.CanTake(hand), patience: 5);
        if (midStroke)
        {
            run.Take(hand);
            Node claw = hand.polishTars[1];
            new CampHands<TravelerCat_Spa>(run).Steer("a stroke", () => hand.hitTf, () => claw.Position, () => !claw.Active);
            // The hand must be free to tap the skip button; the stroke goes on without it.
            Player.Hand.Release();
        }

        var heard = new SoundsHeard(Player.Game);
        Player.Tap(Spa.jumpBtn.Node.Get<Collider>()!);

        // The button's own click, and the skip's.
        Assert.Equal(2, heard.Count("click"));
        AssertPainted(Step._lFootTf, 1);
        Assert.False(hand.Node.Active);
        Player.Wait(0.1f);
        Assert.Null(AudioManager.Instance.GetAudioSourceItem(hand.strokeSoundId));
        // This brings the time since the tap to 0.9 s, with no end yet; the next 0.2 s passes the
        // one-second mark.
        Player.Wait(0.8f);
        Assert.Equal(0, fins);
        Player.Wait(0.2f);
        Assert.Equal(1, fins);

        Player.Wait(5);
        Assert.Equal(1, fins);
        AssertPainted(Step._lFootTf, 1);
        Assert.False(hand.Node.Active);
        Assert.False(Spa.jumpBtn.Node.Active);
    }

    /// <summary>Shows the polish by itself, as the stage would after the claw care; counts its ends.</summary>
    private void Start()
    {
        SpaAlone.Show(run, "applyNailPolish");
        // Call Start once per test, since a second subscription would count an end twice.
        Step.onFin += () => fins++;
    }

    private static void AssertPainted(Node foot, float alpha)
    {
        Skeleton skeleton = foot.GetBelow<Skeleton>()!;
        Assert.All(Claws, slot => Assert.Equal(alpha, skeleton.FindSlot(slot)!.Color.A, tolerance: 1e-3f));
    }
}
