/*
 * Plays the artist's day with the scripted pointer steps, through the jigsaw and then the
 * painting, until the stage raises onFin. It stops between the two games to look at the thought
 * bubble.
 */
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
        Node think = run.Stage.Node.FindInChild("think");

        // The first reported event marks the end of the jigsaw, so play stops here before the
        // painting begins.
        player.PlayUntil("the jigsaw", () => run.Events.Count == 1, ArtistStudio.Steps);
        player.WaitUntil("the thought again", () => think.Active);
        Skeleton thought = think.GetBelow<Skeleton>()!;
        Assert.Equal((0f, 1f), (think.Position.Z, thought.Alpha));
        player.Wait(1.5f);
        Assert.Equal(("2_dian", "4_1"), (thought.Current()!.Name, thought.FindSlot("4_1")!.Attachment));
        // A negative time scale shows that the clip is running backwards.
        Assert.True(thought.Current()!.TimeScale < 0);

        player.PlayUntil("the walk to the spa", () => finished, ArtistStudio.Steps);
        Assert.True(loadNext);
        Assert.Equal(["画家猫完成拼图的次数", "画家猫完成画画的次数"], run.Events);
        // A game may appear in several chapters, so repeats are dropped before the order is
        // compared.
        Assert.Equal(["jigsaw", "painting"], player.Chapters.ConvertAll(game => game.Name).Distinct());
        Assert.False(run.IsASoundLooping);
    }
}
