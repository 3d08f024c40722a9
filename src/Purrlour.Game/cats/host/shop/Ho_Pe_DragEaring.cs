/*
 * Lets a pair of earrings be dragged as one to the seat that shares its name. TouchDown
 * straightens the pair and moves each earring to the spacing it will have on the seat; TouchUp
 * undoes both if the pair was let go too far off. Within reach of the seat, Snap ends touching,
 * glides the pair over and tells putOnEaring once it has landed.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>A pair of earrings on the counter, carried to the seat of its own name, where it snaps into place.</summary>
public sealed class Ho_Pe_DragEaring : TouchItem
{
    /// <summary>How near its seat, in x and y, a pair must come to snap there.</summary>
    public const float SnapDistance = 1.3f;

    public Ho_PutOnEaring putOnEaring = null!;
    public Ho_PutOnEaring.EaringSeat tarSeat = null!;
    public Node lEaringTf = null!, rEaringTf = null!;
    public Vector3 lEaringDefLPos, rEaringDefLPos, defLPos;
    public float defAngleZ;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        // The limit itself is excluded. An offset of (1, 0.8) is about 1.28 long and snaps, while
        // (1, 0.9) is about 1.35 and does not.
        if (canTouch && Vector2.Distance(pos.XY(), tarSeat.setTf.Position.XY()) < SnapDistance)
            Snap();
    }

    protected override void OnStart()
    {
        putOnEaring = Node.GetAbove<Ho_PutOnEaring>()!;
        tarSeat = putOnEaring.earingSeats.Find(seat => seat.setTf.Name == Node.Name)!;
        (lEaringTf, rEaringTf) = (Node.Children[0], Node.Children[1]);
        (lEaringDefLPos, rEaringDefLPos) = (lEaringTf.LocalPosition, rEaringTf.LocalPosition);
        (defLPos, defAngleZ) = (Node.LocalPosition, Node.LocalAngles.Z);
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }

    private void StopTweens()
    {
        Node.KillTweens();
        lEaringTf.KillTweens();
        rEaringTf.KillTweens();
    }

    private void TouchDown()
    {
        KeepGrip();
        StopTweens();
        Node.TweenTurn(0, 0.2f);
        // The seat's two sprites give the spacing, in the same order as the pair's first two
        // children.
        lEaringTf.TweenLocalPosition(tarSeat.SRs[0].Node.LocalPosition, 0.2f);
        rEaringTf.TweenLocalPosition(tarSeat.SRs[1].Node.LocalPosition, 0.2f);
        AudioManager.Instance.PlaySound(e04_grabEarring);
    }

    private void TouchUp()
    {
        // Snap also brings on a release, after clearing canTouch; the pair must not fly home then.
        if (!canTouch)
            return;

        StopTweens();
        Node.SetLocalPosZ(defLPos.Z);
        Node.TweenLocalPosition(defLPos, 0.6f, Ease.InOutSine);
        Node.TweenTurn(defAngleZ, 0.3f);
        lEaringTf.TweenLocalPosition(lEaringDefLPos, 0.3f);
        rEaringTf.TweenLocalPosition(rEaringDefLPos, 0.3f);
    }

    private void Snap()
    {
        SetCanTouch(false);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        Node.SetPosZ(-3);
        // Only the pair's own tweens stop; the earrings may still be moving to their seat spacing
        // and are left to get there.
        Node.KillTweens();
        Node seat = tarSeat.setTf;
        Node.TweenPosition(seat.Position.XY().WithZ(-3), 0.5f).OnComplete(() =>
        {
            AudioManager.Instance.PlaySound(e04_putEarring);
            seat.Hide();
            // The seat is hidden by now, so the pair goes beside it, under the same parent, to
            // stay visible.
            Node.SetParent(seat.Parent);
            Node.Position = seat.Position;
            // Each earring pulses about its own origin; scaling the pair's node would also draw
            // the two together.
            foreach (Node earring in (Node[])[lEaringTf, rEaringTf])
                earring.TweenScale(0.7f, 0.1f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo);
            putOnEaring.FinishedAEaring();
        });
    }
}
