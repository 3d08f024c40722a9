using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>
/// The astronomer's visit played by pointer, from the hall through its gallery scene to the end of the game and a
/// second visit; and Back pressed at any moment of it.
/// </summary>
public sealed class AstronomerRouteTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheVisitCanBePlayedToItsEndAndTheGamesEnd(int seed) => Routes.Named("astronomer").Run(seed);

    // Back is pressed as a game first asks for its tool, or some seconds on, in a clip; the hall comes back as it was,
    // and the visit can begin again.
    [Theory]
    [InlineData("stars", 0)]
    [InlineData("painting", 1)]
    [InlineData("packing", 0)]
    [InlineData("foam", 0)]
    [InlineData("wrapper", 0.5f)]
    [InlineData("crust", 2)]
    [InlineData("steam", 0)]
    [InlineData("masks on", 0)]
    [InlineData("masks off", 1)]
    [InlineData("drops", 0)]
    [InlineData("noodles", 1.5f)]
    public void BackAtAnyMomentOfTheVisitLeadsToAWorkingHall(string step, float secondsOn)
    {
        using var game = new Playthrough();
        var player = new Player(game);
        var route = new AstronomerRoute();
        player.LaunchAfter(route.Visit.PlayedBefore);
        player.PressPlay();
        Census hall = Census.AtRest(player, seconds: 4);
        Step asked = route.Steps.Single(each => each.Name == step);

        player.Visit(MiniGameType.AstronomyCat);
        player.PlayUntil(step, () => asked.Offer(player.World) is not null, route.Steps);
        player.Wait(secondsOn);
        player.GoBack();
        Census now = Census.AtRest(player, seconds: 4);

        World world = player.World;
        Assert.Same(world.Find<HallRoom>(), RoomBase.Instance);
        Assert.Null(world.Find<CatCareBase>(includeInactive: true));
        Assert.Null(world.Find<DragHand>(includeInactive: true));
        Assert.True(TouchFrame.Instance.allTouchCanUse && MoveCam.Instance.canUse);
        Assert.Null(AudioManager.Instance.SourceItems.Find(item => item.audioSource is { IsPlaying: true, Loop: true }));
        Assert.Equal(1, AudioManager.musicVolume);
        Assert.True(Player.CanClick(world.Find<HallRoom>()!.BackButton.Node));
        Assert.True(now.IsWithin(hall), $"{now} after {hall}");

        player.Visit(MiniGameType.AstronomyCat);
        Step first = route.Steps[0];
        player.PlayUntil("the stars", () => first.Offer(world) is not null, route.Steps);
    }
}
