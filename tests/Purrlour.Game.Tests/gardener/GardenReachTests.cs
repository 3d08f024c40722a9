using Purrlour.Game.Gardener;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>A small hand may take a garden tool by any part of it, and must still reach every target with it.</summary>
public sealed class GardenReachTests
{
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void EveryGameCanBeWonWhereverItsToolIsGrabbed(float x, float y)
    {
        using var run = new StageRun<GardenCat_Pre>("gardener/garden/garden.prefab");
        Player player = run.Player;
        player.GripTowards = new Vector2(x, y);
        player.PlayUntil(
            "the walk to the spa", () => run.Stage.Node.FindInChild("lookHand").Active, GardenerGarden.Steps);

        Assert.Equal(["花园猫完成浇水的次数", "花园猫完成吃虫子的次数", "花园猫完成剪树枝的次数"], run.Events);
        Assert.Equal(["watering", "frog", "pruning"], player.Chapters.ConvertAll(game => game.Name));
        Assert.All(player.Chapters, game => Assert.InRange(game.Seconds, 0.5f, 15));
        Assert.False(run.IsASoundLooping);
    }
}
