/*
 * Works the hammer with single pointer moves and checks when a stroke counts, how far the hammer
 * and flower move, and how the game ends. The constructor readies the game and waits for the
 * hammer, so the tests start with it at rest. Heights are given relative to Grip, the middle of
 * the hammer's collider, which each test reads once before pressing because it moves with the
 * hammer.
 */
using Purrlour.Game.Fisher;

namespace Purrlour.Game.Tests;

/// <summary>
/// The flower crushed by strokes of the hammer: a stroke is a pull up and a return to where the touch began. The
/// scraping spoon counts its strokes the same way.
/// </summary>
public sealed class SmashFlowerTests : TouchTest
{
    private readonly Fi_SmashFlower game;
    private readonly Fi_Sf_SmashHand hammer;
    private int ends;

    public SmashFlowerTests()
    {
        game = Start<Fi_SmashFlower>("scene\n  smashFlower use=/fisher/spa/smashFlower.prefab");
        game.onFin += () => ends++;
        game.ReadySmashFlower();
        hammer = game.smashHand;
        // The hammer must have stopped tweening as well as be touchable, or Grip would be measured
        // at a passing place.
        TickUntil(() => hammer.Node.ActiveInWorld && hammer.CanTouch() && !hammer.Node.IsTweening());
    }

    private Vector2 Grip => hammer.this_Coll2D.Bounds.Center.XY();

    [Fact]
    public void APullOfOneOrLessCountsNothingAndAHigherPullLiftsTheHammerNoFurtherThanFive()
    {
        Vector2 grip = Grip;
        Press(grip.X, grip.Y);
        Assert.True(hammer.IsHeld);
        Move(grip.X, grip.Y + 1);
        Move(grip.X, grip.Y);
        Assert.Equal(0, hammer.nowSmashTimes);

        Move(grip.X + 6, grip.Y + 8);
        // The pull of 8 is cut to 5, and the hammer rises 1.5, which is 0.3 of that.
        Assert.Equal(hammer.defLPos.Y + 1.5f, hammer.localPos.Y, 3);
        Assert.Equal(-10, Angles.Shortest(hammer.localAngle.Z), 3);
        Assert.Equal(0, hammer.nowSmashTimes);

        // Counted as the finger comes back to the height where the touch began, long before the hammer is home.
        Move(grip.X + 6, grip.Y);
        Assert.Equal(1, hammer.nowSmashTimes);
        Assert.True(hammer.localPos.Y > hammer.defLPos.Y + 1);
        Pass(0.35f);
        // One stroke of five sinks the flower a fifth of its way: from a shown height of 1 to a
        // hidden height of 0, it would stand at 0.8.
        Near(new Vector3(0, game.flower_before_showY - (game.flower_before_showY - game.flower_before_hideY) / 5, 0),
            game.flower_beforeTf.LocalPosition with { X = 0, Z = 0 });
    }

    [Fact]
    public void LiftingTheFingerWhileTheHammerIsRaisedCountsNothingAndSendsItHome()
    {
        Vector2 grip = Grip;
        Press(grip.X, grip.Y);
        Move(grip.X, grip.Y + 3);
        Lift();
        Pass(0.6f);
        Assert.Equal(0, hammer.nowSmashTimes);
        Near(hammer.defLPos, hammer.localPos);
        Assert.Equal(0, Angles.Shortest(hammer.localAngle.Z), 3);

        // A fresh touch is a fresh stroke, measured from where it lands.
        Press(grip.X, grip.Y + 0.5f);
        Move(grip.X, grip.Y + 2);
        Move(grip.X, grip.Y + 0.4f);
        // The touch landed at 0.5, so the pull to 2 is 1.5 high, enough to count, and 0.4 is back
        // below the landing height.
        Assert.Equal(1, hammer.nowSmashTimes);
    }

    [Fact]
    public void FiveStrokesCrushTheWholeFlowerAndTheGameEndsWithTheFingerLetGo()
    {
        Vector2 grip = Grip;
        Press(grip.X, grip.Y);
        for (int stroke = 0; stroke < Fi_Sf_SmashHand.smashTimes; stroke++)
        {
            // The loop never presses again, so the hold must last through each stroke until the
            // final one ends it.
            Assert.True(hammer.IsHeld);
            Move(grip.X, grip.Y + 2);
            Move(grip.X, grip.Y);
        }

        Assert.True(hammer.isWorkFin);
        Assert.False(hammer.IsHeld || hammer.CanTouch());
        Pass(0.4f);
        Assert.Equal(game.flower_before_hideY, game.flower_beforeTf.LocalPosition.Y, 3);
        Assert.Equal(game.flower_after_showY, game.flower_afterTf.LocalPosition.Y, 3);

        TickUntil(() => ends > 0);
        Assert.False(game.Node.Active);
        Pass(2);
        // The two further seconds would reveal a second onFin.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TheHintComesAfterThreeIdleSecondsAndGoesAtATouch()
    {
        Pass(2.9f);
        Assert.False(game.hintTf.Active);
        Pass(0.2f);
        Assert.True(game.hintTf.Active);

        Vector2 grip = Grip;
        Press(grip.X, grip.Y);
        Assert.False(game.hintTf.Active);
        Lift();
        Pass(3.1f);
        Assert.True(game.hintTf.Active);
    }
}
