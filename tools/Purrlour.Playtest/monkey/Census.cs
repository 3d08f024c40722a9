using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>What a world holds, apart from the things that the game makes once and keeps on purpose.</summary>
public readonly record struct Census(int Nodes, int Routines, int Tweens)
{
    public static Census Of(World world) => new(world.Roots.Sum(Count), world.RoutineCount, world.TweenCount);

    /// <summary>The least of each count over a few seconds, which leaves out what is only passing.</summary>
    public static Census AtRest(Player player, float seconds)
    {
        // Buttons wiggle for as long as the mouse is over them.
        player.World.Input.MouseLeft();
        List<Census> counts = [];
        while (counts.Count < seconds * 2)
        {
            player.Wait(0.5f);
            counts.Add(Of(player.World));
        }

        return new Census(counts.Min(c => c.Nodes), counts.Min(c => c.Routines), counts.Min(c => c.Tweens));
    }

    public bool IsWithin(Census other) => Nodes <= other.Nodes && Routines <= other.Routines && Tweens <= other.Tweens;

    private static int Count(Node node) => IsKept(node) ? 0 : 1 + node.Children.Sum(Count);

    // Managers made on first use, their pools, the loading screen and the gallery's scenes. No cat may hide there.
    private static bool IsKept(Node node) =>
        (node.Name.StartsWith("Singleton of ") || node.Name is "[unusedCachePar]" or "galleryPar"
            || node.Get<Loading>() is not null)
        && node.GetBelow<DragHand>(includeInactive: true) is null;
}
