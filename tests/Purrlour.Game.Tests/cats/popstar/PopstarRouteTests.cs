/*
 * Plays the popstar's whole visit from the hall, and checks what leaving it early or passing from
 * one stage to the next does to the world. Playthrough runs the game, Player acts in it, and the
 * route supplies named steps to play up to. To find leftovers, AtRest counts nodes, routines and
 * tweens in the hall before the visit and again after Back, and the two counts are compared.
 */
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

    // Back is pressed as a game first asks for its tool, or some seconds on, in a clip; the hall comes back as it was,
    // and her visit can begin again.
    [Theory]
    [InlineData("lashes", 0)]
    [InlineData("lipstick", 1.5f)]
    [InlineData("lids", 0)]
    [InlineData("signing 3", 0)]
    [InlineData("focus", 2)]
    [InlineData("tray", 0)]
    [InlineData("drilling", 3)]
    [InlineData("washing", 0)]
    [InlineData("spreading", 0)]
    [InlineData("cup", 4)]
    public void BackAtAnyMomentOfHerVisitLeadsToAWorkingHall(string step, float secondsOn)
    {
        using var game = new Playthrough();
        var player = new Player(game);
        player.LaunchAfter([MiniGameType.GardenerCat]);
        player.PressPlay();
        (int Nodes, int Routines, int Tweens) hall = AtRest(player);
        IReadOnlyList<Step> steps = new PopstarRoute().Steps;
        Step asked = steps.Single(each => each.Name == step);

        player.Visit(MiniGameType.StarCat);
        // A step that offers something is ready to be played but has not been, so play halts just
        // as the game asks for it; the extra seconds then run on without any input.
        player.PlayUntil(step, () => asked.Offer(player.World) is not null, steps);
        player.Wait(secondsOn);
        player.GoBack();
        (int Nodes, int Routines, int Tweens) now = AtRest(player);

        World world = player.World;
        Assert.Same(world.Find<HallRoom>(), RoomBase.Instance);
        Assert.Null(world.Find<CatCareBase>(includeInactive: true));
        Assert.Null(world.Find<DragHand>(includeInactive: true));
        Assert.True(TouchFrame.Instance.allTouchCanUse && MoveCam.Instance.canUse);
        Assert.Null(AudioManager.Instance.SourceItems.Find(item => item.audioSource is { IsPlaying: true, Loop: true }));
        Assert.True(Player.CanClick(world.Find<HallRoom>()!.BackButton.Node));
        // Fewer than before is accepted, as only growth can mean that something of the visit
        // stayed behind.
        Assert.True(now.Nodes <= hall.Nodes && now.Routines <= hall.Routines && now.Tweens <= hall.Tweens, $"{now} after {hall}");

        player.Visit(MiniGameType.StarCat);
        player.PlayUntil("the lashes", () => world.Find<Po_EyelashHand>() is not null, steps);
    }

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
            // Inactive ones are searched too, since the dentist's is at first hidden and would
            // otherwise look as if it did not exist.
            PopstarCat_Pre? pre = player.World.Find<PopstarCat_Pre>(includeInactive: true);
            PopstarCat_Spa? spa = player.World.Find<PopstarCat_Spa>(includeInactive: true);
            string now = $"{(pre is null ? "-" : "pre")} {(spa is null ? "-" : spa.Node.Active ? "spa" : "hidden spa")}";
            // Only changes are recorded, so the list holds the order of the states, however many
            // ticks each lasted.
            if (seen.Count == 0 || seen[^1] != now)
                seen.Add(now);
        };
        player.PlayUntil("the dentist's", () => player.World.Find<PopstarCat_Pre>(includeInactive: true) is null,
            PopstarMakeup.Steps);

        // The two stages have to overlap: the next is made hidden, then shown, and only then does
        // the first go, so there is no tick with neither.
        Assert.Equal(["pre -", "pre hidden spa", "pre spa", "- spa"], seen);
        Assert.True(visit.IsAlive());
    }

    // The least of each count over a few seconds, leaving out what passes and what the game makes once and keeps:
    // managers, pools, the loading screen and the gallery's scenes.
    private static (int Nodes, int Routines, int Tweens) AtRest(Player player)
    {
        player.World.Input.MouseLeft();
        var counts = new List<(int Nodes, int Routines, int Tweens)>();
        // Eight samples, half a second apart, cover four seconds. The least of each count is taken
        // on its own, so a short tween that raises one sample does not matter.
        for (int i = 0; i < 8; i++)
        {
            player.Wait(0.5f);
            counts.Add((player.World.Roots.Sum(Nodes), player.World.RoutineCount, player.World.TweenCount));
        }

        return (counts.Min(c => c.Nodes), counts.Min(c => c.Routines), counts.Min(c => c.Tweens));
    }

    /// <summary>
    /// A node that matches is left out with everything below it, unless a DragHand sits there: then
    /// it is counted after all, so a tool left behind in a pool still shows.
    /// </summary>
    private static int Nodes(Node node) =>
        (node.Name.StartsWith("Singleton of ") || node.Name is "[unusedCachePar]" or "galleryPar"
            || node.Get<Loading>() is not null) && node.GetBelow<DragHand>(includeInactive: true) is null
            ? 0
            : 1 + node.Children.Sum(Nodes);
}
