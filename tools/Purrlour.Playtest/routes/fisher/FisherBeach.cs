using Purrlour.Game;
using Purrlour.Game.Fisher;

namespace Purrlour.Playtest;

/// <summary>The four games on the fisher's beach.</summary>
public static class FisherBeach
{
    /// <summary>Screen pixels a tick of a haul: an easy slide, the picture's height in about two thirds of a second.</summary>
    private const float HaulSpeed = 26;

    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<Fi_PaintBoatHand>("painting", "tip", AimBrush, rub: 0.5f),
        new("hauling", world => world.Find<Fi_CatchFish>() is { } net && Player.CanTake(net) ? Haul : null),
        new("catching", world => world.Find<Fi_PickupFish>() is { } game
            && game.fishItems.Find(Player.CanTake) is { } fish ? player => Carry(player, fish, game) : null),
        new("mending", world => world.Find<Fi_BlockGame>() is { } game && Player.CanTake(game.touchItem)
            ? player => Mend(player, game) : null),
    ];

    /// <summary>The nearest of what is left to paint, so that a stroke goes on from where it is.</summary>
    private static Vector2? AimBrush(Fi_PaintBoatHand hand)
    {
        Vector2 tip = hand.Node.FindInChild("tip").Position.XY();
        return hand.nowPaint is { } area ? Nearest(area.Unpainted(), tip) : null;
    }

    /// <summary>The point nearest to another; none when there are none, as when the last is being counted.</summary>
    public static Vector2? Nearest(IEnumerable<Vector2> points, Vector2 to) =>
        points.Select(point => (Vector2?)point).MinBy(point => Vector2.DistanceSquared(point!.Value, to));

    /// <summary>One slide up the middle of the picture, from near the bottom to near the top.</summary>
    private static void Haul(Player player)
    {
        player.Hand.MoveTo(new Vector2(Screen.Width / 2, 120));
        player.Hand.Press();
        player.Hand.MoveTo(new Vector2(Screen.Width / 2, Screen.Height - 120), HaulSpeed);
        player.Hand.Release();
    }

    private static void Carry(Player player, Fi_FishItem fish, Fi_PickupFish game) =>
        player.Work(fish, fish.Node, () => game.bucket_hitPoint.Position.XY());

    /// <summary>Draws the whole path at once, through the centres of the tiles, from the path's start.</summary>
    /// <remarks>A stroke that the board has let go of, as when the visit was left in the middle of it, ends there: the
    /// tiles it would go on to are gone from the picture.</remarks>
    private static void Mend(Player player, Fi_BlockGame game)
    {
        List<Fi_BlockGame.Block> path = Solve(game);
        player.Hand.MoveTo(Player.OnScreen(path[0].spr.Node.Position));
        player.Hand.Press();
        foreach (Fi_BlockGame.Block block in path.Skip(1))
        {
            if (game.touchItem is not { IsRunning: true, FingerID: Input.Mouse })
                break;
            player.Hand.MoveTo(Player.OnScreen(block.spr.Node.Position));
        }

        player.Hand.Release();
    }

    /// <summary>A path from the start tile through every tile of the level, found by trying the most cornered first.</summary>
    private static List<Fi_BlockGame.Block> Solve(Fi_BlockGame game)
    {
        Fi_BlockGame.Block start = game.connected[0];
        List<Fi_BlockGame.Block> path = [start];
        HashSet<Fi_BlockGame.Block> used = [start];
        if (!Extend())
            throw new InvalidOperationException($"level {game.levelId} has no path from its start");
        return path;

        IEnumerable<Fi_BlockGame.Block> Free(Fi_BlockGame.Block from) =>
            new[] { (0, 1), (0, -1), (1, 0), (-1, 0) }
                .Select(step => game.blocks.GetValueOrDefault(new(from.row + step.Item1, from.column + step.Item2)))
                .OfType<Fi_BlockGame.Block>().Where(block => !used.Contains(block));

        bool Extend()
        {
            if (path.Count == game.blocks.Count)
                return true;
            foreach (Fi_BlockGame.Block next in Free(path[^1]).OrderBy(block => Free(block).Count()).ToList())
            {
                used.Add(next);
                path.Add(next);
                if (Extend())
                    return true;
                used.Remove(next);
                path.RemoveAt(path.Count - 1);
            }

            return false;
        }
    }
}
