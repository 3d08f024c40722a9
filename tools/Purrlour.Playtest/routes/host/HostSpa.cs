using Purrlour.Game;
using Purrlour.Game.Host;

namespace Purrlour.Playtest;

/// <summary>The steps of the host's spa, as far as they go.</summary>
public static class HostSpa
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<Ho_ShakeRattleHand>("rattle", ".", rattle => rattle.pos.XY()),
        Step.Tool<Ho_Te_EaringHand>("earrings off", "hit", hand => hand.holdEaring is null
            ? hand.earingItems.Find(item => item.holdPoint.ActiveInWorld)?.holdPoint.Position.XY()
            : hand.takeOffEaring.plateColl2D.Bounds.Center.XY()),
        Step.Tool<Ho_We_WipeHand>("earrings wiped", "hit",
            towel => towel.wipeEaring.dirtySRs.FirstOrDefault()?.Bounds.Center.XY() ?? towel.hitTf.Position.XY() + Vector2.UnitX,
            rub: 0.2f),
        // The feather relaxes an ear only while it moves, so it is swept to and fro over the first tense ear.
        Step.Tool<Ho_FeatherHand>("feather", "hit",
            feather => feather.datas.Keys.FirstOrDefault()?.Bounds.Center.XY(), rub: 0.5f),
        Step.Tool<Ho_WipeEarHand>("ear wiped", "hit", towel => towel.tarDirty_coll2D.Bounds.Center.XY(), rub: 0.6f),
        Step.Tool<Ho_RelieveRednessHand>("ointment", "hit", swab => swab.rednessDetails
            .SelectMany(ear => ear.rednessMedicineColl2Ds).FirstOrDefault(spot => spot.Enabled)?.Bounds.Center.XY()),
        // The tip is brought to a hole; once it is locked there the thread is pushed on down through it.
        Step.Tool<Ho_Line>("thread", "start", line => line.posLocked
            ? line.startTf.Position.XY() - Vector2.UnitY
            : line.holes.FirstOrDefault()?.Position.XY()),
        Step.Tool<Ho_BlowHand>("dryer", "tip", dryer => Aim.Unpainted(dryer.customSpriteRender)),
        Step.Tool<Ho_Ac_CreamHand>("cream", "hit", hand => hand.paintArea_coll2D.Bounds.Center.XY(), rub: 0.8f),
        Step.Tool<Ho_MassageHand>("massage", "hit", hand => hand.massageTarDetails
            .Find(point => point.massageTarTf.Active)?.massageTarTf.Position.XY()),
        Step.Tool<Ho_AbsorbHand>("oil", "hit", hand => Aim.First(hand.seatSetails.Select(seat => seat.seatColl2D)
            .Where(spot => spot.Enabled)), rub: 0.2f),
        Step.Tool<Ho_WearHand>("earrings on", "hit", hand => hand.holdEaring is { } held
            ? hand.tarSeats.Find(seat => !seat.Children[0].Active && held.Node.Name.Contains(seat.Name))?.Position.XY()
            : hand.wearEaring.EaringItems.Find(item => item.Node.Parent == item.defPar)?.holdPoint.Position.XY()),
    ];

    /// <summary>Takes the skip button whenever it is offered.</summary>
    public static Step Skip { get; } = Step.Tap("skip", world =>
        world.Find<HostCat_Spa>() is { jumpBtn: { canClick: true } button } && button.Node.ActiveInWorld
            && !button.Node.IsTweening()
            ? button.Node.Get<Collider>()
            : null);
}
