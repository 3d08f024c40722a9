using Purrlour.Game;
using Purrlour.Game.Traveler;

namespace Purrlour.Playtest;

/// <summary>The claw care: each tool is brought to the first target it still has on the foot.</summary>
public static class TravelerClaws
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<Tr_Ch_ScissorHand>("scissors", "hit", NextTarget),
        Step.Tool<Tr_Ch_CutNailHand>("clipper", "hit", NextTarget),
        Step.Tool<Tr_Ch_ShovelHand>("shovel", "hit", NextTarget),
    ];

    /// <summary>Takes the skip button whenever it is offered.</summary>
    public static Step Skip { get; } = Step.Tap("skip", world =>
        world.Find<TravelerCat_Spa>() is { jumpBtn: { canClick: true } button } && button.Node.ActiveInWorld
            && !button.Node.IsTweening()
            ? button.Node.Get<Collider>()
            : null);

    private static Vector2? NextTarget(Tr_Ch_FootTool tool) =>
        tool.targets.Find(target => target.ActiveInWorld)?.Position.XY();
}
