/*
 * Runs the dropper bottle from opening to closing. ReadyDropOil must come first: it finds the
 * parts, collects the seats and allows touch when the opening clip ends. From then on
 * OnTouchDragMoving starts DropOil for a glowing seat under the hit point, and the last drop
 * starts Close, which raises onWorkFin. Two pieces of state mark a drop under way: hitTf is
 * hidden, and baseTf hangs beside the bottle's node instead of under it.
 */
namespace Purrlour.Game.Fisher;

/// <summary>
/// A dropper bottle of face oil. It opens where it stands; carried over a glowing spot, its dropper glides there by
/// itself and lets a drop fall. After the last spot it goes home and closes.
/// </summary>
public class Fi_OilDrop : ArmTool
{
    /// <summary>
    /// Made transparent after the opening clip and opaque again before the closing one; both loops
    /// expect each name to exist on the skeleton.
    /// </summary>
    private static readonly string[] CapSlots = ["2_5", "ningjingyou_2", "ningjingyou_4", "ningjingyou_6", "ningjingyou_7"];

    public Skeleton skAnim = null!;
    public Node hitTf = null!, oilTf = null!, baseTf = null!;
    public List<OilSeat> oilSeatList = [];
    public int dropOilCount;

    /// <summary>The face, or the nose, whose "oilSeats" this bottle oils.</summary>
    protected virtual Node SeatsHolder => FisherCat_Spa.instance!.catTf;

    /// <summary>
    /// The choice is made at each read, so each drop draws its sound anew.
    /// </summary>
    protected virtual SoundType DropSound =>
        AudioManager.RandomSoundType(SoundType.d47_dropOil1, SoundType.d47_dropOil2, SoundType.d47_dropOil3);

    public void ReadyDropOil()
    {
        Node.Show();
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
        hitTf = Node.FindInChild("hit");
        oilTf = Node.FindInChild("oil");
        baseTf = Node.FindInChild("base");
        oilSeatList = [];
        Node seats = SeatsHolder.FindInChild("oilSeats");
        foreach (Node seat in seats.Children)
            oilSeatList.Add(new OilSeat(seat.Get<Sprite>()!, seat.Children[0]));
        // The drop stays at no size until DropOil lets it grow.
        oilTf.LocalScale = Vector3.Zero;
        SetCanTouch(false);
        StopDelayHint();

        TrackEntry open = skAnim.Play("5_1");
        open.Fade = 0;
        AudioManager.Instance.PlaySound(SoundType.d46_twistOffBottleCap, delay: 0.67f);
        open.Completed += _ =>
        {
            foreach (string slot in CapSlots)
                skAnim.FindSlot(slot)!.Color = new Color(0, 0, 0, 0);
            seats.Show();
            SetCanTouch(true);
            StartDelayHint();
            foreach (OilSeat seat in oilSeatList)
            {
                seat.hintSR.Node.Show();
                seat.Play();
            }
        };
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        // The hit point is hidden while a drop is under way, so dragging on during that time
        // starts no other.
        if (!hitTf.Active)
            return;

        foreach (OilSeat seat in oilSeatList)
        {
            if (seat.hintSR.Enabled && seat.hintSR.Bounds.Contains_IgnoreZ(hitTf.Position))
                StartRoutine(DropOil(seat));
        }
    }

    protected override void OnTouchUp()
    {
        // The glide home waits for a drop under way to end.
        if (baseTf.Parent == Node)
            base.OnTouchUp();
        else
            StartDelayHintUnlessDone();
    }

    private void StartDelayHintUnlessDone()
    {
        if (!isWorkFin)
            StartDelayHint();
    }

    private IEnumerator<Wait> DropOil(OilSeat seat)
    {
        hitTf.Hide();
        Vector3 target = seat.faceOilTf.Position;
        Vector3 hit = hitTf.LocalPosition;
        // Taken off the bottle's node, the dropper no longer follows the finger during the drop;
        // keeping the world pose avoids a jump. OnTouchUp reads this change of parent.
        baseTf.SetParent(Node.Parent, keepWorldPose: true);
        // The hit point's own offset is taken off the goal: with the mark at (2, 1) and the offset
        // (0.5, -1), the base goes to (1.65, 3.3).
        baseTf.TweenPosition(new Vector3(target.X + 0.15f - hit.X, target.Y + 1.3f - hit.Y, 0), 0.6f, Ease.InOutSine);
        // The glide takes 0.6 seconds, which leaves the dropper 0.2 to rest before the drop.
        yield return Wait.Seconds(0.8f);

        AudioManager.Instance.PlaySound(DropSound);
        oilTf.TweenScale(1, 0.3f, Ease.OutQuart);
        yield return Wait.Seconds(0.3f);

        oilTf.LocalScale = Vector3.Zero;
        // The mark's own size is remembered before it is set to zero, so that it grows back to
        // exactly that.
        Vector3 markScale = seat.faceOilTf.LocalScale;
        seat.faceOilTf.LocalScale = Vector3.Zero;
        seat.faceOilTf.Show();
        seat.faceOilTf.TweenScale(markScale, 0.3f);
        seat.Rewind();
        // A disabled hint marks the seat as oiled, and OnTouchDragMoving passes it over from now
        // on.
        seat.hintSR.Enabled = false;
        yield return Wait.Seconds(0.3f);

        // The dropper is back under the node before the work can be finished, so a release from
        // here on takes the usual way home.
        baseTf.SetParent(Node, keepWorldPose: true);
        baseTf.TweenLocalPosition(Vector3.Zero, 0.2f);
        yield return Wait.Seconds(0.2f);

        hitTf.Show();
        dropOilCount++;
        if (dropOilCount >= oilSeatList.Count)
        {
            isWorkFin = true;
            LetGo();
            SetCanTouch(false);
            StartRoutine(Close());
        }
        else if (!IsHeld)
        {
            // If the finger was lifted during the drop, OnTouchUp left out the glide home, and it
            // is made up for here.
            GoHome();
        }
    }

    private IEnumerator<Wait> Close()
    {
        // The bottle is home before the cap slots reappear and the closing clip starts.
        yield return Node.TweenLocalPosition(showLPos, 0.5f, Ease.InOutSine);
        foreach (string slot in CapSlots)
            skAnim.FindSlot(slot)!.Color = new Color(1, 1, 1, 1);
        TrackEntry close = skAnim.Play("5_3");
        AudioManager.Instance.PlaySound(SoundType.d48_twistOnBottleCap, delay: 1);
        yield return close;
        // Listeners are told only when the cap is back on, though isWorkFin has been set since the
        // last drop.
        onWorkFin?.Invoke();
        Node.Hide();
    }

    /// <summary>A spot that waits for a drop, glowing softly until it has its oil.</summary>
    public sealed record OilSeat(Sprite hintSR, Node faceOilTf)
    {
        private Tween? tweenAnimation;

        /// <summary>
        /// The pulse swells to 1.15 times the hint's size and back without end, so Rewind has to
        /// stop it.
        /// </summary>
        public void Play() => tweenAnimation = hintSR.Node.TweenScale(hintSR.Node.LocalScale * 1.15f, 0.8f, Ease.InOutSine)
            .Repeat(Tween.Forever, RepeatMode.Yoyo);

        public void Rewind()
        {
            // Rewinding comes before the kill, while the tween can still put the hint back to its
            // starting size. Without an earlier Play both calls do nothing.
            tweenAnimation?.Rewind();
            tweenAnimation?.Kill();
        }
    }
}
