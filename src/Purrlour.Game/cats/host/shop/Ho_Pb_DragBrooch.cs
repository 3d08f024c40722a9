/*
 * Lets a brooch be dragged to the seat that shares its name. OnStart finds the seat and notes the
 * resting pose, to which TouchUp returns a brooch dropped too far away. A drag that comes near
 * enough calls Snap, which ends touching for good, glides the brooch to its seat and reports to
 * putOnBrooch on landing.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>A fallen brooch, carried to the place of its own name, where it snaps into place.</summary>
public sealed class Ho_Pb_DragBrooch : TouchItem
{
    /// <summary>How near its place, in x and y, a brooch must come to snap there.</summary>
    public const float SnapDistance = 1.3f;

    public Ho_PutOnBrooch putOnBrooch = null!;
    public Node tarSeat = null!;
    public Vector3 defLPos;
    public float defAngleZ;
    public Tween? moveTween, rotateTween;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        // Snap clears canTouch, so later drags cannot start it again.
        if (canTouch && Vector2.Distance(pos.XY(), tarSeat.Position.XY()) < SnapDistance)
            Snap();
    }

    protected override void OnStart()
    {
        putOnBrooch = Node.GetAbove<Ho_PutOnBrooch>()!;
        tarSeat = putOnBrooch.broochSets.Find(seat => seat.Name == Node.Name)!;
        (defLPos, defAngleZ) = (Node.LocalPosition, Node.LocalAngles.Z);
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }

    private void StopTweens()
    {
        moveTween?.Kill();
        rotateTween?.Kill();
    }

    private void TouchDown()
    {
        KeepGrip();
        StopTweens();
        rotateTween = Node.TweenTurn(0, 0.2f);
    }

    private void TouchUp()
    {
        // Snap has the release carried out as well; without this check the brooch would set off
        // for home in the middle of snapping.
        if (!canTouch)
            return;

        StopTweens();
        Node.SetLocalPosZ(defLPos.Z);
        moveTween = Node.TweenLocalPosition(defLPos, 0.6f, Ease.InOutSine);
        rotateTween = Node.TweenTurn(defAngleZ, 0.3f);
    }

    private void Snap()
    {
        // Must come before the removal below, whose release runs into TouchUp's canTouch check.
        SetCanTouch(false);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        Node.SetPosZ(-3);
        StopTweens();
        // The glide keeps z at -3, and the seat's own depth is taken only on landing.
        moveTween = Node.TweenPosition(tarSeat.Position.XY().WithZ(-3), 0.5f).OnComplete(() =>
        {
            AudioManager audio = AudioManager.Instance;
            audio.PlaySound(AudioManager.RandomSoundType(e06_putBrooch1, e06_putBrooch2));
            tarSeat.Hide();
            // Joins the seat's parent, not the seat, which has just been hidden and would hide the
            // brooch too.
            Node.SetParent(tarSeat.Parent);
            Node.Position = tarSeat.Position;
            Node.TweenScale(0.8f, 0.1f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo);
            putOnBrooch.FinishedABrooch();
        });
    }
}
