using Purrlour.Game;
using Purrlour.Game.Host;

namespace Purrlour.Playtest;

/// <summary>The three games in the host's shop.</summary>
public static class HostShop
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        new("earrings", world => world.Find<Ho_PutOnEaring>() is { IsRunning: true } game
            && game.Node.GetAllBelow<Ho_Pe_DragEaring>().Find(Player.CanTake) is { } pair
                ? player => player.Work(pair, pair.Node, () => pair.tarSeat.setTf.Position.XY())
                : null),
        // One step a slot, so that each diamond brought into place counts as progress while other hands scramble.
        .. Enumerable.Range(0, 12).Select(slot => new Step($"diamonds {slot + 1}",
            world => world.Find<Ho_SortDiamond>() is { IsRunning: true, isComplete: false } game
                && NextTap(game, slot) is { } diamond
                    ? player => player.TryTap(diamond.this_Coll2D)
                    : null)),
        new("necklace", world => world.Find<Ho_WearNecklace>() is { IsRunning: true } game
            && game.necklaceItems.Find(item => item.isRightNecklace && Player.CanTake(item)) is { } necklace
                ? player => player.Work(necklace, necklace.Node, () => necklace.tarSeat.Position.XY())
                : null),
    ];

    /// <summary>
    /// What a player sorting from the left would tap next: the diamond that belongs in the first slot that holds the
    /// wrong one, then the one that lies there. A diamond that other hands have lifted is put down first, as a swap
    /// with it would only scramble the row again. Nothing while a diamond is still moving, or while other hands hold
    /// the one to tap.
    /// </summary>
    public static TouchItem? NextTap(Ho_SortDiamond game, int forSlot)
    {
        if (game.diamonds.Exists(diamond => diamond.Node.IsTweening() || !diamond.CanTouch()))
            return null;

        List<TouchItem> row = [.. game.diamonds.OrderBy(diamond => diamond.Node.LocalPosition.X)];
        int slot = row.FindIndex(diamond => ValueOf(diamond) != row.IndexOf(diamond) + 1);
        if (slot != forSlot)
            return null;
        TouchItem wanted = row.Find(diamond => ValueOf(diamond) == slot + 1)!;
        TouchItem next = game.current is null ? wanted : game.current == wanted ? row[slot] : game.current;
        return Player.CanTake(next) ? next : null;
    }

    private static int ValueOf(TouchItem diamond) => int.Parse(diamond.Node.Name[7..]);
}
