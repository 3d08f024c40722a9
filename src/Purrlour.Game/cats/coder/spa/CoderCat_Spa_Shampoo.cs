/*
 * Plays the whole shampoo step as one coroutine, Wash, which OnStart launches after freezing the
 * clips at their start and resetting the paw. Wash moves on only when a clip, a fixed time, a tap
 * or the paw's work has ended, so the order of its lines is the order on screen. The paw does the
 * lathering by itself: its drags raise the alpha of the bubbles, and when the last is full, Done
 * raises onWorkFin, which releases Wash. The bubbles are shared, as the paw brings them up and
 * Wash later lets them sink and fade under the sand timer.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Coder;

/// <summary>
/// The shampoo: poured on, lathered in with a paw until every bubble has come, then a cap on while a sand timer runs,
/// and off again.
/// </summary>
public sealed class CoderCat_Spa_ShapooGame : Component
{
    /// <summary>
    /// Seconds into the clip "15_3" at which it is frozen until the player taps.
    /// </summary>
    private const float CapOffAt = 0.66f;

    public Action? onWorkFin;
    public CoderCat_Spa_ShapooHand hand = null!;
    public FadeAnim fade = null!;
    /// <summary>
    /// The first holds whichever clip Wash is waiting for and is reused for the bottle, the cat and
    /// the sand timer. The second is the cat's opening clip, kept frozen until the lathering is
    /// over.
    /// </summary>
    public TrackEntry? track, catTrack;
    public Skeleton anim = null!, catAnim = null!;
    public Sprite spr = null!;

    private static AudioManager Audio => AudioManager.Instance;

    protected override void OnStart()
    {
        anim = Node.FindInChild<Skeleton>("anim");
        catAnim = Node.FindInChild<Skeleton>("cat");
        catAnim.Color = new Color(1, 1, 1, 0);
        fade = Node.Get<FadeAnim>()!;
        fade.SetFade(0);
        track = anim.Current()!;
        (track.TimeScale, track.Loop) = (0, false);
        catTrack = catAnim.Current()!;
        catTrack.TimeScale = 0;
        catAnim.PoseNow();
        fade.FadeTween(0, 1, 1);
        hand = Node.FindInChild<CoderCat_Spa_ShapooHand>("hand");
        // Fills the paw's list of bubbles. This must come before touch is turned on, because a
        // drag reads the first entry.
        hand.Reset2Def();
        StartRoutine(Wash());
    }

    /// <summary>
    /// Schedules the sound apart from Wash, so the routine does not wait for it.
    /// </summary>
    private static void Later(SoundType sound, float seconds) =>
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(() => Audio.PlaySound(sound), seconds));

    private IEnumerator<Wait> Wash()
    {
        // Lets the one-second fade-in finish before the pouring starts.
        yield return Wait.Seconds(1);

        Node.SetLocalPosZ(0);
        track!.TimeScale = 1;
        Later(cc51, 1);
        Later(cc52, 3.3f);
        yield return track;

        spr = Node.FindInChild<Sprite>("12_1");
        spr.Node.Show();
        anim.Node.Hide();
        hand.Node.TweenLocalY(hand.showLPos.Y, 1, Ease.OutBack);
        yield return Wait.Seconds(1);

        hand.SetCanTouch(true);
        // Bridges the paw's event to the coroutine. There is no yield between turning touch on and
        // subscribing, so the event cannot come unheard.
        bool canContinue = false;
        hand.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);

        hand.Node.TweenLocalPosition(hand.showLPos, 0.5f, Ease.InOutSine);
        // Slightly longer than the 0.5 s glide, so that the paw is home before it drops out of
        // view.
        yield return Wait.Seconds(0.6f);
        hand.Node.TweenLocalY(-(6 + SceneProperty.Instance.HalfScreenHeight_World), 1, Ease.InBack);
        yield return Wait.Seconds(1.2f);

        catTrack!.TimeScale = 1;
        yield return catTrack;

        yield return CoderCat_Spa.Tapped(Node, "puton");

        track = catAnim.Play("14_1");
        Audio.PlaySound(cc53_1);
        yield return track;

        track = catAnim.Play("14_2");
        Later(cc54, 0.3f);
        yield return track;

        // This loop is not kept in track, because the wait is timed by the three sand timer clips
        // instead.
        catAnim.Play("15", loop: true);
        int audioId = Audio.PlaySound(cc55, loop: true);
        Skeleton sandclock = Node.FindInChild<Skeleton>("shalou");
        sandclock.Node.Show();
        track = sandclock.Play("shalou1");
        yield return track;

        track = sandclock.Play("shalou2");
        Node bubbles = Node.Children.First(child => child.Name == "bubbles");
        for (int i = 0; i < bubbles.Children.Count; i++)
        {
            Node bubble = bubbles.Children[i];
            // Each bubble starts half a second after the one before. The third, with i at 2,
            // starts after 2 s, is transparent at 3 s and stops sinking at 4 s.
            bubble.TweenLocalY(bubble.LocalPosition.Y - 3, 2).Delay(1 + 0.5f * i);
            bubble.Get<Sprite>()!.TweenAlpha(0, 1).Delay(1 + 0.5f * i);
        }

        yield return track;

        track = sandclock.Play("shalou3");
        yield return track;

        Audio.StopSound(audioId);
        sandclock.Node.Hide();
        track = catAnim.Play("15_2");
        Audio.PlaySound(cc54);
        yield return track;

        track = catAnim.Play("15_3");
        yield return Wait.Seconds(CapOffAt);

        track.TimeScale = 0;
        yield return CoderCat_Spa.Tapped(Node, "takeoff");

        track.TimeScale = 1;
        yield return track;

        onWorkFin?.Invoke();
    }
}

/// <summary>The paw that lathers the shampoo in: while it is held, every bubble comes, all in 8 s, wherever it is.</summary>
public sealed class CoderCat_Spa_ShapooHand : CoderCat_Spa_HairTool
{
    /// <summary>
    /// Alpha gained per second of dragging: 0.125, so a bubble goes from 0 to 1 in 8 s.
    /// </summary>
    private const float Speed = 0.25f * 0.5f;

    /// <summary>
    /// Only the bubbles that are not yet full. Reset2Def fills the list and dragging empties it.
    /// </summary>
    public List<Sprite> bubbles = [];
    public Node hitTf = null!;
    public Sprite shampoo = null!;
    public int audioId;

    public override void Reset2Def()
    {
        base.Reset2Def();
        bubbles = [];
        shampoo = Node.Parent!.FindInChild<Sprite>("12_1");
        foreach (Node bubble in Node.Parent!.Children.First(child => child.Name == "bubbles").Children)
        {
            bubble.TweenScale(1.05f, 1).Repeat(Tween.Forever, RepeatMode.Yoyo);
            Sprite foam = bubble.Get<Sprite>()!;
            foam.SetColorA(0);
            bubbles.Add(foam);
        }
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        // Read before the removal below, which may empty the list. The shampoo fades as this
        // bubble fills: at 0.25 the shampoo is at 0.75.
        float first = bubbles[0].Alpha;
        foreach (Sprite bubble in bubbles)
            bubble.SetColorA(bubble.Alpha + World.Clock.Delta * Speed);
        shampoo.SetColorA(1 - first);
        bubbles.RemoveAll(bubble => bubble.Alpha >= 1);
        if (bubbles.Count > 0)
            return;

        Done(audioId);
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.FindInChild("hit");
        Node.SetLocalPosY(-(6 + SceneProperty.Instance.HalfScreenHeight_World));
        for (int i = 0; i < 2; i++)
            Node.Children[i].Children[0].ShakeScale(0.8f, 0.2f, vibrato: 5, randomness: 90).Repeat(Tween.Forever, RepeatMode.Yoyo);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        audioId = AudioManager.Instance.PlaySound(SoundType.cc53_2, loop: true);
    }

    /// <summary>
    /// The bubbles keep their alpha, so the next grip goes on from there.
    /// </summary>
    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        AudioManager.Instance.StopSound(audioId);
    }
}
