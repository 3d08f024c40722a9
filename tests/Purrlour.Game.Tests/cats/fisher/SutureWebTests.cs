/*
 * Sews both threads of the net by moving the paw, and checks that the web is mended and the end
 * reported once. For each thread the paw is first let go too early, then taken again and brought
 * to the end, which must release the finger and fasten the thread there.
 */
using Purrlour.Game.Fisher;

namespace Purrlour.Game.Tests;

/// <summary>Sewing the net, which the beach keeps as another way to mend it.</summary>
public sealed class SutureWebTests : TouchTest
{
    [Fact]
    public void BothThreadsAreSewnByBringingTheNeedleToTheirEnds()
    {
        var game = Start<Fi_SutureWeb>("scene use=/fisher/beach/sutureWeb.prefab");
        Fi_SutureHand hand = game.sutureHand;
        int ends = 0;
        game.onFin += () => ends++;
        game.StartSutureWeb();

        foreach (Rope thread in new[] { game.ropeBridge1, game.ropeBridge2 })
        {
            TickUntil(() => hand.CanTouch() && !hand.Node.IsTweening());
            Assert.Same(hand.holdNeedlePoint, thread.EndPoint.Parent);
            Node end = thread.Node.FindInChild("endNode");

            // Let go short of the end: the paw goes home and can be taken again.
            Press(hand.pos.X, hand.pos.Y);
            Vector3 grip = hand.pos;
            Move(grip.X - 0.3f, grip.Y + 0.3f);
            Lift();
            Assert.False(hand.CanTouch());
            TickUntil(() => hand.CanTouch());
            Near(hand.showLPos, hand.Node.LocalPosition);

            Press(hand.pos.X, hand.pos.Y);
            // The needle's hit point must reach the end, not the paw's middle, so the finger moves
            // by the gap between those two.
            Vector3 toEnd = end.Position - hand.hitPoint.Position;
            Move(hand.pos.X + toEnd.X, hand.pos.Y + toEnd.Y);
            Assert.True(hand.isWorkFin);
            Tick();
            Assert.Equal(-1, hand.FingerID);
            TickUntil(() => thread.EndPoint.Parent == end);
        }

        TickUntil(() => game.repairedWeb.Active);
        Assert.False(game.brokenWeb.Active);
        Pass(2.9f);
        // The end is due about three seconds after the mended web appears: not by 2.9, but by 3.1.
        Assert.Equal(0, ends);
        Pass(0.2f);
        Assert.Equal(1, ends);
    }
}
