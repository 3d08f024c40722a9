/*
 * Taps, tools and held items take the player through the spa, and each step offers itself only
 * when the game has its item ready. Tap and several longer steps look their items up by path under
 * the CoderCat_Spa node, so renaming a node there silently turns its step into null. Tools instead
 * get an aim function, which finds the next place from the tool's own state.
 */
using Purrlour.Game;
using Purrlour.Game.Coder;

namespace Purrlour.Playtest;

/// <summary>The steps of the coder's spa, as a player meets them.</summary>
public static class CoderSpa
{
    /// <summary>
    /// Stirring, massage and massager pass an aim that gives null, as they have no place to be
    /// carried to. The massager also needs anim2 to be set and its current animation not to be
    /// "19".
    /// </summary>
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Tap("glasses", "takeoffglasses"),
        Tap("cape", "wearskr"),
        Step.Tool<CoderCat_Spa_GoSleep_Hand>("stroke", ".", hand => hand.showLPos.XY(), rub: 1.2f),
        Tap("right earplug", "ersai/right"),
        Tap("left earplug", "ersai/left"),
        Step.Tool<CoderCat_Spa_WashHeadHand>("shower", "anim/water/hit", OverTheHead, rub: 0.8f),
        Step.Tool<CoderCat_Spa_ScratchHand>("towel", "hit", OverTheHead, rub: 0.8f),
        Step.Tool<CoderCat_Spa_CombHand>("comb", "hit", OverTheHead, rub: 0.8f),
        Tap("oil", "mix/step1"),
        Tap("herbs", "mix/step2"),
        new("stir", world => world.Find<CoderCat_Spa>()?.Node.FindInChild<TouchItem>("mix/step3") is { } spoon
            && Player.CanTake(spoon) ? player => player.Work(spoon, spoon.Node, () => null) : null),
        Step.Tool<CC_Spa_PaintComb>("spread", "tip", Unspread),
        new("scalp", world => world.Find<CoderCat_Spa_PaintHand>() is { } hand && Player.CanTake(hand)
            ? player => player.Work(hand, Working(hand), () => ScalpAim(hand), rub: 0.2f)
            : null),
        Step.Tool<CoderCat_Spa_ShapooHand>("lather", "hit", hand => hand.showLPos.XY(), rub: 0.8f),
        Tap("cap on", "shapoo/puton"),
        Tap("cap off", "shapoo/takeoff"),
        Step.Tool<CoderCat_Spa_Jingyou_Hand>("dropper", "hit", dropper => dropper.sprs.FirstOrDefault()?.Node.Position.XY()),
        new("massage", world => world.Find<CoderCat_Spa_Jingyou>()?.operHand is { } paws && Player.CanTake(paws)
            ? player => player.Work(paws, paws.Node, () => null)
            : null),
        // The massager shows while it comes down, but works only once it waits over the head.
        new("massager", world => world.Find<CoderCat_Spa>() is { anim2: { } overlay } spa && overlay.Current()?.Name != "19"
            && spa.Node.FindInChild<TouchItem>("anmo") is { } massager && Player.CanTake(massager)
            ? player => player.Work(massager, massager.Node, () => null)
            : null),
        Step.Tool<CoderCat_Spa_BlowHand>("dryer", ".", dryer => dryer.showLPos.XY() + new Vector2(-1, 0), rub: 0.6f),
        Tap("glasses on", "wearglasses/touch"),
        Tap("juice", "makejuice/step1"),
        Tap("more juice", "makejuice/step2"),
    ];

    /// <summary>
    /// The cat is looked up under the tool's parent, so a tool using this aim must sit beside or
    /// above a "cat" collider in that parent's tree.
    /// </summary>
    private static Vector2? OverTheHead(DragHand tool) =>
        tool.Node.Parent!.FindInChild<Collider>("cat").Bounds.Center.XY();

    // The comb goes to the nearest place that is not spread yet.
    private static Vector2? Unspread(CC_Spa_PaintComb comb)
    {
        // The cast to a nullable point makes an empty list give null instead of the point (0, 0).
        // With the tip at (0, 0), places at (3, 4) and (1, 1) score 25 and 2, so the second wins.
        Vector2 tip = comb.Node.FindInChild("tip").Position.XY();
        return comb.paint.Unpainted().OrderBy(point => Vector2.DistanceSquared(point, tip)).Cast<Vector2?>()
            .FirstOrDefault();
    }

    /// <summary>
    /// The point of the hand that does the work: the brush tip while painting, otherwise the node
    /// of its collider. ScalpAim measures from the same point, so both must follow isPaintPhase.
    /// </summary>
    private static Node Working(CoderCat_Spa_PaintHand hand) =>
        hand.isPaintPhase ? hand.Node.FindInChild("1bizi2/tip") : hand.col.Node;

    // The comb over the next flake, or the brush to the nearest place not yet painted.
    private static Vector2? ScalpAim(CoderCat_Spa_PaintHand hand) => hand.isPaintPhase
        ? hand.paint.Unpainted().OrderBy(point => Vector2.DistanceSquared(point, Working(hand).Position.XY()))
            .Cast<Vector2?>().FirstOrDefault()
        : hand.touxies.FirstOrDefault()?.Position.XY();

    /// <summary>
    /// Paths start at the spa's node, as "ersai/right" does; a null collider means there is nothing
    /// to tap yet.
    /// </summary>
    private static Step Tap(string name, string path) =>
        Step.Tap(name, world => world.Find<CoderCat_Spa>()?.Node.FindInChild<TouchItem>(path) is { } item
            && Player.CanTake(item) ? item.this_Coll2D : null);
}
