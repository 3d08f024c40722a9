/*
 * Plays the host's shop or spa to a given second, lets go, destroys the stage's node and keeps the
 * game ticking.
 */
using Purrlour.Game.Host;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The hall may destroy a stage at any moment: nothing of it may go on, or fail, afterwards.</summary>
public sealed class HostTeardownTests
{
    [Theory]
    [InlineData(14)]
    [InlineData(20)]
    [InlineData(45)]
    [InlineData(70)]
    public void TheShopCanBeLeftAtAnyMoment(float after)
    {
        using var run = new StageRun<HostCat_Pre>("host/shop/shop.prefab");
        LeaveAfter(run.Player, run.Stage, after, HostShop.Steps);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void TheSpaCanBeLeftAtAnyMoment(float after)
    {
        using var run = new StageRun<HostCat_Spa>("host/spa/spa.prefab");
        LeaveAfter(run.Player, run.Stage, after, HostSpa.Steps);
    }

    private static void LeaveAfter(Player player, Component stage, float after, IReadOnlyList<Step> steps)
    {
        player.PlayUntil($"{after} s", () => player.World.Clock.Time >= after, steps);
        player.Hand.Release();
        stage.Node.Destroy();
        // Six more seconds let waits and tweens that outlived the stage come due, so that a
        // failure in them surfaces inside the test.
        player.Wait(6);
        // No touch target may remain in the world once the stage is gone.
        Assert.Null(player.World.Find<TouchItem>());
    }
}
