/*
 * Covers the spa's first seconds and its sleep game. The music tests only let the clock run
 * against the three-second fade, with the stage kept or destroyed. The sleep test plays on to the
 * game, then works the pointer step by step so that the strokes can be counted.
 */
using Purrlour.Game.Coder;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class SpaOpeningTests : IDisposable
{
    private readonly StageRun<CoderCat_Spa> run = new("coder/spa/spa.prefab");

    private CoderCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheMusicFadesThreeSecondsInButNotOnceTheVisitHasBeenLeft()
    {
        AudioManager.Instance.PlayMusic(SoundType.cc00_prebg);
        // The stage goes at one second and the check comes at four, well past the moment of the
        // fade.
        Player.Wait(1);
        Spa.Node.Destroy();
        Player.Wait(3);

        Assert.Equal(SoundType.cc00_prebg, AudioManager.Instance.nowMusicType);
    }

    [Fact]
    public void TheSpaRunsWithoutMusicFromThreeSecondsIn()
    {
        AudioManager.Instance.PlayMusic(SoundType.cc00_prebg);
        // Checks at 2.9 and 3.1 seconds close in on the fade from both sides.
        Player.Wait(2.9f);
        Assert.Equal(SoundType.cc00_prebg, AudioManager.Instance.nowMusicType);
        Player.Wait(0.2f);
        Assert.Equal(SoundType.none, AudioManager.Instance.nowMusicType);
    }

    [Fact]
    public void TheCoderSleepsAfterEightSecondsOfStrokingThatMovesAndNotOfHoldingStill()
    {
        Player.PlayUntil("the sleep game", () => Spa.Node.FindInChild("gosleep").Active, CoderSpa.Steps);
        var hand = Spa.Node.FindInChild<CoderCat_Spa_GoSleep_Hand>("hand");
        bool asleep = false;
        hand.onWorkFin += () => asleep = true;
        Player.WaitUntil("the paw to be offered", () => Player.CanTake(hand));
        Player.Hand.MoveTo(Player.OnScreen(hand.pos));
        Player.Hand.Press();

        Player.Wait(2);
        // Two seconds of a pressed but still hand add nothing to the time.
        Assert.Equal(0, hand.time);

        Vector2 at = Player.Hand.Position;
        int strokes = 0;
        // Even steps go 15 to the right and odd ones back, so each step moves the hand; the limit
        // of 600 ends the loop if sleep never comes.
        for (; !asleep && strokes < 600; strokes++)
            Player.Hand.StepTowards(at + new Vector2(strokes % 2 == 0 ? 15 : 0, 0), speed: 15);

        Assert.True(asleep);
        // About 480 steps for eight seconds makes sixty steps a second, with two either way
        // allowed.
        Assert.InRange(strokes, 478, 482);
        Assert.False(hand.CanTouch());
    }
}
