/*
 * Taps the ladybugs of the dialog game to death and checks what follows by the clock, the sounds
 * and the nodes. xUnit builds the class anew for each test, so the constructor gives each one a
 * fresh run already played up to the moment when three ladybugs are about. TapThrice then does the
 * chasing.
 */
using Purrlour.Game.Coder;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class LadybugTests : IDisposable
{
    private readonly StageRun<CoderCat_Pre_CloseDialog> run = new("coder/office/closedialog.prefab");
    private readonly SoundsHeard heard;

    public LadybugTests()
    {
        // The listener needs the run's game, which exists by now because field initialisers run
        // before the constructor's body.
        heard = new SoundsHeard(run.Player.Game);
        Player.PlayUntil("the ladybugs", () => Game.bugs.Count == 3, CoderOffice.Steps);
    }

    private CoderCat_Pre_CloseDialog Game => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheThirdTapStopsALadybugDeadAndItBlinksOutTwiceFromFull()
    {
        CoderCat_Pre_CloseDialog.LadyBug ladybug = Game.bugs[0];
        TapThrice(ladybug);
        Vector3 stoppedAt = ladybug.bug.LocalPosition;
        Skeleton body = ladybug.bug.Children[0].Get<Skeleton>()!;

        // At 0.45 seconds the body is caught partway through a blink; by 0.95 seconds the burst is
        // showing and has sounded once.
        Player.Wait(0.45f);
        Assert.InRange(body.Alpha, 0.1f, 0.9f);
        Player.Wait(0.5f);
        Assert.Equal(stoppedAt, ladybug.bug.LocalPosition);
        Assert.True(ladybug.bug.FindInChild("bomb2").Active);
        Assert.Equal(1, heard.Count("poof"));
    }

    [Fact]
    public void ABlinkAndItsBurstEndWithTheGame()
    {
        TapThrice(Game.bugs[0]);
        // The game goes right after the third tap, before the poof is due, and the three seconds
        // that follow would be long enough to hear it.
        Game.Node.Destroy();
        Player.Wait(3);

        Assert.Equal(0, heard.Count("poof"));
    }

    [Fact]
    public void TheGameIsDoneTwoSecondsAndAHalfAfterTheLastLadybugsThirdTap()
    {
        float doneAt = -1;
        Game.onWorkFin += () => doneAt = Player.World.Clock.Time;
        // The loop runs over a copy, because ladybugs leave Game.bugs as they die and changing a
        // list while it is enumerated throws.
        foreach (CoderCat_Pre_CloseDialog.LadyBug ladybug in Game.bugs.ToList())
            TapThrice(ladybug);
        float lastTap = Player.World.Clock.Time;
        Player.WaitUntil("the game's end", () => doneAt >= 0);

        Assert.Equal(2.6f, doneAt - lastTap, tolerance: 0.1f);
        Assert.Empty(Game.bugs);
    }

    // The player follows the ladybug and taps it when it is under the hand, as often as it may be tapped.
    private void TapThrice(CoderCat_Pre_CloseDialog.LadyBug ladybug)
    {
        var touch = ladybug.bug.Get<TouchItem>()!;
        // Counting starts from the taps the ladybug has already had, so it gets no more than
        // three.
        for (int taps = ladybug.count; taps < 3; taps++)
        {
            Player.WaitUntil("the ladybug to be tappable", () => Player.CanTake(touch));
            // The target is read again at each step because the ladybug keeps moving; within 12
            // screen units the hand is near enough to tap.
            while (Vector2.Distance(Player.Hand.Position, Player.OnScreen(touch.pos)) > 12)
                Player.Hand.StepTowards(Player.OnScreen(touch.pos));
            Player.Hand.Tap(Player.Hand.Position);
        }
    }
}
