using Purrlour.Game.Artist;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The artist's day at home, played by the pointer alone.</summary>
public sealed class StudioTests
{
    [Fact]
    public void TheDayPlaysThroughBothGamesToTheWalkToTheSpa()
    {
        using var run = new StageRun<ArtistCat_Pre>("artist/studio/studio.prefab");
        Player player = run.Player;
        bool loadNext = false, finished = false;
        run.Stage.toLoadNextOne += () => loadNext = true;
        run.Stage.onFin += () => finished = true;

        player.PlayUntil("the walk to the spa", () => finished, ArtistStudio.Steps);

        Assert.True(loadNext);
        Assert.Equal(["画家猫完成拼图的次数", "画家猫完成画画的次数"], run.Events);
        Assert.Equal(["jigsaw", "painting"], player.Chapters.ConvertAll(game => game.Name).Distinct());
        Assert.False(run.IsASoundLooping);
    }
}
