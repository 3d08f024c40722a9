/*
 * Plays the spa up to one of its later games and checks a state that lasts only a moment there,
 * such as a tool gliding home or a cat hidden under foam. CoderSpa.Steps does the playing, and
 * each PlayUntil condition picks the moment at which the test takes over. Some tests then use the
 * pointer, some raise a callback or destroy the stage, and some only look.
 */
using Purrlour.Game.Coder;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class SpaScalpTests : IDisposable
{
    private readonly StageRun<CoderCat_Spa> run = new("coder/spa/spa.prefab");

    private CoderCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void AnAreaFinishedWhileTheBrushGlidesHomeLeavesItUntouchable()
    {
        // Being in the paint phase is not enough: the brush must also be free to take, or the
        // press below would miss it.
        Player.PlayUntil("the painting", () => Spa.Node.FindInChild<CoderCat_Spa_PaintHand>("paint/hand")
            is { isPaintPhase: true } brush && Player.CanTake(brush), CoderSpa.Steps);
        var hand = Spa.Node.FindInChild<CoderCat_Spa_PaintHand>("paint/hand");
        int done = 0;
        hand.onWorkFin += () => done++;

        Player.Hand.MoveTo(Player.OnScreen(hand.pos));
        Player.Hand.Press();
        // One step away and a release leave the brush off its place, so it is still on its way
        // back when the area is finished.
        Player.Hand.StepTowards(Player.Hand.Position + new Vector2(40, 0));
        Player.Hand.Release();
        // The area is finished by hand, flag first and callback second, without waiting for real
        // strokes.
        hand.paint.isFinish = true;
        hand.paint.onPaintFin?.Invoke();
        Player.Wait(0.5f);

        Assert.Equal(1, done);
        // The end of the glide must not make the brush touchable again after the work is done.
        Assert.False(hand.CanTouch());
    }

    [Fact]
    public void EveryFlakeOfTheFirstAreaIsCombedAwayBeforeTheToolTurnsToPaint()
    {
        Player.PlayUntil("the painting", () => Spa.Node.FindInChild<CoderCat_Spa_PaintHand>("paint/hand")
            is { isPaintPhase: true }, CoderSpa.Steps);

        // Play stopped as soon as the paint phase began, so a flake left uncombed would still have
        // some alpha here.
        Node flakes = Spa.Node.FindInChild("paint/oper/touxie");
        Assert.All(flakes.Children, flake => Assert.Equal(0, flake.Get<Sprite>()!.Alpha));
    }

    [Fact]
    public void TheCoderBeneathTheShampooIsLeftUndrawnOnceCoveredWholeAndIsWholeAgainAsTheShampooGoes()
    {
        Player.PlayUntil("the shampoo", () => Spa.Node.FindInChild("shapoo").Active, CoderSpa.Steps);
        var shampoo = Spa.Node.FindInChild<CoderCat_Spa_ShapooGame>("shapoo");
        string[] covered = ["basin", "chair", "cat"];
        bool Hidden() => covered.All(slot => Spa.anim.FindSlot(slot)!.Color.A == 0);
        // The game is ticked directly, with no player's step, so nothing is washed while the slots
        // are awaited; two seconds is the limit.
        for (int tick = 0; !Hidden(); tick++)
        {
            Assert.True(tick < 2 * Clock.TicksPerSecond, "the coder beneath stayed whole under the shampoo");
            Player.Game.Tick();
        }

        Assert.Equal(1, shampoo.catAnim.Alpha);
        // The side table is not under the shampoo, so it must still be drawn while the three
        // covered slots are not.
        Assert.Equal(1, Spa.anim.FindSlot("sideTable")!.Color.A);

        Player.PlayUntil("the oil", () => !shampoo.Node.Active, CoderSpa.Steps);
        // Whole colours are compared, so a slot left tinted or half clear would fail.
        Assert.All(covered, slot => Assert.Equal(Color.White, Spa.anim.FindSlot(slot)!.Color));
    }

    [Fact]
    public void TheDryersHumDoesNotStartOnceTheVisitHasBeenLeft()
    {
        Player.PlayUntil("the dryer", () => Spa.Node.FindInChild("blow").Active, CoderSpa.Steps);
        Player.Wait(1.2f);
        // The visit ends 1.2 seconds into the dryer's scene, before the hum is due.
        Spa.Node.Destroy();
        Player.Wait(2);

        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void TheCatsHeadRocksUnderTheKneadingPawsForOnlyItsShampooClipWasHeldStill()
    {
        Player.PlayUntil("the oil kneaded in", () => Spa.Node.FindInChild<CoderCat_Spa_Jingyou>("jingyou")
            is { progress: >= 1 }, CoderSpa.Steps);
        TrackEntry kneading = Spa.Node.FindInChild<CoderCat_Spa_Jingyou>("jingyou").track!;

        Assert.Equal(1, Spa.anim.TimeScale);
        // A time above zero shows that the kneading clip has really moved on, which a time scale
        // of 1 alone would not.
        Assert.True(kneading.Time > 0);
    }
}
