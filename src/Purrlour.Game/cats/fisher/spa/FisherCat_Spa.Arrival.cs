/*
 * Plays the arrival as coroutines that each lead to the next, ending in Next_FaceMask_1. Scripted
 * steps hold a clip still, release it through TimeScale and wait for its end; steps with a
 * player's part wait for a flag set by a callback or for a tool. The layers anim_1 and anim_2 are
 * shared, and the walk swaps them. The flower, wash and candle steps pass their successor to
 * HandOver, while the others start it themselves.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Fisher;

// From the door to the clean face: the walk in, the flower, the wash, the candle, the bowl, the towels.
public sealed partial class FisherCat_Spa
{
    private IEnumerator<Wait> Next_CatWalkIn()
    {
        TrackEntry walk = FrozenStart(anim_1, "0_1", mixNone: false, poseNow: false);
        Audio.PlaySound(b09_doorRing, delay: 0.2f);
        yield return Wait.Seconds(1);
        anim_1.skAnim.TimeScale = 1;
        yield return walk;

        // The layer stays up, behind, for the attendant's paw of the next step.
        SpaAnim old = anim_1;
        (anim_1, anim_2) = (anim_2, anim_1);
        // Started after the swap, so the next step plays on the other layer while old still refers
        // to the one fading out.
        StartRoutine(Next_PickFlower());
        old.fadeAnim.FadeFrom1To0(LayerFade);
        yield return Wait.Seconds(LayerFade);
        // The next step reuses this layer as anim_2; left at zero fade, the paw would not be seen.
        old.fadeAnim.SetFade(1);
        old.transform.SetPosZ(7);
    }

    private IEnumerator<Wait> Next_PickFlower()
    {
        TrackEntry closer = FrozenStart(anim_1, "0_2", poseNow: false);
        yield return Wait.Seconds(1);
        anim_1.skAnim.TimeScale = 1;
        yield return closer;

        anim_1.skAnim.Play("0_2mao", loop: true);
        PlayAtOnce(anim_2, "0_2shou", loop: true);
        // Moves the paw from the back to just in front of local z 0; it returns to 0 after the
        // touch.
        anim_2.transform.SetLocalPosZ(-0.01f);
        var flower = Node.FindInChild<TouchItem>("takeOffFlower");
        flower.Node.Show();
        bool canContinue = false;
        flower.MyOnTouchDown += () => canContinue = true;
        yield return Wait.Until(() => canContinue);

        flower.Node.Hide();
        anim_2.transform.SetLocalPosZ(0);
        anim_2.transform.Hide();
        TrackEntry taken = PlayAtOnce(anim_1, "0_2_1");
        Audio.PlaySound(d13_takeoffFlower);
        Audio.PlaySound(d14_flowerIntoPlate, delay: 1);
        yield return taken;
        yield return Wait.For(HandOver(Next_WashHand));
    }

    private IEnumerator<Wait> Next_WashHand()
    {
        TrackEntry wash = FrozenStart(anim_1, "0_3_4");
        yield return Wait.Seconds(1);
        // Scheduled as the clip is released, so the delays count along with it: the second sound
        // comes 3.2 seconds in.
        Audio.PlaySound(d15_deflateTheBubble);
        Audio.PlaySound(d16_washHand, delay: 3.2f);
        anim_1.skAnim.TimeScale = 1;
        yield return wash;
        yield return Wait.For(HandOver(Next_LightCandly));
    }

    private IEnumerator<Wait> Next_LightCandly()
    {
        anim_1.transform.Show();
        // From makes the given height the start and the layer's present place the end. The slide
        // lasts as long as the wait below, so the candle clip starts once the layer has arrived.
        anim_1.transform.TweenLocalY(-2 - H, 1, Ease.OutSine).From();
        TrackEntry candle = FrozenStart(anim_1, "0_5");
        yield return Wait.Seconds(1);
        Audio.PlaySound(d17_lightCandle, delay: 1.27f);
        anim_1.skAnim.TimeScale = 1;
        yield return candle;
        yield return Wait.For(HandOver(Next_TapBowl));
    }

    private IEnumerator<Wait> Next_TapBowl()
    {
        // Fades a copy, so the background's own alpha stays as it is; the copy destroys itself
        // when the fade completes.
        Node fading = bgSR.Node.Clone();
        fading.Position = new Vector3(0, 0, 1);
        fading.Get<Sprite>()!.TweenAlpha(0, 1).OnComplete(fading.Destroy);
        catTf.Show();

        var bowl = Node.FindInChild<Fi_TapBowl>("tapBowl");
        bowl.Node.Show();
        bool canContinue = false;
        bowl.onFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);

        Audio.PlayMaoJiao();
        bowl.Node.Hide();
        StartRoutine(Next_WashTowel());
    }

    private IEnumerator<Wait> Next_WashTowel()
    {
        Node towel = Node.FindInChild("washTowel");
        towel.Show();
        Skeleton washing = towel.GetBelow<Skeleton>()!;
        TrackEntry dip = washing.Play("xi");
        dip.TimeScale = 0;
        yield return Wait.Seconds(0.5f);

        // Moves the stage by the opposite of the towel's offset: a towel at local x 12 takes the
        // stage to -12.
        Node.TweenLocalX(-towel.LocalPosition.X, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(0.8f);
        int sound = Audio.PlaySound(a01_washTowel);
        dip.TimeScale = 1;
        TrackEntry wring = washing.Queue("ning");
        // The sound spans both clips, so it is stopped only when the queued one is done.
        yield return Wait.Until(() => wring.IsDone);

        Audio.StopSound(sound);
        Node.TweenLocalX(0, 0.8f, Ease.InOutSine);
        // Outlasts the 0.8 second slide, so the towel is hidden only after the stage is back.
        yield return Wait.Seconds(1.2f);
        towel.Hide();
        StartRoutine(Next_WipeDirty());
    }

    private IEnumerator<Wait> Next_WipeDirty()
    {
        var towel = Node.FindInChild<Fi_WipeTowel>("wipeDirty");
        yield return Wait.For(ToolStep(towel));
        StartRoutine(Next_FaceMask_1());
    }
}
