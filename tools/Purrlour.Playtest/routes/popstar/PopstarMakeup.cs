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
        .. Signing(),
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
        Vector2 grip = Reach(player, knob.this_Coll2D);
        player.Hand.Drag(grip, Screen.Clamp(grip + Player.OnScreen(SweetSpot(knob)) - Player.OnScreen(knob.pos)));
    }

    /// <summary>
    /// The middle of what shows of a collider, where a finger can take it; if a button lies over that middle, as over a
    /// tool left in a corner, or the middle misses a turned box, as of a tool pushed to the edge, some other spot of it
    /// that shows.
    /// </summary>
    public static Vector2 Reach(Player player, Collider collider)
    {
        const float Margin = 24;
        Bounds bounds = collider.Bounds;
        Vector2 a = Player.OnScreen(bounds.Min), b = Player.OnScreen(bounds.Max);
        Vector2 low = Vector2.Max(Vector2.Min(a, b), new Vector2(Margin));
        Vector2 high = Vector2.Min(Vector2.Max(a, b), Screen.Size - new Vector2(Margin));
        Vector2 middle = (low + high) / 2;
        bool takes = collider.Contains(Vector2.Lerp(bounds.Min.XY(), bounds.Max.XY(), (middle - a) / (b - a)));
        return (!takes || DontDestory.IsPointerHitUI(middle)) && player.SpotOn(collider) is { } free ? free : middle;
    }

    // A step for each photo's inking and for its signing, so that each counts as progress of its own.
    private static IEnumerable<Step> Signing()
    {
        for (int photo = 0; photo < 6; photo++)
        {
            int index = photo;
            if (index > 0)
            {
                yield return new($"inking {index + 1}", world => Pen(world, index, inked: false) is var (pen, game)
                    ? player => Hold(player, pen, "hit", () => game.inkPad.Position.XY(), until: () => game.inkDegree > 0)
                    : null);
            }

            yield return new($"signing {index + 1}", world => Pen(world, index, inked: true) is var (pen, game)
                ? player => Hold(player, pen, "hit", () => game.currentPic.view.Position.XY(), until: () => game.idx > index)
                : null);
        }
    }

    private static (Po_SignHand, Po_SignGame)? Pen(World world, int photo, bool inked) =>
        world.Find<Po_SignGame>() is { IsRunning: true } game && game.idx == photo && game.inkDegree > 0 == inked
            && Player.CanTake(game.hand)
            ? (game.hand, game)
            : null;

    /// <summary>
    /// Takes a tool and keeps its tip on a place, in small circles if it rubs, until the game has had what it wanted
    /// there; then lets go, so that what comes next counts as progress of its own.
    /// </summary>
    public static void Hold(
        Player player, TouchItem tool, string tip, Func<Vector2?> place, Func<bool> until, float rub = 0)
    {
        player.Hand.MoveTo(Reach(player, tool.this_Coll2D));
        player.Hand.Press();
        Node point = tool.Node.FindInChild(tip);

        // Taken so far along that the tip cannot come to the place before the hand meets the edge of the picture, the
        // tool is let go there and taken again.
        for (int tick = 0, pinned = 0;
            tool.IsHeld && !until() && tick < 60 * Clock.TicksPerSecond && pinned <= Clock.TicksPerSecond;
            tick++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * 1.5f * player.World.Clock.Time);
            Vector2 aim = (place() ?? point.Position.XY()) + new Vector2(cos, sin) * rub;
            Vector2 wanted = player.Hand.Position + Player.OnScreen(aim.WithZ(0)) - Player.OnScreen(point.Position);
            pinned = Screen.Clamp(wanted) != wanted ? pinned + 1 : 0;
            player.Hand.StepTowards(wanted);
        }

        player.Hand.Release();
    }

    /// <summary>The tip of a lipstick, which is what must reach her mouth.</summary>
    public static Vector3 TipOf(TouchItem lipstick) => lipstick.Node.PointToWorld(Po_ChooseLipTool.TipPoint);

    public static TouchItem Item(Node chooser, string name) => chooser.FindInChild<TouchItem>(name);

    /// <summary>Takes an item from the table and brings its point of delivery to the middle of the target.</summary>
    public static void Give(Player player, TouchItem item, Func<TouchItem, Vector3> point, Collider target)
    {
        if (!Player.CanTake(item))
            return;
        Vector2 grip = Reach(player, item.this_Coll2D);
        player.Hand.Drag(grip, Screen.Clamp(grip + Player.OnScreen(target.Bounds.Center) - Player.OnScreen(point(item))));
    }

    // The group still growing; the wand's bristles go over its middle.
    private static Vector2? AimWand(Po_EyelashHand wand) => wand.dict.Keys.FirstOrDefault()?.Bounds.Center.XY();

    private static Vector2? Unpainted(QXCustomSpriteRender paint) =>
        paint.Unpainted().Select(point => (Vector2?)point).FirstOrDefault();
}
