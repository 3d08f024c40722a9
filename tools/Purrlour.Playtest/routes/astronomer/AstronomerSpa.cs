using Purrlour.Game;
using Purrlour.Game.Astronomer;
using static Purrlour.Playtest.Aim;

namespace Purrlour.Playtest;

/// <summary>The astronomer's eye spa, as a player works through it.</summary>
public static class AstronomerSpa
{
    /// <summary>Pixels across the circles that the brushes are stirred in.</summary>
    private const float StirRadius = 60;

    private const float StirTurnsPerSecond = 0.8f;

    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<PenHuHand>("foam", "hitPos", sprayer => FirstUncovered(sprayer.hit1, sprayer.hit2)),
        // One step a turn, so that each turn of the brushes counts as progress while other hands hold them.
        .. Enumerable.Range(0, 12).Select(turn => new Step($"brushes {turn + 1}",
            world => world.Find<Step1_2MaoShuaTool>() is { isOver: false, canMove: true } brushes
                && brushes.countNum == turn && Player.CanTake(brushes)
                ? player => Stir(player, brushes)
                : null)),
        new("wrapper", world => Untorn(world) is { } wrapper ? player => SwipeDown(player, wrapper) : null),
        Step.Tool<AstronomyPaintHand>("cloth", ".",
            cloth => Unpainted(cloth.paints.OfType<QXCustomSpriteRender>().Where(paint => !paint.isFinish)), rub: 0.3f),
        Step.Tool<AstronomyTweezerScum>("crust", "hitPoint", tweezers => tweezers.hittingScumDetail is { } gripped
            ? (gripped.tweezerPoint.Position + gripped.moveDir * 1.2f).XY()
            : Nearest(tweezers.hitPoint, tweezers.scumDetails.Select(scum => scum.tarColl2D))),
        Step.Tool<GVMFangMaBuHand>("gauze on", "hitPos",
            hand => new[] { hand.mabuL, hand.mabuR }.FirstOrDefault(eye => !eye.isOver)?.Node.Position.XY()),
        Step.Tool<DaShiHuHand>("steam", "spout", steamer => steamer.hitCol.Bounds.Center.XY()),
        Step.Tool<ChuiFengJiHand>("dryer", "air", dryer => dryer.hitCol.Bounds.Center.XY()),
        Step.Tool<GVMMaBuHand>("gauze off", "hitPos",
            hand => !hand.overLeft ? hand.mabuL.Node.Position.XY()
                : !hand.overRight ? hand.mabuR.Node.Position.XY()
                : null),
        Step.Tool<YanMoHand>("masks on", "hitPos",
            hand => (hand.curIsLeft ? hand.yanMoHitTarL : hand.yanMoHitTarR).Node.Position.XY()),
        Step.Tool<GVMNaYanMoHand>("masks off", "hitPos",
            hand => !hand.overLeft ? hand.yanmoL.Bounds.Center.XY()
                : !hand.overRight ? hand.yanmoR.Bounds.Center.XY()
                : null),
        Step.Tool<GVMYanYaoShuiHand>("drops", "tip",
            bottle => new[] { bottle.yysL, bottle.yysR }.FirstOrDefault(eye => !eye.isOver)?.hitCol.Bounds.Center.XY()),
        Step.Tool<GVMKuaiZiHand>("noodles", "tip", sticks => sticks.hitCol.Bounds.Center.XY()),
    ];

    private static Vector2? FirstUncovered(params PenHuHitTar[] eyes) =>
        eyes.FirstOrDefault(eye => !eye.isOver)?.Node.Position.XY();

    /// <summary>The package that waits to be torn; the first stays where it is, torn, when the second comes.</summary>
    private static AstronomyBaoZhuang1? Untorn(World world) => world.FindAll<AstronomyBaoZhuang1>()
        .FirstOrDefault(wrapper => wrapper is { isWorkFin: false, canMove: true } && Player.CanTake(wrapper));

    /// <summary>Swipes from the top of the package to below it.</summary>
    private static void SwipeDown(Player player, AstronomyBaoZhuang1 wrapper)
    {
        Bounds bounds = wrapper.this_Coll2D!.Bounds;
        Vector3 top = new(bounds.Center.X, bounds.Max.Y - 0.3f, 0);
        player.Hand.Drag(Player.OnScreen(top), Player.OnScreen(top - new Vector3(0, 2.8f, 0)));
    }

    /// <summary>
    /// Takes the brushes between the eyes and stirs in small circles until they fly away, or until another hand takes
    /// them away from the player, who then takes them again.
    /// </summary>
    private static void Stir(Player player, Step1_2MaoShuaTool brushes)
    {
        Vector3 between = (brushes.hit1.Node.Position + brushes.hit2.Node.Position) / 2;
        Vector2 centre = Player.OnScreen(between);
        player.Hand.MoveTo(centre + new Vector2(StirRadius, 0));
        player.Hand.Press();
        for (int tick = 0; brushes is { isOver: false, FingerID: Input.Mouse } && tick < 20 * Clock.TicksPerSecond; tick++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * StirTurnsPerSecond * tick / Clock.TicksPerSecond);
            player.Hand.StepTowards(centre + new Vector2(cos, sin) * StirRadius);
        }

        player.Hand.Release();
    }
}
