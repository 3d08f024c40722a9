/*
 * Strikes the singing bowl by taps on its two parts and follows the mallet, the ringing and the
 * idle hint. The constructor starts the prefab and counts onFin in ends. A tap counts only while
 * its part can be touched, so the tests wait for CanTouch before striking.
 */
using Purrlour.Game.Fisher;

namespace Purrlour.Game.Tests;

/// <summary>The singing bowl, struck three times by a tap on the bowl or on its mallet.</summary>
public sealed class TapBowlTests : TouchTest
{
    private readonly Fi_TapBowl bowl;
    private int ends;

    public TapBowlTests()
    {
        bowl = Start<Fi_TapBowl>("scene\n  tapBowl use=/fisher/spa/tapBowl.prefab on");
        bowl.onFin += () => ends++;
    }

    [Fact]
    public void ThreeStrikesOnEitherPartRingTheBowlAndSendItAway()
    {
        Pass(1);
        TapOn(bowl.hammer);
        // After one second the mallet is not ready yet, so this tap must be ignored.
        Assert.Equal(0, bowl.tapTimes);

        TickUntil(() => bowl.hammer.CanTouch());
        Assert.InRange(World.Clock.Time, 2.3f, 2.4f);
        foreach (TouchItem part in new[] { bowl.bowl, bowl.hammer, bowl.bowl })
        {
            TickUntil(() => part.CanTouch() && !part.Node.IsTweening());
            TapOn(part);
            // The other part is tapped straight after the strike. It must not count, or the total
            // of three below would be exceeded.
            TapOn(part == bowl.bowl ? bowl.hammer : bowl.bowl);
            Assert.False(bowl.hammer.CanTouch() || bowl.bowl.CanTouch());
        }

        Assert.Equal(3, bowl.tapTimes);
        TickUntil(() => ends > 0);
        Assert.True(bowl.bowl.localPos.Y < -9.5f);
        Pass(3);
        Assert.Equal(1, ends);
        Assert.True(bowl.hammer.localPos.X > 9);
    }

    [Fact]
    public void TheMalletLeavesAfterItsStrokeAndReturnsOnlyWhenTheBowlHasRungOut()
    {
        TickUntil(() => bowl.hammer.CanTouch());
        TapOn(bowl.hammer);
        TrackEntry ringing = bowl.bowl_skAnim.Current()!;
        TickUntil(() => bowl.hammer.Node.IsTweening());
        // The mallet is already moving off while the bowl still rings.
        Assert.False(ringing.IsDone);
        TickUntil(() => ringing.IsDone);
        Assert.True(bowl.hammer.localPos.X > 9);
        TickUntil(() => bowl.hammer.CanTouch());
        Near(bowl.hammerDefLPos, bowl.hammer.localPos);
    }

    [Fact]
    public void ItsIdleHintEndsWithIt()
    {
        TickUntil(() => bowl.hammer.CanTouch());
        // Taken before the destruction, so that the routine can still be asked whether it ended.
        Routine hint = bowl.delayHintCoro!;
        bowl.Node.Parent!.Destroy();
        Tick();
        Assert.True(hint.IsDone);
        // Twelve seconds of ticking would bring out anything left running on the destroyed bowl.
        Pass(12);
    }

    private void TapOn(TouchItem part)
    {
        Vector3 at = part.this_Coll2D.Bounds.Center;
        Tap(at.X, at.Y);
    }
}
