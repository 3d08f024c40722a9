using Purrlour.Game;
using Purrlour.Game.Traveler;

namespace Purrlour.Playtest;

/// <summary>The traveler's nail polish and oil, as a child would play them, and the skip that both offer for the left foot.</summary>
public static class TravelerPolishAndOil
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        // The brush goes to the last claw still unpainted, so that the inner claw, listed first, is left for the foot's
        // turn; while a claw is painted, the hand just waits.
        Step.Tool<Tr_Np_PolishHand>("nail polish", "hit",
            hand => hand.polishTars.FindLast(claw => claw.Active)?.Position.XY()),
        Step.Tool<Tr_Ao_OilDrop>("oil drops", "hit", dropper => dropper.oilTars.FirstOrDefault()?.Position.XY()),
        // Anywhere on the foot rubs every spot; the paw circles on the middle of the toes.
        Step.Tool<Tr_Ao_RubHand>("oil rubbed in", "hit", hand => hand.oilTars.Count == 0
            ? null
            : hand.oilTars.Aggregate(Vector2.Zero, (sum, spot) => sum + spot.oilTarTf.Position.XY()) / hand.oilTars.Count,
            rub: 0.3f),
    ];
}
