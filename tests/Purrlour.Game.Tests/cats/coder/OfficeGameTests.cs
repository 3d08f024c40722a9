/*
 * Checks two places in the office where timing matters: a button tapped before, during and after
 * its game, and a sound that is due after the stage may have gone. The first runs the small game's
 * prefab alone; the second plays the whole office up to the yawn.
 */
using Purrlour.Game.Coder;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class OfficeGameTests
{
    [Fact]
    public void TheRunButtonWaitsForTheGameAndRunsOnceWithoutChimingAgain()
    {
        using var run = new StageRun<CoderCat_Pre_RunCode>("coder/office/runcode.prefab");
        var heard = new SoundsHeard(run.Player.Game);
        Collider button = run.Stage.Node.FindInChild<Collider>("touch");
        int ran = 0;
        run.Player.Wait(0.5f);

        run.Player.Tap(button);
        run.Player.Wait(0.5f);
        // StartGame has not been called yet, so the tap must have no effect.
        Assert.Equal(0, heard.Count("run"));

        run.Stage.StartGame();
        run.Stage.onWorkFin += () => ran++;
        run.Player.Wait(0.1f);
        Assert.Equal(1, heard.Count("wait"));
        run.Player.Tap(button);
        // The count is taken after the tap and compared four seconds later, so any chime after the
        // run would show.
        int chimes = heard.Count("wait");
        run.Player.Wait(4);

        Assert.Equal(1, ran);
        Assert.Equal(1, heard.Count("run"));
        Assert.Equal(chimes, heard.Count("wait"));
    }

    [Fact]
    public void TheKettleThatBoilsLateDoesNotOutliveTheOffice()
    {
        using var run = new StageRun<CoderCat_Pre>("coder/office/office.prefab");
        run.Player.PlayUntil("the yawn", () => run.Stage.anim2 is { Node.Active: true }, CoderOffice.Steps);
        run.Player.Wait(2);

        run.Stage.Node.Destroy();
        // Ten seconds give a late boiling sound time to begin.
        run.Player.Wait(10);

        Assert.False(run.IsASoundLooping);
    }
}
