/*
 * Runs named routes with a fixed seed to the end of the visit, and checks that the garden is made
 * while the loading screen still hides it but starts, with its own music, only once that has gone.
 */
using Purrlour.Game.Gardener;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The gardener's visit played by pointer, through the whole game.</summary>
public sealed class GardenerRouteTests
{
    [Theory]
    [InlineData("gardener", 1)]
    [InlineData("gardener-skip", 2)]
    public void TheVisitCanBePlayedToItsEnd(string route, int seed) => Routes.Named(route).Run(seed);

    [Fact]
    public void TheGardenIsMadeBehindTheLoadingScreenAndStartsAsItLifts()
    {
        using var game = new Playthrough();
        var player = new Player(game);
        player.LaunchAfter();
        player.PressPlay();
        player.TapCat(MiniGameType.GardenerCat);
        // Inactive nodes are searched too, as the garden is made hidden; the later search without
        // the flag finds it only once active.
        player.WaitUntil("the garden", () => player.World.Find<GardenCat_Pre>(includeInactive: true) is not null);
        Assert.Null(player.World.Find<CatCareBase>());
        Assert.Equal(SoundType.hallRoom_bg, AudioManager.Instance.nowMusicType);

        float madeAt = player.World.Clock.Time;
        player.WaitUntil("the loading screen to go", () => !Lobby.IsLoading);
        Assert.InRange(player.World.Clock.Time - madeAt, 1.5f, 2.5f);
        Assert.NotNull(player.World.Find<GardenCat_Pre>());
        Assert.Equal(SoundType.b11_gardenerBg, AudioManager.Instance.nowMusicType);
    }
}
