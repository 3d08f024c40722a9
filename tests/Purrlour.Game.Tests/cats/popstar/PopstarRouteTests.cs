using Purrlour.Game.Popstar;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The popstar's visit played by pointer, from the hall to her gallery scene.</summary>
public sealed class PopstarRouteTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void TheVisitCanBePlayedToItsEnd(int seed) => Routes.Named("popstar").Run(seed);

    [Fact]
    public void TheDentistsIsMadeHiddenDuringTheLastClipsAndShownAsTheDressingRoomEnds()
    {
        using var game = new Playthrough();
        var player = new Player(game);
        player.LaunchAfter([MiniGameType.GardenerCat]);
        player.PressPlay();
        CatCareBase visit = player.Visit(MiniGameType.StarCat);
        var seen = new List<string>();
        game.Ticked += () =>
        {
            PopstarCat_Pre? pre = player.World.Find<PopstarCat_Pre>(includeInactive: true);
            PopstarCat_Spa? spa = player.World.Find<PopstarCat_Spa>(includeInactive: true);
            string now = $"{(pre is null ? "-" : "pre")} {(spa is null ? "-" : spa.Node.Active ? "spa" : "hidden spa")}";
            if (seen.Count == 0 || seen[^1] != now)
                seen.Add(now);
        };
        player.PlayUntil("the dentist's", () => player.World.Find<PopstarCat_Pre>(includeInactive: true) is null,
            PopstarMakeup.Steps);

        Assert.Equal(["pre -", "pre hidden spa", "pre spa", "- spa"], seen);
        Assert.True(visit.IsAlive());
    }
}
