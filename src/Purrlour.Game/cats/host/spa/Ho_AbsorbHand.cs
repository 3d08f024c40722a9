/*
 * Drying is stored in the skeleton itself: the alpha of a spot's dry slot is its progress, and the
 * oily slot gets the remainder. Every drag move casts a short ray down from the hit point and
 * advances the enabled spots it meets. A spot that reaches full alpha has its collider disabled,
 * and when no collider is left enabled the hand finishes, which Ho_AbsorbOil waits for. Progress
 * needs drag moves, so a call to OnTouchDragMoving is what dries, not time alone.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>A blotting paper on the attendant's paw: each oily spot under it dries, and sparkles when it is dry.</summary>
public sealed class Ho_AbsorbHand : Ho_RubbingHand
{
    /// <summary>How fast a spot under the paper dries.</summary>
    public float colorAddSpeed = 0.2f;

    public Ho_AbsorbOil absorbOil = null!;
    public Node hitPoint = null!;
    public Sprite pressSR = null!;
    public Node? downPoint;
    public Node absorbSeatPar = null!;
    public List<SeatDetail> seatSetails = [];

    protected override SoundType[] RubSounds => [e28_semarOintment1, e28_semarOintment2, e28_semarOintment3];

    public override void OnTouchDragMoving(Vector3 to)
    {
        // Caps the height before the base class moves the hand; with no downPoint there is no cap.
        if (downPoint is not null)
            to.Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y));
        base.OnTouchDragMoving(to);

        bool dabbed = false;
        foreach (RayHit hit in World.Physics.Raycast(hitPoint.Position.XY(), -Vector2.UnitY, 0.1f))
        {
            // Hits on anything other than a spot still enabled are passed over, so a dry spot
            // neither dries nor sparkles again.
            if (seatSetails.Find(seat => seat.seatColl2D.Enabled && seat.seatColl2D == hit.Collider) is not { } spot)
                continue;

            dabbed = true;
            Slot dry = absorbOil.skAnim.FindSlot(spot.Fade1_slotName)!, oily = absorbOil.skAnim.FindSlot(spot.Fade0_slotName)!;
            // At 0.2 a second, a frame of 0.05 s adds 0.01, and a spot takes about 5 s under the
            // paper.
            float a = Math.Min(1, dry.Color.A + colorAddSpeed * World.Clock.Delta);
            dry.Color = Color.White with { A = a };
            oily.Color = Color.White with { A = 1 - a };
            if (a < 1)
                continue;

            AudioManager.Instance.PlayMaoJiao();
            spot.seatColl2D.Enabled = false;
            spot.finStar.Play();
        }

        // Checked after the loop, so the spot that dried in this very move counts.
        if (!isWorkFin && !seatSetails.Exists(seat => seat.seatColl2D.Enabled))
            Finish();
        pressSR.Node.Active = dabbed;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        absorbOil = Node.GetAbove<Ho_AbsorbOil>()!;
        hitPoint = Node.FindInChild("hit");
        pressSR = Node.FindInChild<Sprite>("pressSR");
        absorbSeatPar = absorbOil.Node.FindInChild("absorbSeats");
        seatSetails = [.. absorbSeatPar.Children.Select(seat => new SeatDetail(seat))];
        foreach (SeatDetail seat in seatSetails)
            absorbOil.skAnim.FindSlot(seat.Fade1_slotName)!.Color = Color.White with { A = 0 };
        absorbSeatPar.Show();
        pressSR.Node.Hide();
    }

    /// <summary>An oily spot: its collider, the slot that shows it dry and the one that shows it oily, and its sparkle.</summary>
    public sealed class SeatDetail
    {
        public readonly Collider seatColl2D;
        public readonly string Fade1_slotName, Fade0_slotName;
        public readonly Particles finStar;

        public SeatDetail(Node seat)
        {
            seatColl2D = seat.Get<Collider>()!;
            // The seat's name carries both slot names split by a tilde, dry first; a name without
            // one fails on the second index.
            string[] slots = seat.Name.Split('~');
            (Fade1_slotName, Fade0_slotName) = (slots[0], slots[1]);
            finStar = seat.Children[0].Get<Particles>()!;
        }
    }
}
