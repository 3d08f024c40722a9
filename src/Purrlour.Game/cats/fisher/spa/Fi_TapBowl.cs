/*
 * Runs the bowl as a chain of coroutines. Arrive finds the parts, slides them in and opens them to
 * touch; each tap runs DoTapBowl, which locks touch, plays the ring and brings the hammer back for
 * another. After the last tap the bowl slides out and onFin is called. Between taps a hint wiggles
 * the hammer, tracked by delayHintCoro and rotateSeq so that it can be stopped from several
 * places.
 */
namespace Purrlour.Game.Fisher;

/// <summary>
/// The singing bowl: a bowl and its hammer slide in, and three taps on either ring it; then the bowl slides away.
/// </summary>
public class Fi_TapBowl : Component
{
    public TouchItem hammer = null!, bowl = null!;
    public Tween? rotateSeq;
    public Routine? delayHintCoro;
    public Skeleton hammer_skAnim = null!, bowl_skAnim = null!;

    /// <summary>Where the hammer strikes from.</summary>
    public Vector3 hammerDefLPos;

    public int tapTimes;
    public int audioId_tapBowl;
    public int tapTotal = 3;
    public Action? onFin;

    private static float W => SceneProperty.Instance.HalfScreenWidth_World;

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    /// <summary>
    /// Both away points take their depth from the bowl, so it must be found before either is used.
    /// </summary>
    private Vector3 HammerAway => new(W + 8, -11 - H, bowl.localPos.Z);

    private Vector3 BowlAway => new(-10 - W, -9.5f - H, bowl.localPos.Z);

    /// <summary>
    /// Stops the earlier hint first, so two never turn the hammer at once. No hint starts while the
    /// hammer's FingerID is 0 or more.
    /// </summary>
    public virtual void StartDelayHint()
    {
        StopDelayHint();
        if (hammer.FingerID < 0)
            delayHintCoro = CoroutineUtils.StartCoroutine_z(DelayHint_IE());
    }

    public virtual void StopDelayHint()
    {
        CoroutineUtils.StopCorounine_z(delayHintCoro);
        rotateSeq?.Kill();
        // A killed wiggle can leave the hammer tilted, so it is turned upright again.
        if (!hammer.IsDestroyed)
            hammer.Node.TweenTurn(0, 0.1f);
    }

    public virtual IEnumerator<Wait> DelayHint_IE()
    {
        Node pivot = hammer.Node;
        while (true)
        {
            // The loop does not wait for the wiggle, so these five seconds include the previous
            // one.
            yield return Wait.Seconds(5);
            rotateSeq = new Sequence(pivot)
                .Then(pivot.TweenTurn(-4, 0.5f, Ease.InOutSine))
                .Then(pivot.TweenTurn(4, 0.5f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo))
                .Then(pivot.TweenTurn(0, 0.5f, Ease.InOutSine));
        }
    }

    protected override void OnStart() => StartRoutine(Arrive());

    // The hint runs on the persistent host; it must not go on wiggling a hammer that has been put away or destroyed.
    protected override void OnDisable() => StopHintRoutine();

    protected override void OnDestroy() => StopHintRoutine();

    /// <summary>
    /// Unlike StopDelayHint, starts no new tween, as the node is being disabled or destroyed.
    /// </summary>
    private void StopHintRoutine()
    {
        CoroutineUtils.StopCorounine_z(delayHintCoro);
        rotateSeq?.Kill();
    }

    private IEnumerator<Wait> Arrive()
    {
        hammer = Node.FindInChild<TouchItem>("hammer");
        bowl = Node.FindInChild<TouchItem>("bowl");
        hammer_skAnim = hammer.Node.GetBelow<Skeleton>()!;
        bowl_skAnim = bowl.Node.GetBelow<Skeleton>()!;
        // Read before the slide-in displaces the hammer; later taps bring it back to this point.
        hammerDefLPos = hammer.localPos;

        hammer_skAnim.Play("0_6_1").TimeScale = 0;
        bowl_skAnim.Play("0_6_2").TimeScale = 0;
        hammer.MyOnTouchDown += Strike;
        bowl.MyOnTouchDown += Strike;
        SetTouchable(false);

        bowl.Node.TweenLocalPosition(BowlAway, 0.8f, Ease.OutBack).From().Delay(1);
        // The hammer ends last, at 1.5 + 0.8 = 2.3 seconds against the bowl's 1.8, so waiting for
        // it covers both.
        yield return hammer.Node.TweenLocalPosition(HammerAway, 0.8f, Ease.OutBack).From().Delay(1.5f);
        SetTouchable(true);
        StartDelayHint();
    }

    private void Strike() => StartRoutine(DoTapBowl());

    private IEnumerator<Wait> DoTapBowl()
    {
        tapTimes++;
        // Locked before the first wait, so a second tap cannot start an overlapping routine.
        SetTouchable(false);
        StopDelayHint();

        // The hammer leaves when its own clip completes, while the routine goes on waiting for the
        // bowl's clip.
        hammer_skAnim.Play("0_6_1").Completed += _ =>
            hammer.Node.TweenLocalPosition(HammerAway, 0.6f, Ease.OutSine);
        TrackEntry ringing = bowl_skAnim.Play("0_6_2");
        AudioManager.Instance.StopSound(audioId_tapBowl);
        audioId_tapBowl = AudioManager.Instance.PlaySound(SoundType.d18_hitBowl, delay: 0.3f);
        yield return ringing;

        // With a total of 3, taps 1 and 2 return the hammer; the third leaves it away.
        if (tapTimes < tapTotal)
        {
            yield return hammer.Node.TweenLocalPosition(hammerDefLPos, 0.8f, Ease.OutBack);
            SetTouchable(true);
            StartDelayHint();
            yield break;
        }

        yield return bowl.Node.TweenLocalPosition(BowlAway, 0.8f, Ease.InBack);
        onFin?.Invoke();
    }

    private void SetTouchable(bool can)
    {
        hammer.SetCanTouch(can);
        bowl.SetCanTouch(can);
    }
}
