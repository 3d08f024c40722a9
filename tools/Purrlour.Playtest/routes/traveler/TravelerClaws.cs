using Purrlour.Game;
using Purrlour.Game.Traveler;

namespace Purrlour.Playtest;

/// <summary>The claw care: each tool is brought to the first target it still has on the foot.</summary>
public static class TravelerClaws
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<Tr_Ch_ScissorHand>("scissors", "hit", NextTarget),
        // The pack waits for a swipe down, which a finger anywhere on the screen may make.
        new("tear the pads' pack", world => world.Find<Tr_Ch_CottonHand>() is { IsWaitingForTear: true } hand
            && Player.CanTake(hand)
                ? player => player.Hand.Drag(Player.OnScreen(new Vector3(0, 1.5f, 0)), Player.OnScreen(new Vector3(0, -2, 0)))
                : null),
        Step.Tool<Tr_Ch_CottonHand>("cotton pads", "hit", hand =>
            hand.tarCottons.Find(pad => !pad.nailCottonTf.Active)?.nailCottonTf.Position.XY()),
        Step.Tool<Tr_Ch_SprayHand>("alcohol", "hit", spray =>
            spray.tarCottons.Find(pad => !pad.isFin)?.nailCottonTf.Position.XY()),
        Step.Tap("pads off", world => world.Find<Tr_CutHair>() is { IsRunning: true } step
            ? step.Node.FindInChild<Tr_Ch_RemoveCotton>("grabCotton").tarCottons
                .Find(pad => pad.nailCottonTf.ActiveInWorld && !pad.isFin && pad.cottonBtn.canClick)?.nailCottonTf
                .Get<Collider>()
            : null),
        Step.Tool<Tr_Ch_CutNailHand>("clipper", "hit", NextTarget),
        Step.Tool<Tr_Ch_ShovelHand>("shovel", "hit", NextTarget),
    ];

    private static Vector2? NextTarget(Tr_Ch_FootTool tool) =>
        tool.targets.Find(target => target.ActiveInWorld)?.Position.XY();
}
