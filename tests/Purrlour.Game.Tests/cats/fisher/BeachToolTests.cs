/*
 * Tries the beach's hand tools one at a time in their own prefabs, mostly with a simulated finger.
 * The brush is led through three areas by raising their finish callbacks, the net is hauled by
 * rising moves, and the fish, crab and claw share the pickup scene. That scene needs
 * StartPickupFish before anything in it is pressed or fetched.
 */
using Purrlour.Game.Fisher;

namespace Purrlour.Game.Tests;

/// <summary>The boat's brush, the net haul and the catch, each in its real scene.</summary>
public sealed class BeachToolTests : TouchTest
{
    [Fact]
    public void AHeldBrushPaintsOnThroughBothPansAndIsPutAwayWhenTheKeelIsDone()
    {
        var hand = Start<Fi_PaintBoatHand>("scene use=/fisher/beach/paintBoat.prefab");
        // The list's order is the order of painting, with a pan of the board after each of the
        // first two.
        QXCustomSpriteRender bow = hand.paintList[0], cabin = hand.paintList[1], keel = hand.paintList[2];
        bool done = false;
        hand.onWorkFin += () => done = true;
        Take(hand);
        Assert.True(bow.canuse);

        bow.onPaintFin!();
        // While the board pans there is no current area, so the held brush has nothing to paint.
        Assert.Null(hand.nowPaint);
        Pass(1.5f);
        Assert.Equal(-26, hand.paintBoardTf.LocalPosition.X, 3);
        Assert.Same(cabin, hand.nowPaint);
        // The finger never left the brush, so the cabin is usable at once, without a new press.
        Assert.True(cabin.Enabled && cabin.canuse);

        cabin.onPaintFin!();
        // This time the finger leaves during the pan, so the keel is enabled on arrival but not
        // usable until the brush is taken again.
        Lift();
        Pass(1.5f);
        Near(new Vector3(-16.2f, 14.3f, 2.1f), hand.paintBoardTf.LocalPosition);
        Assert.True(keel.Enabled);
        Assert.False(keel.canuse);

        // The keel's last strokes are counted after the finger has gone, while the brush is on its way home.
        Take(hand);
        Assert.True(keel.canuse);
        Lift();
        keel.onPaintFin!();
        Assert.True(done);
        Assert.False(keel.Node.Active);
        Pass(1);
        // A second is time enough for the brush to get home, and being home must not make it
        // touchable again.
        Assert.False(hand.CanTouch());
    }

    [Fact]
    public void TheBrushNeverRisesAboveItsSleeve()
    {
        var hand = Start<Fi_PaintBoatHand>("scene use=/fisher/beach/paintBoat.prefab");
        Take(hand);
        hand.OnTouchDragMoving(new Vector3(hand.pos.X, 9, 0));
        // The drag asks for a height of 9, but the brush stops at 4.6.
        Assert.Equal(-5.4f + 10, hand.pos.Y, 3);
    }

    /// <summary>Presses the middle of what a finger can take of a tool.</summary>
    private void Take(TouchItem tool)
    {
        // The press goes to the middle of the collider and not to the tool's own position, which
        // need not lie inside it.
        Vector3 at = tool.this_Coll2D.Bounds.Center;
        Press(at.X, at.Y);
    }

    [Fact]
    public void TheNetComesInOnlyWhileAFingerRises()
    {
        var net = Start<Fi_CatchFish>("scene use=/fisher/beach/catchFish.prefab");
        TickUntil(() => net.CanTouch());
        TrackEntry haul = net.web_skAnim.Current()!;
        // The hint appears once the net has been left alone for three seconds.
        Pass(3);
        Assert.True(net.hintTf.Active);

        Press(0, 0);
        Assert.False(net.hintTf.Active);
        for (int i = 1; i <= 5; i++)
            Move(0, -0.2f * i);
        // This repeats the last position, so neither sinking nor resting has moved the haul.
        Move(0, -1);
        Assert.Equal(0, haul.Time);

        for (int i = 1; i <= 6; i++)
            Move(0.3f * i, -1 + 0.3f * i);
        // Each of the six rising moves lets the clip run for one tick, however far the finger
        // went.
        Assert.Equal(6f / Clock.TicksPerSecond, haul.Time, 4);

        Lift();
        // Lifting starts the three seconds again: no hint at 2.9, a hint at 3.1.
        Pass(2.9f);
        Assert.False(net.hintTf.Active);
        Pass(0.2f);
        Assert.True(net.hintTf.Active);
    }

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2.0f, false)]
    public void AFishDropsIntoTheBucketWithinTwoOfItsMouth(float away, bool picked)
    {
        var game = Start<Fi_PickupFish>("scene use=/fisher/beach/pickupFish.prefab");
        game.StartPickupFish();
        Fi_FishItem fish = game.fishItems[0];
        Vector3 mouth = game.bucket_hitPoint.Position;
        Press(fish.pos.X, fish.pos.Y);
        // Holding one fish locks the others, so two can't be carried at once.
        Assert.All(game.fishItems.Skip(1), other => Assert.False(other.canTouch));
        // The fish comes in level with the mouth, so the distance is just the difference in X: for
        // 1.99 it stops first at 2.49, still out of reach.
        Move(mouth.X + away + 0.5f, mouth.Y);
        Move(mouth.X + away, mouth.Y);
        Assert.Equal(picked, !game.fishItems.Contains(fish));
        if (!picked)
        {
            Lift();
            // Letting go of a fish that missed the bucket unlocks them all again.
            Assert.All(game.fishItems, other => Assert.True(other.canTouch));
        }
    }

    [Fact]
    public void TheCrabsRopeSnapsWhenItIsPulledFarEnough()
    {
        var game = Start<Fi_PickupFish>("scene use=/fisher/beach/pickupFish.prefab");
        game.StartPickupFish();
        var crab = game.Node.FindInChild<Fi_FishCrab>("crab");
        Press(crab.pos.X, crab.pos.Y);
        Assert.True(crab.syncRope);
        // The rope's end follows the crab at the end of each tick, so the pull is judged a tick later.
        Move(crab.pos.X - 2.3f, crab.pos.Y);
        Tick();
        Assert.False(crab.ropeBroken);
        // This is measured from where the crab now is, so the pull grows from 2.3 to 2.8 in all,
        // and the rope gives way between the two.
        Move(crab.pos.X - 0.5f, crab.pos.Y);
        Tick();
        Assert.True(crab.ropeBroken);
        Assert.False(crab.syncRope);
    }

    [Fact]
    public void TheClawCanAlsoFetchAFishByItself()
    {
        var game = Start<Fi_PickupFish>("scene use=/fisher/beach/pickupFish.prefab");
        game.StartPickupFish();
        Fi_FishItem fish = game.fishItems[0];
        game.StartRoutine(game.GrabFish_IE(fish));
        // No tick has passed since the routine was started, so the fish must be locked in its
        // first step.
        Assert.All(game.fishItems, other => Assert.False(other.canTouch));
        TickUntil(() => !fish.Node.Active);
        Assert.Same(game.bucket_fishEndPoint, fish.Node.Parent);
        Assert.DoesNotContain(fish, game.fishItems);
        Pass(1);
        Assert.All(game.fishItems, other => Assert.True(other.canTouch));
    }

    [Fact]
    public void TheLastFishInTheBucketEndsTheGameOnce()
    {
        var game = Start<Fi_PickupFish>("scene use=/fisher/beach/pickupFish.prefab");
        int ends = 0;
        game.onFin += () => ends++;
        game.StartPickupFish();
        // Find gives null when no fish can be touched, which ends the loop both when the list is
        // empty and when those left are locked; the check for an empty list tells the two apart.
        while (game.fishItems.Find(fish => fish.canTouch) is { } fish)
        {
            Press(fish.pos.X, fish.pos.Y);
            Move(game.bucket_hitPoint.Position.X, game.bucket_hitPoint.Position.Y);
            Lift();
            TickUntil(() => !fish.Node.Active);
            // The short wait comes before the next search, which only finds fish that are
            // touchable again.
            Pass(0.05f);
        }

        Assert.Empty(game.fishItems);
        // A further second would bring out a second end.
        Pass(1);
        Assert.Equal(1, ends);
    }
}
