using Purrlour.Game.Astronomer;
using static Purrlour.Playtest.Aim;

namespace Purrlour.Playtest;

/// <summary>The three games of the astronomer's night.</summary>
public static class AstronomerNight
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        new("stars", world => world.Find<StarGameItem>() is { isWorkFin: false, canMove: true } item && Player.CanTake(item)
            ? player => player.Work(item, item.pos1.Node, () => item.curInfo?.shapeList[0].Position.XY())
            : null),
        Step.Tool<GVMPaintHand>("painting", "tip", hand => Unpainted(hand.paint), rub: 0.4f),
        new("packing", world => world.Find<BoxGameManager>() is { items.Length: > 0 } box
            && box.items.FirstOrDefault(item => !item.isOver && Player.CanTake(item)) is { } item
            ? player => Pack(player, item)
            : null),
    ];

    /// <summary>
    /// Takes a thing by a spot of it that shows, not under a button, and lets go of it over its first free place; the
    /// thing follows the finger by its middle.
    /// </summary>
    private static void Pack(Player player, BoxGameItem item)
    {
        if (item.targetPos.Find(place => place.Children.Count == 0) is not { } place
            || player.SpotOn(item.this_Coll2D!) is not { } spot)
            return;

        player.Hand.MoveTo(spot);
        player.Hand.Press();
        player.Hand.MoveTo(Player.OnScreen(place.Position));
        player.Hand.Release();
    }
}
