/*
 * Runs the mask steps in a chain that leads on to Next_SemerOil. The care itself is done by tools:
 * a routine brings one in, then waits for ToolStep or for a flag that the tool's finish event
 * sets. Story clips play on anim_1, which is out of view again before the next tool comes, and
 * Frame moves and scales the face to suit the treatment. The plate and the paw with the slices are
 * used twice, so their places and touch state are set up anew for the second pass.
 */
using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Fisher;

// The masks: green clay, painted on and wiped away; the golden mask the fisher mixes itself, and a massage.
public sealed partial class FisherCat_Spa
{
    private IEnumerator<Wait> Next_FaceMask_1()
    {
        yield return Wait.For(MaskIntoPaw("2"));

        var brush = Node.FindInChild<Fi_MaskHand_Green>("maskHand_1");
        yield return Wait.For(ToolStep(brush, onDone: Audio.PlayMaoJiao));
        StartRoutine(Next_FaceMask_2());
    }

    private IEnumerator<Wait> Next_FaceMask_2()
    {
        var making = Node.FindInChild<Fi_SelfMakeMask>("selfMakeMask");
        making.Node.Show();
        // The making reports its end through an event; the flag carries that into this routine,
        // which waits until it is set.
        bool canContinue = false;
        making.onFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);
        yield return Wait.Seconds(1);
        making.Node.Hide();

        yield return Wait.For(ToolStep(Node.FindInChild<Fi_MaskHand_Yellow>("maskHand_2")));

        yield return Frame(new Vector2(0.089f, -0.121f), 0.81f);
        anim_1.transform.SetLocalPosX(0);
        TrackEntry massage = PlayAtOnce(anim_1, "3_8");
        int sound = Audio.PlaySound(d38_massage, delay: 0.68f);
        yield return massage;

        Audio.StopSound(sound);
        Audio.PlayMaoJiao();
        anim_1.transform.Hide();
        yield return Frame(Vector2.Zero, 1);

        yield return Wait.For(ToolStep(Node.FindInChild<Fi_WipeYellowMaskHand>("wipeYellowMask")));
        StartRoutine(Next_FaceMask_3());
    }

    private IEnumerator<Wait> Next_FaceMask_3()
    {
        bool canContinue = false;
        var brush = Node.FindInChild<Fi_MaskHand_Purple>("maskHand_3");
        brush.Node.Show();
        brush.ReadyFaceMask();
        brush.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);
        yield return GoHome(brush);
        FlyOut(brush);
        yield return Wait.Seconds(1);

        yield return Frame(new Vector2(0.86f, -0.76f), 1.43f);
        yield return Wait.Seconds(0.2f);

        // The slices onto the eyes.
        catTf.FindInChild("cucumberSlicePoint").Show();
        Node plate = Node.FindInChild("cucumberPlate");
        // Kept because PutPlateAway leaves the plate below the screen, and the second pass has to
        // raise it to this height again.
        Vector3 plateHome = plate.LocalPosition;
        var hand = Node.FindInChild<Fi_CucumberHand>("cucumberHand");
        plate.Show();
        hand.Node.Show();
        hand.SetCanTouch(false);
        hand.StopDelayHint();
        // From() runs the tween from below the screen to where the plate stands now, so the plate
        // must be in its place when this is called.
        plate.TweenLocalY(Below(8), 0.8f, Ease.OutBack).From();
        // The paw sets off half a second after the plate and lands at 1.3 seconds; touch and hint
        // stay off until Offer is called then.
        hand.Node.TweenLocalY(Below(8.4f), 0.8f, Ease.OutBack).From().Delay(0.5f).OnComplete(() => Offer(hand));
        // One flag serves the brush, the roller and both passes of the slices; left true from the
        // last wait, it would let the next Wait.Until through at once.
        canContinue = false;
        hand.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);
        yield return Wait.For(PutPlateAway(hand, plate));
        plate.Hide();
        hand.Node.Hide();
        catTf.TweenScale(1, 0.8f, Ease.Linear);
        catTf.TweenLocalPosition(Vector3.Zero with { Z = catTf.LocalPosition.Z }, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(1);

        var roller = Node.FindInChild<Fi_RollerHand>("rollerHand");
        roller.Node.Show();
        roller.StopDelayHint();
        roller.SetCanTouch(false);
        roller.Node.TweenLocalY(Below(10.57f), 0.8f, Ease.OutBack).From();
        yield return Wait.Seconds(0.8f);
        roller.StartDelayHint();
        roller.SetCanTouch(true);
        canContinue = false;
        roller.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);
        yield return GoHome(roller);
        roller.Node.TweenLocalY(Below(10.57f), 0.8f, Ease.InBack);
        yield return Wait.Seconds(1);
        roller.Node.Hide();
        catSkAnim.FindSlot("heiyanquan")!.Color = new Color(0, 0, 0, 0);
        catSkAnim.FindSlot("ruye_saihong")!.Color = new Color(0, 0, 0, 0);

        // The slices back onto the plate.
        plate.Show();
        hand.Node.Show();
        hand.ResetData(plate.FindInChild("cucumberPlatePar"));
        hand.SetCanTouch(false);
        hand.StopDelayHint();
        plate.TweenLocalY(plateHome.Y, 0.8f, Ease.OutBack);
        hand.Node.TweenLocalY(hand.showLPos.Y, 0.8f, Ease.OutBack).Delay(0.5f).OnComplete(() => Offer(hand));
        canContinue = false;
        hand.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);
        Slot sheen = catSkAnim.FindSlot("mianmo1")!;
        // The fade begins 0.6 seconds into the put-away and ends at 1.1, within its 1.8 seconds,
        // so the slot is clear before the tear starts.
        yield return Wait.For(PutPlateAway(hand, plate, () =>
            this.TweenValue(1, 0, 0.5f, alpha => sheen.Color = new Color(1, 1, 1, alpha), Ease.Linear)));
        plate.Hide();
        hand.Node.Hide();
        catTf.FindInChild("cucumberSlicePoint").Hide();

        // The mask torn off.
        anim_1.transform.Show();
        anim_1.transform.LocalPosition = new Vector3(-0.036f, -0.03f, 0);
        TrackEntry tear = anim_1.skAnim.Play("4_6");
        tear.Fade = 0;
        // Held by the entry's own time scale, so that the first frame is posed and the slot made
        // 0.6 opaque before the clip runs.
        tear.TimeScale = 0;
        anim_1.skAnim.PoseNow();
        anim_1.skAnim.FindSlot("mianmo")!.Color = new Color(1, 1, 1, 0.6f);
        tear.TimeScale = 1;
        Audio.PlaySound(d45_tearFaceMask, delay: 1);
        yield return tear;

        // The face keeps its own mask until the tear clip is over, then loses it in the same step
        // that hides the layer.
        catSkAnim.FindSlot("mianmo2")!.Attachment = null;
        catTf.FindInChild("purpleFaceMask").Hide();
        Audio.PlayMaoJiao();
        // The opacity and, below, the position go back to normal because later story clips share
        // this layer.
        anim_1.skAnim.FindSlot("mianmo")!.Color = new Color(1, 1, 1, 1);
        anim_1.transform.Hide();
        anim_1.transform.LocalPosition = Vector3.Zero;
        StartRoutine(Next_SemerOil());
    }

    /// <summary>
    /// Ends a pass of the slices: the finger lets go of the paw, the plate goes down and the paw, after a moment at home,
    /// follows it.
    /// </summary>
    private static IEnumerator<Wait> PutPlateAway(Fi_CucumberHand hand, Node plate, Action? meanwhile = null)
    {
        TouchFrame.Instance.RemoveTouchItem_Up(hand, isExecuteUp: true);
        hand.SetCanTouch(false);
        plate.TweenLocalY(Below(8), 0.8f, Ease.InBack);
        hand.Node.TweenLocalPosition(hand.showLPos, 0.5f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);
        meanwhile?.Invoke();
        // Begins 0.9 seconds in, when the half-second trip home is done, and ends at 1.7, so the
        // last wait, which runs to 1.8, covers it.
        hand.Node.TweenLocalY(Below(8.4f), 0.8f, Ease.InBack).Delay(0.3f);
        yield return Wait.Seconds(1.2f);
    }

    /// <summary>
    /// A mask's story clip, in which a jar is opened and the mask squeezed into the attendant's paw, and its layer taken
    /// down after it.
    /// </summary>
    private IEnumerator<Wait> MaskIntoPaw(string clip)
    {
        TrackEntry squeezing = PlayAtOnce(anim_1, clip);
        Audio.PlaySound(d20_openLid, delay: 1.33f);
        Audio.PlaySound(d21_squeezeBottle, delay: 3);
        Audio.PlaySound(d22_squeezeInHand, delay: 5.4f);
        yield return squeezing;
        yield return Wait.Seconds(0.2f);
        SlideOut(anim_1);
        // SlideOut is not awaited; its 0.8 seconds, after which it hides the layer and resets its
        // height, must be over before the caller goes on.
        yield return Wait.Seconds(1);
    }

    /// <summary>Moves and scales the face to frame a part of it; the wait is the move's.</summary>
    private Tween Frame(Vector2 at, float scale)
    {
        // Scale and move take the same 0.8 seconds, so waiting for the move covers both.
        catTf.TweenScale(scale, 0.8f, Ease.Linear);
        return catTf.TweenLocalPosition(at.WithZ(catTf.LocalPosition.Z), 0.8f, Ease.InOutSine);
    }
}
