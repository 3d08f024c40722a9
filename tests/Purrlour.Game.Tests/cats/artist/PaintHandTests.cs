/*
 * Drives the painting hand of the real studio scene by pointer, to check how it is taken, how far
 * it reaches and how it goes home. Grab presses on the hand, Carry moves the finger so that the
 * brush tip lands on a given spot, and letting go sends the hand gliding back to showLPos. Grab
 * must come before Carry, which only moves the pointer.
 */
using Purrlour.Game.Artist;

namespace Purrlour.Game.Tests;

/// <summary>The painting hand in the studio's painting scene.</summary>
public sealed class PaintHandTests : TouchTest
{
    private readonly PaintHand hand;

    public PaintHandTests()
    {
        hand = Start<PaintHand>("scene use=/artist/studio/paint.prefab");
        Pass(1);
    }

    private Node Tip => hand.Node.FindInChild("tip");

    [Fact]
    public void LetGoUnfinishedItStopsPaintingAndCannotBeTakenOnItsWayHome()
    {
        Grab();
        Assert.True(hand.paint.canuse);
        Carry(hand.paint.Node.Position.XY());
        Lift();
        Assert.False(hand.paint.canuse);
        Assert.False(hand.CanTouch());

        Pass(0.55f);
        Near(hand.showLPos, hand.Node.LocalPosition);
        Assert.True(hand.CanTouch());
    }

    // Counting lags behind the brush: a picture finished by the last stroke is reported as the hand glides home.
    [Fact]
    public void APictureThatIsFinishedOnTheWayHomeLeavesTheHandUntouchable()
    {
        Grab();
        // Unpainted is asked again before each stroke, because one stroke may cover several spots.
        // Going to the nearest one keeps the moves short, and the limit of 4000 ends the loop if
        // painting makes no progress.
        for (int strokes = 0; hand.paint.Unpainted().Any(); strokes++)
        {
            Assert.True(strokes < 4000, "the picture is still unpainted");
            Vector2 next = hand.paint.Unpainted().MinBy(spot => Vector2.DistanceSquared(spot, Tip.Position.XY()));
            Carry(next);
        }

        Lift();
        // Not finished yet at the moment of letting go: the count must complete during the glide,
        // or the test would miss the case it is about.
        Assert.False(hand.isWorkFin);
        TickUntil(() => hand.isWorkFin, withinSeconds: 0.5f);
        ExpectLog(QXCustomSpriteRender.FinishedMessage);
        Pass(0.6f);
        Assert.False(hand.canTouch);
        Press(hand.pos.X, hand.pos.Y);
        Assert.False(hand.IsHeld);
    }

    [Fact]
    public void TheBrushReachesTheTopCornersOfTheCanvas()
    {
        Grab();
        // The canvas is 8.8 by 6 about the picture's origin.
        Vector2 middle = hand.paint.Node.Position.XY();
        // Half the canvas is 4.4 by 3, so these points lie 0.1 inside its top corners.
        foreach (Vector2 corner in new[] { middle + new Vector2(-4.3f, 2.9f), middle + new Vector2(4.3f, 2.9f) })
        {
            Carry(corner);
            Near(corner.WithZ(0), Tip.Position with { Z = 0 });
        }
    }

    private void Grab()
    {
        Press(hand.pos.X, hand.pos.Y);
        Assert.True(hand.IsHeld);
    }

    private void Carry(Vector2 tipTo)
    {
        // Takes away the tip's distance from the hand and the hand's own offset from the finger.
        // With the tip at (-1, 2) from the hand and an offset of (0.5, 0), reaching (3, 2) needs
        // the finger at (3.5, 0).
        Vector2 finger = tipTo - (Tip.Position - hand.pos).XY() - hand.offset;
        Move(finger.X, finger.Y);
    }
}
