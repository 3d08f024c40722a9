using Purrlour.Game;
using Purrlour.Game.Popstar;

namespace Purrlour.Playtest;

/// <summary>The care steps at the dentist's.</summary>
public static class PopstarDental
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tap("tray", world => world.Find<Po_ChooseTool>() is { IsRunning: true, isComplete: false } tray
            && tray.tools.Find(tool => tool.Node.Name == tray.targetToolName) is { } asked && Player.CanTake(asked)
                ? asked.this_Coll2D
                : null),
        .. Plaque(),
        Step.Tool<Po_WashToothHand>("brushing", "head", brush => Unpainted(brush.mask), rub: 0.3f),
        Step.Tool<Po_DigHand>("drilling", "bur", drill => Unpainted(drill.mask), rub: 0.2f),
        Step.Tool<Po_NextFillHand>("filling", "tip", needle => Unpainted(needle.mask), rub: 0.2f),
        Step.Tool<Po_ThreeTool>("washing", "hit", AimThree, rub: 0.25f),
        Step.Tool<Po_PasteTool>("paste", "tip", paste => Unpainted(paste.mask), rub: 0.2f),
        // Both lights, the paste's and the second filling's.
        Step.Tool<Po_DryTool>("light", "hit", light => light.toShow.Bounds.Center.XY()),
        Step.Tool<Po_Fill2>("second filling", "tip", fill => Unpainted(fill.mask), rub: 0.2f),
        Step.Tool<Po_SpreadTool>("spreading", "hit", spreader => spreader.col.Bounds.Center.XY(), rub: 1.1f),
        new("cup", world => world.Find<Po_PourHand>() is { } cup && Player.CanTake(cup) ? player => Pour(player, cup) : null),
    ];

    // Brought with its lip over her mouth and let go there.
    private static void Pour(Player player, Po_PourHand cup)
    {
        Vector2 grip = PopstarMakeup.Reach(player, cup.this_Coll2D);
        player.Hand.Drag(grip, Screen.Clamp(grip + Player.OnScreen(cup.target.Position) - Player.OnScreen(cup.hit.Position)));
    }

    // The spilt filling while it washes; then the wet tooth, until it is dry.
    private static Vector2? AimThree(Po_ThreeTool tool) =>
        tool.isWater ? Unpainted(tool.remove) : tool.waterSpr.Bounds.Center.XY();

    // A step for each piece of plaque, the first still on the tooth, so that each piece that falls counts as progress.
    private static IEnumerable<Step> Plaque()
    {
        for (int left = 5; left >= 1; left--)
        {
            int pieces = left;
            yield return new($"plaque {6 - pieces}", world => world.Find<Po_CleanPlaque>() is { IsRunning: true } game
                && game.items.Count == pieces && Player.CanTake(game.hand)
                    ? player => PopstarMakeup.Hold(player, game.hand, "head/hit",
                        () => game.items.FirstOrDefault()?.spr.Bounds.Center.XY(), until: () => game.items.Count < pieces,
                        rub: 0.3f)
                    : null);
        }
    }

    private static Vector2? Unpainted(QXCustomSpriteRender mask) =>
        mask.Unpainted().Select(point => (Vector2?)point).FirstOrDefault();
}
