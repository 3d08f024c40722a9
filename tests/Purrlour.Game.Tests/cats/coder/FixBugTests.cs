/*
 * Plays the four-line puzzle in its real prefab, by taps on its colliders. A tap on line collider
 * t1 to t4 opens the pop-up held in options, and a tap on c1 to c4 there gives that line a
 * picture. Line k is right when it has picture k, and its mark w1 to w4 is active while it is
 * wrong. Apart from the check of the starting order, the tests call StartGame after a short wait
 * and before any tap.
 */
using Purrlour.Game.Coder;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class FixBugTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryLineStartsWrongAsTwoSwappedPairs(int seed)
    {
        using var run = new StageRun<CoderCat_Pre_FixBug>("coder/office/fixbug.prefab", seed);
        run.Player.Wait(0.1f);

        // The dictionary holds each line's picture counted from zero, so 1, 0, 3, 2 becomes 2, 1,
        // 4, 3.
        int[] shown = [.. run.Stage.items.Select(line => run.Stage.dict[line] + 1)];
        // These three are the only orders of four made of two swapped pairs, and none leaves a
        // line right.
        Assert.Contains(shown, (int[][])[[2, 1, 4, 3], [3, 4, 1, 2], [4, 3, 2, 1]]);
        Assert.All(Enumerable.Range(1, 4), k => Assert.True(run.Stage.Node.FindInChild("w" + k).Active));
    }

    [Fact]
    public void APickShowsOrHidesTheLinesMarkAndOnlyTheLastRightPickEndsThePuzzle()
    {
        using var run = new StageRun<CoderCat_Pre_FixBug>("coder/office/fixbug.prefab");
        var heard = new SoundsHeard(run.Player.Game);
        CoderCat_Pre_FixBug board = run.Stage;
        int done = 0;
        run.Player.Wait(0.1f);
        board.StartGame();
        board.onWorkFin += () => done++;

        Pick(run, line: 1, picture: 3);
        Assert.True(board.Node.FindInChild("w1").Active);
        Assert.Equal(0, heard.Count("correct"));

        for (int k = 1; k <= 3; k++)
            Pick(run, line: k, picture: k);
        Assert.False(board.Node.FindInChild("w1").Active);
        Assert.Equal(3, heard.Count("correct"));
        // Three lines are right, but the fourth still holds the work open.
        Assert.Equal(0, done);

        Pick(run, line: 4, picture: 4);
        Assert.Equal(1, done);
        Assert.All(Enumerable.Range(1, 4), k => Assert.False(board.Node.FindInChild<TouchItem>("t" + k).CanTouch()));
    }

    [Fact]
    public void ATapOutsideThePopUpClosesItOnlyOnceItHasBeenOpenASecond()
    {
        using var run = new StageRun<CoderCat_Pre_FixBug>("coder/office/fixbug.prefab");
        CoderCat_Pre_FixBug board = run.Stage;
        run.Player.Wait(0.1f);
        board.StartGame();
        Node popUp = board.options.Node;
        Vector2 outside = Player.OnScreen(new Vector3(6, 3, 0));

        run.Player.Tap(board.Node.FindInChild<Collider>("t2"));
        // This tap follows the opening one at once, so the pop-up has to ignore it; the same tap
        // after a second's wait closes it.
        run.Player.Hand.Tap(outside);
        Assert.True(popUp.Active);

        run.Player.Wait(1);
        run.Player.Hand.Tap(outside);
        Assert.False(popUp.Active);
        Assert.False(board.Node.FindInChild("ClickHint").Active);
    }

    [Fact]
    public void AfterFiveIdleSecondsTheCircleShowsTheFirstWrongLineButNeverOverThePopUp()
    {
        using var run = new StageRun<CoderCat_Pre_FixBug>("coder/office/fixbug.prefab");
        CoderCat_Pre_FixBug board = run.Stage;
        run.Player.Wait(0.1f);
        board.StartGame();
        Node hint = board.Node.FindInChild("ClickHint");

        // The two waits, 4.8 and then 5.2 seconds in all, close in on the five-second limit from
        // both sides.
        run.Player.Wait(4.8f);
        Assert.False(hint.Active);
        run.Player.Wait(0.4f);
        Assert.True(hint.Active);
        Assert.Equal(board.Node.FindInChild("w1").Position.XY(), hint.Position.XY());

        run.Player.Tap(board.Node.FindInChild<Collider>("t3"));
        // Six seconds is longer than the idle limit, so only the open pop-up can be keeping the
        // circle away.
        run.Player.Wait(6);
        Assert.False(hint.Active);
    }

    private static void Pick(StageRun<CoderCat_Pre_FixBug> run, int line, int picture)
    {
        run.Player.Tap(run.Stage.Node.FindInChild<Collider>("t" + line));
        run.Player.Tap(run.Stage.options.Node.FindInChild<Collider>("c" + picture));
    }
}
