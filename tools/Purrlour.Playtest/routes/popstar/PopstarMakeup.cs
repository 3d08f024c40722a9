using Purrlour.Game;
using Purrlour.Game.Popstar;

namespace Purrlour.Playtest;

/// <summary>The games in the popstar's dressing room.</summary>
public static class PopstarMakeup
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<Po_EyelashHand>("lashes", "hit", AimWand, rub: 0.45f),
        new("lipstick", world => world.Find<Po_ChooseLipTool>() is { IsRunning: true, canTouch: true } chooser
            ? player => Give(player, Item(chooser.Node, Po_ChooseLipTool.RightItem), TipOf, chooser.hitCol)
            : null),
        Step.Tool<Po_LipsHand>("lips", "tip", hand => hand.isPaintingPhase ? Unpainted(hand.paint) : null, rub: 0.25f),
        new("eyeshadow", world => world.Find<Po_ChooseEyeshadow>() is { IsRunning: true, canTouch: true } chooser
            ? player => Give(player, Item(chooser.Node, Po_ChooseEyeshadow.RightItem), item => item.pos, chooser.hitCol)
            : null),
        Step.Tool<Po_EyeshadowHand>("lids", "tip", hand => Unpainted(hand.paint), rub: 0.2f),
    ];

    /// <summary>The tip of a lipstick, which is what must reach her mouth.</summary>
    public static Vector3 TipOf(TouchItem lipstick) => lipstick.Node.PointToWorld(Po_ChooseLipTool.TipPoint);

    public static TouchItem Item(Node chooser, string name) => chooser.FindInChild<TouchItem>(name);

    /// <summary>Takes an item from the table and brings its point of delivery to the middle of the target.</summary>
    public static void Give(Player player, TouchItem item, Func<TouchItem, Vector3> point, Collider target)
    {
        if (!Player.CanTake(item))
            return;
        Vector2 grip = Player.OnScreen(item.this_Coll2D.Bounds.Center);
        player.Hand.Drag(grip, grip + Player.OnScreen(target.Bounds.Center) - Player.OnScreen(point(item)));
    }

    // The group still growing; the wand's bristles go over its middle.
    private static Vector2? AimWand(Po_EyelashHand wand) => wand.dict.Keys.FirstOrDefault()?.Bounds.Center.XY();

    private static Vector2? Unpainted(QXCustomSpriteRender paint) =>
        paint.Unpainted().Select(point => (Vector2?)point).FirstOrDefault();
}
