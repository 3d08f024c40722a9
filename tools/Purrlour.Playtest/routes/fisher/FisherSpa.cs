using Purrlour.Game;
using Purrlour.Game.Fisher;

namespace Purrlour.Playtest;

/// <summary>What the fisher's spa asks of the player so far: the flower, the bowl, the towel and the green mask.</summary>
public static class FisherSpa
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tap("flower", world => world.Find<FisherCat_Spa>()?.Node.FindInChild<TouchItem>("takeOffFlower") is
            { IsRunning: true } flower ? flower.this_Coll2D : null),
        Step.Tap("bowl", world => world.Find<Fi_TapBowl>() is { IsRunning: true } bowl && bowl.bowl.CanTouch()
            && !bowl.bowl.Node.IsTweening() ? bowl.bowl.this_Coll2D : null),
        Step.Tool<Fi_WipeTowel>("towel", "hit", towel => towel.dirtySRs.FirstOrDefault()?.Node.Position.XY(), rub: 0.3f),
        Step.Tool<Fi_MaskHand_Green>("green mask", "tip", AimMask, rub: 0.4f),
    ];

    /// <summary>The nearest of what is left to paint; then, while it is wiped, the middle of the mask.</summary>
    private static Vector2? AimMask(Fi_MaskHand_Green brush)
    {
        if (brush.isWipe)
            return brush.paintSR.Bounds.Center.XY();
        Vector2 tip = brush.Node.FindInChild("tip").Position.XY();
        return FisherBeach.Nearest(brush.paint.Unpainted(), tip);
    }
}
