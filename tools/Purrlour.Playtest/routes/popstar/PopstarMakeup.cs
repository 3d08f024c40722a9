using Purrlour.Game.Popstar;

namespace Purrlour.Playtest;

/// <summary>The games in the popstar's dressing room.</summary>
public static class PopstarMakeup
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<Po_EyelashHand>("lashes", "hit", AimWand, rub: 0.45f),
    ];

    // The group still growing; the wand's bristles go over its middle.
    private static Vector2? AimWand(Po_EyelashHand wand) =>
        wand.dict.Keys.FirstOrDefault()?.Bounds.Center.XY();
}
