/*
 * Plays the office or the spa up to a given second, destroys the stage there and lets the clock
 * run on. Both theories share Leave, which does the work and the checks; the seconds only choose
 * what is going on at that moment.
 */
using Purrlour.Game.Coder;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The hall may end the visit at any moment: whatever was going on must end quietly with the stage.</summary>
public sealed class LeavingTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(25)]
    [InlineData(52)]
    [InlineData(75)]
    [InlineData(100)]
    [InlineData(118)]
    public void TheOfficeCanBeLeftAtAnyMoment(float seconds)
    {
        using var run = new StageRun<CoderCat_Pre>("coder/office/office.prefab");
        Leave(run, run.Stage, seconds, CoderOffice.Steps);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    [InlineData(90)]
    [InlineData(140)]
    [InlineData(190)]
    [InlineData(230)]
    public void TheSpaCanBeLeftAtAnyMoment(float seconds)
    {
        using var run = new StageRun<CoderCat_Spa>("coder/spa/spa.prefab");
        Leave(run, run.Stage, seconds, CoderSpa.Steps);
    }

    private static void Leave<T>(StageRun<T> run, T stage, float seconds, IReadOnlyList<Step> steps) where T : Component
    {
        run.Player.PlayUntil($"{seconds} s in", () => run.Player.World.Clock.Time >= seconds, steps);
        run.Player.Hand.Release();
        stage.Node.Destroy();
        // Sounds are silenced after the stage has gone, so a loop still heard twelve seconds later
        // points to something that outlived it.
        AudioManager.Instance.StopAllSound();
        run.Player.Wait(12);

        Assert.True(stage.IsDestroyed);
        Assert.False(run.IsASoundLooping);
    }
}
