using Purrlour.Game;
using Purrlour.Game.Gardener;
using static Purrlour.Playtest.Aim;

namespace Purrlour.Playtest;

/// <summary>The four spa steps that clean each of the gardener's palms, and the button that skips the second.</summary>
public static class GardenerSpaPalms
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<DragTowel>("towel", ".", towel => Unpainted(towel.paint), rub: 0.3f),
        Step.Tool<TweezerTwig>("twigs", "hitPoint", AimTwigTweezers),
        Step.Tool<ShearingFur>("shears", "cutPoint", shears => Nearest(shears.cutPoint, shears.furColl2Ds)),
        Step.Tool<TweezerScum>("dirt", "hitPoint", AimDirtTweezers),
    ];

    /// <summary>Put it before <see cref="Steps"/> to take the skip as soon as the button has dropped in.</summary>
    public static Step Skip { get; } = new("skip", world =>
        world.Find<GardenerCat_Spa>()?.jumpBtn is { IsRunning: true, canClick: true } button
            ? player => TapOnceStill(player, button)
            : null);

    private static void TapOnceStill(Player player, MyCollButton button)
    {
        player.WaitUntil("the button to hang still", () => !button.Node.IsTweening());
        player.TryTap(button.this_Coll2D);
    }

    private static Vector2? AimTwigTweezers(TweezerTwig tweezers) =>
        Nearest(tweezers.hitPoint, tweezers.isHoldTwig ? [tweezers.plateColl2D] : tweezers.tarColl2Ds);

    private static Vector2? AimDirtTweezers(TweezerScum tweezers) => tweezers.hittingScumDetail is { } gripped
        ? (gripped.tweezerPoint.Position + gripped.moveDir * 1.2f).XY()
        : Nearest(tweezers.hitPoint, tweezers.scumDetails.Select(scum => scum.tarColl2D));
}
