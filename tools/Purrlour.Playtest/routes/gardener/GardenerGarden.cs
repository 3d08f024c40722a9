/*
 * Three tool steps water the tree, feed the frog and prune the shrub, each aiming by what its tool
 * still has left to do.
 */
using Purrlour.Game.Gardener;

namespace Purrlour.Playtest;

/// <summary>The three games in the gardener's garden.</summary>
public static class GardenerGarden
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<DragWaterPiep>("watering", "hit", can => can.treeColl2D.Bounds.Center.XY(), rub: 0.6f),
        Step.Tool<DragFrog>("frog", ".", frog => frog.worms.Find(worm => worm.hitPoint.Active)?.hitPoint.Position.XY()),
        Step.Tool<CutTwigHand>("pruning", "hit", AimShears, rub: 0.4f),
    ];

    /// <summary>
    /// Takes the last twig still active; when none is, the shrub itself.
    /// </summary>
    private static Vector2? AimShears(CutTwigHand shears) =>
        (shears.twigs.FindLast(twig => twig.twigTf.Active)?.twigColl2D ?? shears.shrubColl2D).Bounds.Center.XY();
}
