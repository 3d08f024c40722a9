/*
 * Dragging a necklace within reach of its seat starts a landing, and the landing starts a try-on
 * clip on the customer's skeleton. Touching one locks the others, and they stay locked through the
 * clip, so two try-ons do not overlap. A wrong necklace goes back through NecklaceToPlate, which
 * unlocks the whole set. The right one ends the game through onFin with the plate hidden. Seats,
 * skeleton and the list of necklaces are shared through the parent Ho_WearNecklace.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>A necklace on the plate, carried to the customer to be tried on. One at a time.</summary>
public sealed class Ho_Wn_NecklaceItem : TouchItem
{
    /// <summary>How near its seat on the customer, in x and y, a necklace must come to be tried on.</summary>
    public const float SnapDistance = 1.3f;

    public bool isRightNecklace;
    public string animName_wearOn = "";

    public Ho_WearNecklace wearNecklace = null!;
    public Node tarSeat = null!;
    public Vector3 defLPos;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        // Land hides the seats and clears the touch flag, so further moves of the same drag fail
        // this test and cannot land the necklace twice.
        if (canTouch && tarSeat.ActiveInWorld && Vector2.Distance(pos.XY(), tarSeat.Position.XY()) < SnapDistance)
            Land();
    }

    /// <summary>Sends it back to the plate, and lets every necklace be taken again.</summary>
    public void NecklaceToPlate()
    {
        wearNecklace.necklaceItems.ForEach(item => item.tarSeat.Show());
        Node.KillTweens();
        // The plate must be the parent again before the tween, because defLPos was read as a local
        // position there.
        Node.SetParent(wearNecklace.necklacePar);
        Node.SetLocalPosZ(defLPos.Z);
        Node.TweenLocalPosition(defLPos, 0.6f, Ease.InOutSine);
        wearNecklace.necklaceItems.ForEach(item => item.SetCanTouch(true));
    }

    protected override void OnStart()
    {
        wearNecklace = Node.GetAbove<Ho_WearNecklace>()!;
        tarSeat = wearNecklace.wearOnPar.FindInChild(Node.Name);
        defLPos = Node.LocalPosition;
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }

    private Slot Drawn => wearNecklace.skAnim.FindSlot(Node.Name)!;

    private void TouchDown()
    {
        KeepGrip();
        Node.KillTweens();
        Drawn.Color = Color.Clear;
        wearNecklace.necklaceItems.ForEach(item =>
        {
            if (item != this)
                item.SetCanTouch(false);
        });
    }

    private void TouchUp()
    {
        // Land locks the necklace before it forces the release, so a landing necklace is not sent
        // back to the plate here; one dropped short of its seat is.
        if (canTouch)
            NecklaceToPlate();
    }

    private void Land()
    {
        wearNecklace.necklaceItems.ForEach(item => item.tarSeat.Hide());
        SetCanTouch(false);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        Node.SetParent(wearNecklace.wearOnPar);
        Node.SetPosZ(-3);
        Node.KillTweens();
        Node.TweenLocalPosition(tarSeat.LocalPosition with { Z = -3 }, 0.5f).OnComplete(() => wearNecklace.StartRoutine(TryOn()));
    }

    private IEnumerator<Wait> TryOn()
    {
        AudioManager audio = AudioManager.Instance;
        TrackEntry clip = wearNecklace.skAnim.Play(animName_wearOn);
        int walk = -1;
        if (isRightNecklace)
        {
            audio.PlaySound(e11_takeOutMirror);
            audio.PlaySound(c20_miao4, 2);
            audio.PlaySound(e12_payCheck, 6.1f);
            walk = audio.PlaySound(e01_walk, 8.03f);
            clip.Fade = 0;
            Node.Hide();
            wearNecklace.necklacePar.Hide();
            // The dragged node and the plate are hidden now, so the necklaces are shown through
            // the skeleton's own slots.
            wearNecklace.necklaceItems.ForEach(item => item.Drawn.Color = Color.White);
        }
        else
        {
            audio.PlaySound(b07_catSad);
        }

        yield return clip;

        if (isRightNecklace)
        {
            audio.StopSound(walk);
            wearNecklace.onFin?.Invoke();
        }
        else
        {
            wearNecklace.skAnim.Play("3_1", loop: true);
            // The slot is cleared again once the idle loop is set, leaving the returning node as
            // the visible necklace.
            Drawn.Color = Color.Clear;
            NecklaceToPlate();
        }
    }
}
