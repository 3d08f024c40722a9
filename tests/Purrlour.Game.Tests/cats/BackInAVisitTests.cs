using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The hall's back button, pressed at any moment of a cat's visit, leads to a hall that still works.</summary>
public sealed class BackInAVisitTests
{
    // Back is pressed some seconds after a game first asks for its tool, or, with no step named, some seconds into the
    // visit: in each of the host's shop games and clips, in its spa's steps and its close, and likewise for the artist;
    // for the traveler, in the camp's games, in each care step of the spa and in its story from the attendant's second
    // visit to the walk out.
    [Theory]
    [InlineData(MiniGameType.HostCat, null, 3)]
    [InlineData(MiniGameType.HostCat, "earrings", 1)]
    [InlineData(MiniGameType.HostCat, "diamonds 1", 0)]
    [InlineData(MiniGameType.HostCat, "necklace", 0.5f)]
    [InlineData(MiniGameType.HostCat, "rattle", 0)]
    [InlineData(MiniGameType.HostCat, "earrings off", 0)]
    [InlineData(MiniGameType.HostCat, "earrings wiped", 1)]
    [InlineData(MiniGameType.HostCat, "feather", 0)]
    [InlineData(MiniGameType.HostCat, "thread", 0)]
    [InlineData(MiniGameType.HostCat, "tool case", 0.5f)]
    [InlineData(MiniGameType.HostCat, "tweezers", 0)]
    [InlineData(MiniGameType.HostCat, "needle", 0)]
    [InlineData(MiniGameType.HostCat, "dryer", 2)]
    [InlineData(MiniGameType.HostCat, "cream", 0)]
    [InlineData(MiniGameType.HostCat, "oil", 0)]
    [InlineData(MiniGameType.HostCat, "earrings on", 0)]
    [InlineData(MiniGameType.HostCat, null, 480)]
    [InlineData(MiniGameType.ArtistCat, null, 5)]
    [InlineData(MiniGameType.ArtistCat, "jigsaw", 1)]
    [InlineData(MiniGameType.ArtistCat, "painting", 0)]
    [InlineData(MiniGameType.ArtistCat, "design", 0)]
    [InlineData(MiniGameType.ArtistCat, "towel", 0)]
    [InlineData(MiniGameType.ArtistCat, "remover", 0)]
    [InlineData(MiniGameType.ArtistCat, "clipper", 0.5f)]
    [InlineData(MiniGameType.ArtistCat, "buffer", 0)]
    [InlineData(MiniGameType.ArtistCat, "file", 0)]
    [InlineData(MiniGameType.ArtistCat, "polish", 0)]
    [InlineData(MiniGameType.ArtistCat, "decorations", 1)]
    [InlineData(MiniGameType.ArtistCat, "top coat", 0)]
    [InlineData(MiniGameType.ArtistCat, null, 300)]
    [InlineData(MiniGameType.TravelerCat, null, 4)]
    [InlineData(MiniGameType.TravelerCat, "pestle", 1)]
    [InlineData(MiniGameType.TravelerCat, "swipe", 0.5f)]
    [InlineData(MiniGameType.TravelerCat, "spoon", 1)]
    [InlineData(MiniGameType.TravelerCat, "leaves", 0)]
    [InlineData(MiniGameType.TravelerCat, "jack", 0.5f)]
    [InlineData(MiniGameType.TravelerCat, "kettle", 0)]
    [InlineData(MiniGameType.TravelerCat, "salt", 0)]
    [InlineData(MiniGameType.TravelerCat, "foam", 1)]
    [InlineData(MiniGameType.TravelerCat, "brush", 0.5f)]
    [InlineData(MiniGameType.TravelerCat, "shower", 0.5f)]
    [InlineData(MiniGameType.TravelerCat, "towel", 0.5f)]
    [InlineData(MiniGameType.TravelerCat, "spray", 1)]
    [InlineData(MiniGameType.TravelerCat, "scissors", 0.5f)]
    [InlineData(MiniGameType.TravelerCat, "clipper", 0)]
    [InlineData(MiniGameType.TravelerCat, "cotton pads", 0.5f)]
    [InlineData(MiniGameType.TravelerCat, "alcohol", 1)]
    [InlineData(MiniGameType.TravelerCat, "shovel", 0.5f)]
    [InlineData(MiniGameType.TravelerCat, "nail polish", 1)]
    [InlineData(MiniGameType.TravelerCat, "oil drops", 0)]
    [InlineData(MiniGameType.TravelerCat, "oil rubbed in", 2)]
    [InlineData(MiniGameType.TravelerCat, null, 485)]
    [InlineData(MiniGameType.TravelerCat, null, 550)]
    [InlineData(MiniGameType.TravelerCat, null, 566)]
    [InlineData(MiniGameType.TravelerCat, null, 580)]
    [InlineData(MiniGameType.TravelerCat, null, 588)]
    public void BackLeadsToAHallWhereTheCatCanBeChosenAgain(MiniGameType cat, string? step, float seconds)
    {
        CatRoute route = CatRoute.All.Single(each => each.Cat == cat);
        using var game = new Playthrough(seed: 3) { FailsOn = LogLevel.Exception };
        var player = new Player(game);
        player.LaunchAfter([.. route.Visit.PlayedBefore]);
        player.PressPlay();

        CatCareBase visit = player.Visit(cat);
        float start = player.World.Clock.Time;
        if (step is null)
        {
            player.PlayUntil($"{seconds} s into the visit", () => player.World.Clock.Time - start >= seconds, route.Steps);
        }
        else
        {
            Step asked = route.Steps.Single(each => each.Name == step);
            player.PlayUntil(step, () => asked.Offer(player.World) is not null, route.Steps);
            player.Wait(seconds);
        }

        player.Hand.Release();
        Assert.False(visit.IsDestroyed);
        player.GoBack();
        player.Wait(2);

        HallRoom hall = player.World.Find<HallRoom>()!;
        Assert.True(visit.IsDestroyed);
        Assert.Null(hall.nowCatCare);
        Assert.Null(player.World.Find<TouchItem>());
        Assert.True(TouchFrame.Instance.allTouchCanUse && MoveCam.Instance.canUse);
        Assert.Equal(SoundType.startRoom_bg, AudioManager.Instance.nowMusicType);
        Assert.DoesNotContain(
            AudioManager.Instance.SourceItems,
            item => item.audioSource is { Loop: true, IsPlaying: true });
        Assert.True(Player.CanClick(hall.BackButton.Node));
        Assert.False(CatInfo.IsPlayed(cat));

        // The hall takes the next choice of the cat, which begins its visit afresh and plays on.
        CatCareBase again = player.Visit(cat);
        Step first = route.Steps[0];
        player.PlayUntil(first.Name, () => first.Offer(player.World) is not null, route.Steps);
        Assert.False(again.IsDestroyed);
    }
}
