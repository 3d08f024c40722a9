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
        Step.Tool<Po_SignHand>("signing", "hit", AimPen),
        new("focus", world => world.Find<Po_TakePhoto>() is { IsRunning: true } camera
            && FarthestOff(camera) is { } knob && Player.CanTake(knob)
            ? player => Focus(player, knob)
            : null),
    ];

    /// <summary>Where along its track a knob's sweet spot is.</summary>
    public static Vector3 SweetSpot(Po_Slider knob)
    {
        float along = knob.zone.X + knob.middle * (knob.zone.Y - knob.zone.X);
        return knob.direction == 0 ? knob.pos with { X = along } : knob.pos with { Y = along };
    }

    // A photo that is sharp is taken as the knob is let go, so the knob farthest from its sweet spot goes first.
    private static Po_Slider? FarthestOff(Po_TakePhoto camera) =>
        camera.hSlider is { } h && camera.vSlider is { } v ? (h.value >= v.value ? h : v) : null;

    private static void Focus(Player player, Po_Slider knob)
    {
        Vector2 grip = Player.OnScreen(knob.pos);
        player.Hand.Drag(grip, grip + Player.OnScreen(SweetSpot(knob)) - Player.OnScreen(knob.pos));
    }

    // The photo being signed, once the pen has ink; the ink pad before that.
    private static Vector2? AimPen(Po_SignHand pen) =>
        pen.Node.Parent!.Get<Po_SignGame>() is { currentPic: { } photo } game
            ? (game.inkDegree > 0 ? photo.view.Position : game.inkPad.Position).XY()
            : null;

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
