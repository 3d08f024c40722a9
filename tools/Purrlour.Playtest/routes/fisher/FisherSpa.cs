using Purrlour.Game;
using Purrlour.Game.Fisher;

namespace Purrlour.Playtest;

/// <summary>
/// What the fisher's spa asks of the player so far: the flower, the bowl, the towel, the green mask, the mask made at the
/// table, the golden mask painted and wiped away, the purple mask with the cucumber slices and the roller, the face oil blotted away, and the blackheads of the nose, its oil and its blotting.
/// </summary>
public static class FisherSpa
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tap("flower", world => world.Find<FisherCat_Spa>()?.Node.FindInChild<TouchItem>("takeOffFlower") is
            { IsRunning: true } flower ? flower.this_Coll2D : null),
        Step.Tap("bowl", world => world.Find<Fi_TapBowl>() is { IsRunning: true } bowl && bowl.bowl.CanTouch()
            && !bowl.bowl.Node.IsTweening() ? bowl.bowl.this_Coll2D : null),
        Step.Tool<Fi_WipeTowel>("towel", "hit", towel => towel.dirtySRs.FirstOrDefault()?.Node.Position.XY(), rub: 0.3f),
        // Every brush of a mask is one of these.
        Step.Tool<Fi_MaskHand_Green>("mask brush", "tip", AimMask, rub: 0.4f),
        new("ingredient", world => world.Find<Fi_SelfMakeMask>() is { IsRunning: true } game
            && new[] { game.milk, game.honey, game.flower, game.leaf }.FirstOrDefault(Player.CanTake) is { } item
            ? player => player.Work(item, item.Node, () => game.bigBowlTf.Position.XY()) : null),
        new("crushing", world => world.Find<Fi_Sf_SmashHand>() is { } hammer && Player.CanTake(hammer)
            ? player => Strokes(player, hammer, new Vector2(120, 220)) : null),
        new("scraping", world => world.Find<Fi_Sl_RHand>() is { } spoon && Player.CanTake(spoon)
            ? player => Strokes(player, spoon, new Vector2(-40, 140)) : null),
        new("stirring", world => world.Find<Fi_MixMatter>() is { } bowl && Player.CanTake(bowl) ? Stir : null),
        Step.Tool<Fi_WipeYellowMaskHand>("wiping the golden mask", "hit", cloth =>
            FisherBeach.Nearest(cloth.paint.Unpainted(), cloth.hitPoint.Position.XY()), rub: 0.4f),
        Step.Tool<Fi_CucumberHand>("cucumber slices", "cucumberPar", AimSlices),
        Step.Tool<Fi_RollerHand>("roller", "hit", roller =>
            FisherBeach.Nearest(roller.paint.Unpainted(), roller.hitPoint.Position.XY()), rub: 0.4f),
        Step.Tool<Fi_OilDrop>("face oil", "hit", dropper => dropper.hitTf.Active ? FisherBeach.Nearest(
            dropper.oilSeatList.Where(seat => seat.hintSR.Enabled).Select(seat => seat.hintSR.Node.Position.XY()),
            dropper.hitTf.Position.XY()) : null),
        Step.Tool<Fi_SwabHand>("swab", "hit", AimSwab),
        Step.Tool<Fi_NoseAbsorbOilHand>("nose paper", "hit", paper => paper.tarColl2D.Bounds.Center.XY() + Vector2.UnitY,
            rub: 0.3f),
        Step.Tool<Fi_AbsorbOilHand>("blotting paper", "hit", paper => paper.tarColl2D.Bounds.Center.XY(), rub: 0.5f),
    ];

    /// <summary>The nearest blackhead still to pop; with dirt on the tip, the tissue once it is up.</summary>
    private static Vector2? AimSwab(Fi_SwabHand swab) => swab.isHoldingDirty
        ? swab.tissueTarPoint.Active && !swab.tissueHand.IsTweening() ? swab.tissueTarPoint.Position.XY() : null
        : FisherBeach.Nearest(swab.blackHeadSRs.Where(head => head.Node.Children[0].Active)
            .Select(head => head.Node.Position.XY()), swab.hitPoint.Position.XY());

    /// <summary>The nearest slice still to carry, or, with one in the paw, the nearest free place for it.</summary>
    private static Vector2? AimSlices(Fi_CucumberHand hand)
    {
        Vector2 holder = hand.cucumberPar.Position.XY();
        IEnumerable<Vector2> places = hand.cucumberPar.Children.Count > 0
            ? hand.tarPoints.Where(point => point.Children.Count == 0).Select(point => point.Position.XY())
            : hand.cucumberSliceItems.Where(slice => !slice.isFin).Select(slice => slice.pos.XY());
        return FisherBeach.Nearest(places, holder);
    }

    /// <summary>Takes a tool by its middle and pulls it up and back, on and on, until the tool lets go.</summary>
    private static void Strokes(Player player, TouchItem tool, Vector2 pull)
    {
        Vector2 grip = Player.OnScreen(tool.this_Coll2D.Bounds.Center);
        player.Hand.MoveTo(grip);
        player.Hand.Press();
        for (int stroke = 0; tool.IsHeld && stroke < 12; stroke++)
        {
            player.Hand.MoveTo(grip + pull, Hand.Speed / 2);
            player.Hand.MoveTo(grip, Hand.Speed / 2);
        }

        player.Hand.Release();
    }

    /// <summary>Circles in the middle of the picture until the stirring lets go.</summary>
    private static void Stir(Player player)
    {
        Vector2 middle = Screen.Size / 2;
        player.Hand.MoveTo(middle + new Vector2(160, 0));
        player.Hand.Press();
        for (int tick = 0; player.World.Find<Fi_MixMatter>() is { IsHeld: true } && tick < 60 * 20; tick++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * tick / 90f);
            player.Hand.StepTowards(middle + new Vector2(cos, sin) * 160);
        }

        player.Hand.Release();
    }

    /// <summary>The nearest of what is left to paint; then, while it is wiped, the middle of the mask.</summary>
    private static Vector2? AimMask(Fi_MaskHand_Green brush)
    {
        if (brush.isWipe)
            return brush.paintSR.Bounds.Center.XY();
        Vector2 tip = brush.Node.FindInChild("tip").Position.XY();
        return FisherBeach.Nearest(brush.paint.Unpainted(), tip);
    }
}
