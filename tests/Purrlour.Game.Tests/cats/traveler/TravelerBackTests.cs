using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The hall's back button, pressed at any moment of the traveler's visit, leads to a hall that still works.</summary>
public sealed class TravelerBackTests
{
    private static readonly CatRoute Traveler = CatRoute.All.Single(route => route.Cat == MiniGameType.TravelerCat);

    // Some seconds after a game first asks for its tool, or, with no step named, some seconds into the visit: in the
    // camp's coffee, leaves and tent, as the spa is handed over, in each of the spa's care steps, and in its story clips
    // from the massage to the woods.
    [Theory]
    [InlineData(null, 4)]
    [InlineData("pestle", 1)]
    [InlineData("swipe", 0.5f)]
    [InlineData("spoon", 1)]
    [InlineData("leaves", 0)]
    [InlineData("jack", 0.5f)]
    [InlineData("kettle", 0)]
    [InlineData("salt", 0)]
    [InlineData("foam", 1)]
    [InlineData("brush", 0.5f)]
    [InlineData("shower", 0.5f)]
    [InlineData("towel", 0.5f)]
    [InlineData("spray", 1)]
    [InlineData("scissors", 0.5f)]
    [InlineData("clipper", 0)]
    [InlineData("shovel", 0.5f)]
    [InlineData("nail polish", 1)]
    [InlineData("oil drops", 0)]
    [InlineData("oil rubbed in", 2)]
    [InlineData(null, 400)]
    [InlineData(null, 460)]
    [InlineData(null, 478)]
    [InlineData(null, 490)]
    [InlineData(null, 503)]
    public void BackLeadsToAHallWhereTheTravelerCanBeChosenAgain(string? step, float seconds)
    {
        using var game = new Playthrough(seed: 3) { FailsOn = LogLevel.Exception };
        var player = new Player(game);
        player.LaunchAfter([.. Traveler.Visit.PlayedBefore]);
        player.PressPlay();

        CatCareBase visit = player.Visit(MiniGameType.TravelerCat);
        float start = player.World.Clock.Time;
        if (step is null)
        {
            player.PlayUntil($"{seconds} s into the visit", () => player.World.Clock.Time - start >= seconds,
                Traveler.Steps);
        }
        else
        {
            Step asked = Traveler.Steps.Single(each => each.Name == step);
            player.PlayUntil(step, () => asked.Offer(player.World) is not null, Traveler.Steps);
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
        Assert.False(CatInfo.IsPlayed(MiniGameType.TravelerCat));

        // The hall takes the next choice of the cat, which begins its visit afresh and plays on.
        CatCareBase again = player.Visit(MiniGameType.TravelerCat);
        Step first = Traveler.Steps[0];
        player.PlayUntil(first.Name, () => first.Offer(player.World) is not null, Traveler.Steps);
        Assert.False(again.IsDestroyed);
    }
}
