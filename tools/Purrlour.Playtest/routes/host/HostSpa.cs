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
        // The case opens only while it is dragged to the left, one frame of motion at a time.
        new("tool case", world => world.Find<Ho_DragExpandTools>() is { IsRunning: true, trackEntry: not null } box
            && box.CanTouch() && box.FingerID < 0
                ? player => OpenCase(player, box)
                : null),
        Step.Tool<Ho_TweezerHand>("tweezers", "hitPoint", tweezers => PullAim(tweezers)),
        Step.Tool<Ho_SpoonHand>("spoon", "hitPoint", spoon => PullAim(spoon)),
        // The squeezer before the needle, of which it is a kind.
        Step.Tool<Ho_SqueezeHand>("squeezer", "hitPoint", squeezer => squeezer.locked
            ? null
            : squeezer.hitCol?.Bounds.Center.XY()),
        // The needle stays where it met the swelling; the finger pushes on along it.
        Step.Tool<Ho_NeedleHand>("needle", "hitPoint", needle => needle.locked
            ? needle.hitTf.Position.XY() + Vector2.Normalize(needle.direction) * 3
            : needle.hitCol?.Bounds.Center.XY()),
        Step.Tool<Ho_MianQianHand>("swab", "hitPoint", swab => swab.locked ? null : swab.hitCol?.Bounds.Center.XY()),
        Step.Tool<Ho_YaoGaoHand>("ointment stick", "hitPoint", stick => stick.hitCol?.Bounds.Center.XY(), rub: 0.3f),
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

    /// <summary>To the first piece left, and once it is gripped, on along its way out, well past where it tears.</summary>
    private static Vector2? PullAim(Ho_PullHand tool) => tool.hittingScumDetail is { } gripped
        ? gripped.tweezerPoint.Position.XY() + Vector2.Normalize(gripped.moveDir.XY()) * (gripped.top_magnitude + 1)
        : tool.scumDetails.Find(piece => piece.tarColl2D.Enabled)?.tweezerPoint.Position.XY();

    /// <summary>Takes the case by its right end and draws it slowly to the left, until it goes or the edge is met.</summary>
    private static void OpenCase(Player player, Ho_DragExpandTools box)
    {
        Bounds bounds = box.this_Coll2D.Bounds;
        Vector2 start = Player.OnScreen(new Vector3(bounds.Max.X - 0.4f, bounds.Center.Y, 0));
        player.Hand.MoveTo(start);
        player.Hand.Press();
        Vector2 end = Player.OnScreen(new Vector3(bounds.Min.X + 0.4f, bounds.Center.Y, 0));
        while (box.Node.ActiveInWorld && box.IsHeld && player.Hand.Position.X > end.X)
            player.Hand.StepTowards(end, speed: 6);
        player.Hand.Release();
    }

    /// <summary>Takes the skip button whenever it is offered.</summary>
    public static Step Skip { get; } = Step.Tap("skip", world =>
        world.Find<HostCat_Spa>() is { jumpBtn: { canClick: true } button } && button.Node.ActiveInWorld
            && !button.Node.IsTweening()
            ? button.Node.Get<Collider>()
            : null);
}
