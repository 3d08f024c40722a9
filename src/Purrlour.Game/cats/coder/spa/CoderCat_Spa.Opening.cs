/*
 * Plays the visit from the arrival to the earplugs, as a chain from Start_Anim through
 * Next_GoSleep and Next_Ersai to Next_Wash. A routine shows its nodes, waits on clips, taps or a
 * game's report, and starts the next as it ends. anim and anim2 carry over from step to step, so
 * depth, place and TimeScale left by one are what the next begins with. A smaller z is nearer, and
 * small offsets such as -0.1 lay hands and earplugs just over the cat.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Coder;

// The cat arrives, takes off its glasses, is given its towel cape, the candle is lit, it is stroked to sleep and gets
// its earplugs.
public sealed partial class CoderCat_Spa
{
    private const float CandleAway = 45.3f, CandleGone = -19, EarplugDown = -10;

    private static readonly Vector3 RightEar = new(4.55f, -0.26f, 0), LeftEar = new(-9.11f, -0.39f, 0);
    private static readonly Vector3 EarplugShake = new(0.1f, 0.1f, 0);

    public IEnumerator<Wait> Start_Anim()
    {
        Freeze(anim, "1");
        preAnim.Node.Show();
        TrackEntry track = preAnim.Current()!;
        Audio.PlaySound(cc29);
        // anim is made ready, invisible, while preAnim still plays. That clip has to last longer
        // than 3 s, or this would set the fade back to 0 after the fade-in below has begun.
        this.ThisDelayCall(3, () =>
        {
            Audio.PlayMusic(none);
            Audio.PlaySound(cc30);
            anim.Node.Show();
            fadeAnim.SetFade(0);
        });
        yield return track;

        track = anim.Current()!;
        fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        preAnim.Node.Hide();
        track.TimeScale = 1;
        Audio.PlaySound(cc31);
        yield return track;

        TrackEntry looking = anim.Play("1_1");
        SetDepth(anim2.Node, 0);
        anim2.Play("1_2shou");
        // Stops the whole skeleton rather than one clip, so the 1_4shou clip played later is held
        // still as well. Next_GoSleep sets it back to 1.
        anim2.TimeScale = 0;
        anim2.Node.Show();
        yield return looking;

        anim.Play("1_2mao", loop: true).Fade = 0.2f;
        SetDepth(anim2.Node, anim.Node.LocalPosition.Z - 0.1f);
        yield return Tapped("takeoffglasses");

        anim.Play("1_2");
        // The queued clip follows 1_2, so waiting on its entry covers both.
        track = anim.Queue("1_3");
        SetDepth(anim2.Node, 12);
        anim2.Play("1_4shou");
        Later(cc32, 0.5f);
        anim2.Node.Show();
        Later(cc33, 2.5f);
        yield return track;

        anim.Play("1_4mao", loop: true);
        SetDepth(anim2.Node, anim.Node.LocalPosition.Z - 0.1f);
        yield return Tapped("wearskr");

        track = anim.Play("1_4");
        anim2.Node.Hide();
        Audio.PlaySound(cc34);
        yield return track;

        // The view pans from the cat to the candle.
        Skeleton candle = Node.FindInChild<Skeleton>("candle");
        candle.Node.Show();
        TrackEntry lighting = Freeze(candle, "2xiangxun");
        SetDepth(anim.Node, 0);
        candle.Node.SetLocalPosX(CandleAway);
        float animIX = anim.Node.LocalPosition.X;
        // The cat and the candle shift by the same 45.3 in the same time, which reads as the view
        // moving. The cat is put back at animIX once it is hidden.
        anim.Node.TweenLocalX(animIX - CandleAway, 1.2f, Ease.Linear);
        candle.Node.TweenLocalX(0, 1.2f, Ease.Linear);
        yield return Wait.Seconds(1.2f);

        anim.Node.Hide();
        anim.Node.SetLocalPosX(animIX);
        lighting.TimeScale = 1;
        Later(cc35, 1.03f);
        yield return lighting;

        StartRoutine(Next_GoSleep());
        yield return Wait.Seconds(1);
        candle.Node.Hide();
    }

    public IEnumerator<Wait> Next_GoSleep()
    {
        var sleep = Node.FindInChild<CoderCat_Spa_GoSleep>("gosleep");
        sleep.Node.Show();
        SetDepth(anim2.Node, 0);
        anim2.Node.Show();
        anim2.TimeScale = 1;
        anim2.Play("8_shen", loop: true);
        // These two slots are the earplugs in the ears, kept clear until PutIn turns each one
        // white.
        anim2.FindSlot("cxm_13")!.Color = new Color(0, 0, 0, 0);
        anim2.FindSlot("cxm_14")!.Color = new Color(0, 0, 0, 0);
        catHead.Show();
        SetDepth(catHead, fadeAnim2.Node.LocalPosition.Z - 0.02f);
        Sprite fur = catHead.FindInChild<Sprite>("head/1");
        fur.SetColorA(1);
        fur.Node.Show();
        yield return Wait.Seconds(1);

        // Subscribed before the game starts, so that its report cannot come too early to be heard.
        Wait asleep = Done(done => sleep.onWorkFin += done);
        sleep.StartGame();
        yield return asleep;

        yield return Wait.Seconds(1.5f);
        Node candle = sleep.Node.Children.First(child => child.Name == "candle");
        candle.TweenLocalX(CandleGone, 1);
        yield return Wait.Seconds(1);

        candle.Hide();
        sleep.Node.Hide();
        anim.Node.Hide();
        // Lines anim up with anim2 while it is hidden, because the washing steps set only its
        // depth.
        anim.Node.LocalPosition = anim2.Node.LocalPosition;
        anim.Node.LocalAngles = Vector3.Zero;
        anim.Node.LocalScale = Vector3.One;
        StartRoutine(Next_Ersai());
    }

    public IEnumerator<Wait> Next_Ersai()
    {
        bool canContinue = false;
        Node o = Child("ersai");
        o.Show();
        TouchItem right = o.FindInChild<TouchItem>("right");
        right.Node.SetLocalPosY(EarplugDown);
        right.Node.Show();
        o.FindInChild("left").Hide();
        right.SetCanTouch(false);
        SetDepth(o, anim2.Node.LocalPosition.Z - 0.02f);
        right.Node.TweenLocalY(-2.38f, 1, Ease.OutBack);
        right.MyOnTouchUp += () => canContinue = true;
        right.touchDownSoundType = none;
        yield return Wait.Seconds(1);

        right.SetCanTouch(true);
        // Read after the rise has ended, so it is the resting place to which the earplug's hand
        // returns.
        Vector3 rightShowPos = right.localPos;
        yield return Wait.Until(() => canContinue);

        yield return Wait.For(PutIn(right, RightEar, cc37_1, shakeSeconds: 1.6f, wait: 2, slot: "cxm_14"));
        right.Node.TweenLocalPosition(rightShowPos, 0.5f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);
        right.Node.TweenLocalY(EarplugDown, 1.3f, Ease.InOutBack);
        yield return Wait.Seconds(1.5f);

        right.Node.Hide();
        TouchItem left = o.FindInChild<TouchItem>("left");
        left.Node.SetLocalPosY(EarplugDown);
        left.Node.Show();
        left.Node.TweenLocalY(-3.08f, 1, Ease.OutBack);
        yield return Wait.Seconds(1);

        // The flag is still true from the right ear, and without this the wait for the left would
        // end at once.
        canContinue = false;
        left.touchDownSoundType = none;
        left.MyOnTouchUp += () => canContinue = true;
        // From here on the variable holds the left earplug's resting place, despite its name.
        rightShowPos = left.localPos;
        yield return Wait.Until(() => canContinue);

        left.SetCanTouch(false);
        yield return Wait.For(PutIn(left, LeftEar, cc37_2, shakeSeconds: 1, wait: 1, slot: "cxm_13"));
        left.Node.TweenLocalPosition(rightShowPos, 0.5f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);
        left.Node.TweenLocalY(EarplugDown, 1.3f, Ease.InBack);
        yield return Wait.Seconds(1.5f);

        left.Node.Hide();
        o.Hide();
        StartRoutine(Next_Wash());
    }

    /// <summary>Brings an earplug to its ear, works it in, and leaves it showing there.</summary>
    private IEnumerator<Wait> PutIn(TouchItem earplug, Vector3 ear, SoundType sound, float shakeSeconds, float wait,
        string slot)
    {
        // The whole move takes 0.3 s plus the given wait: 2.3 s for the right ear and 1.3 s for
        // the left. The wait must not be shorter than the shake, or the caller's tween home would
        // start while the node is still shaking.
        earplug.Node.TweenLocalPosition(ear, 0.3f);
        Audio.PlaySound(sound);
        yield return Wait.Seconds(0.3f);

        earplug.Node.ShakePosition(shakeSeconds, EarplugShake, vibrato: 5, randomness: 90);
        yield return Wait.Seconds(wait);

        earplug.SetCanTouch(false);
        // The piece in the hand goes as the slot on the head appears, in the same step, so the
        // earplug seems to stay behind when the hand leaves.
        earplug.Node.FindInChild("hand/4_3").Hide();
        anim2.FindSlot(slot)!.Color = Color.White;
    }
}
