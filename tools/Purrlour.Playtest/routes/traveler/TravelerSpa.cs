using Purrlour.Game;
using Purrlour.Game.Traveler;

namespace Purrlour.Playtest;

/// <summary>The steps of the traveler's foot spa, as far as they go.</summary>
public static class TravelerSpa
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<Tr_Aw_DragKettle>("kettle", "hit", kettle => kettle.tarColl.Node.Position.XY()),
        // The salt packet tears at a swipe down anywhere, once it waits for one.
        new("salt", world => world.Find<Tr_AddMedicine>() is { IsRunning: true } salt && salt.CanTouch()
            && salt.FingerID < 0
                ? player => player.Hand.Drag(Player.OnScreen(new Vector3(0, 2, 0)), Player.OnScreen(new Vector3(0, -2, 0)))
                : null),
        Step.Tool<Tr_Cf_FoamHand>("foam", "hit", foam => foam.tarFoams.Find(patch => !patch.isFin)?.foamColl2D.Node.Position.XY()),
        Step.Tool<Tr_Cf_BrushHand>("brush", "hit", brush => brush.tarFoams.Find(patch => !patch.isFin)?.coll2D.Node.Position.XY(),
            rub: 0.3f),
        Step.Tool<Tr_Cf_ShowerHand>("shower", "hit",
            shower => shower.tarFeetList.Find(foot => !foot.isFin)?.foamColl2D.Node.Position.XY()),
        Step.Tool<Tr_Cf_TowerHand>("towel", "hit", towel => towel.tarFoams.FirstOrDefault()?.Node.Position.XY(), rub: 0.4f),
        Step.Tool<Tr_Sh_SprayHand>("spray", "hit", spray => spray.foot_coll2D is { Enabled: true } foot
            ? foot.Bounds.Center.XY()
            : null),
    ];

    /// <summary>Takes the skip button whenever it is offered.</summary>
    public static Step Skip { get; } = Step.Tap("skip", world =>
        world.Find<TravelerCat_Spa>() is { jumpBtn: { canClick: true } button } && button.Node.ActiveInWorld
            && !button.Node.IsTweening()
            ? button.Node.Get<Collider>()
            : null);
}
