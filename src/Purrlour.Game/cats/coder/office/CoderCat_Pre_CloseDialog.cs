/*
 * Runs the pop-up game in two stages. OnStart arms the close button of each alert, and the click
 * that closes the last one calls ShowBug, which sets the walking area and builds the ladybugs.
 * Each ladybug has its own coroutines, MoveBug for the walk and Blink for the answer to a tap, and
 * after its burst it reports to OnBugComplete, which raises onWorkFin when none are left. These
 * coroutines read the game through the static instance and are not tied to its node, so OnDestroy
 * has to stop them.
 */
namespace Purrlour.Game.Coder;

/// <summary>
/// Alerts cover the screen until each is closed; then three ladybugs wander over it, and each must be tapped three
/// times. When the last has burst, the game is done.
/// </summary>
public sealed class CoderCat_Pre_CloseDialog : Component
{
    public const float SPEED = 2.0f;

    private const int StepSoundFrames = 15;

    private static readonly SceneSlot<CoderCat_Pre_CloseDialog> live = new();

    public Action? onWorkFin;
    public int count, total;
    public Node? bug;
    public Routine? co;
    public FadeAnim? fadeAnim;
    public TrackEntry? bugTrack;
    public Rect area;
    /// <summary>
    /// Ladybugs not yet done. One stays here through its burst, so that OnDestroy can still stop
    /// it.
    /// </summary>
    public readonly List<LadyBug> bugs = [];
    public int lastFrame;

    public static CoderCat_Pre_CloseDialog? instance => live.Value;

    /// <summary>A ladybug's step, at most once in so many frames, whichever ladybug asks.</summary>
    public void RequestAudio()
    {
        int frame = (int)World.Clock.Ticks;
        // The last frame is shared by the ladybugs: after a sound at frame 100, a request at 110
        // is dropped and one at 116 plays.
        if (frame - lastFrame < StepSoundFrames)
            return;

        lastFrame = frame;
        AudioManager.Instance.PlaySound(SoundType.cc23);
    }

    public void ShowBug()
    {
        Vector3 left = Node.FindInChild("left").LocalPosition, right = Node.FindInChild("right").LocalPosition;
        // Has to be set before the ladybugs are made, as their walks read it. Width and height may
        // be negative: with left at y 3 and right at y -3 the height is -6, and Between still
        // picks points from 3 down towards -3.
        area = new Rect(left.X, left.Y, right.X - left.X, right.Y - left.Y);
        Node ladybugs = Node.FindInChild("bugs");
        for (int i = 0; i < 3; i++)
            bugs.Add(new LadyBug(ladybugs.Children[i], OnBugComplete));
    }

    public void OnBugComplete(LadyBug ladybug)
    {
        bugs.Remove(ladybug);
        if (bugs.Count == 0)
            onWorkFin?.Invoke();
    }

    protected override void OnStart()
    {
        live.Value = this;
        Node alerts = Node.FindInChild("alertTf");
        total = alerts.Children.Count;
        foreach (Node alert in alerts.Children)
        {
            TouchItem close = alert.Children[0].Get<TouchItem>()!;
            close.touchDownSoundType = SoundType.none;
            close.MyOnTouchClick += () =>
            {
                AudioManager.Instance.PlaySound(SoundType.cc22);
                alert.Hide();
                if (++count >= total)
                    ShowBug();
            };
        }
    }

    // The walks, blinks and bursts run apart from the game; they end with it.
    protected override void OnDestroy()
    {
        // Destroy does not call OnBugComplete, so the list does not change under this loop.
        foreach (LadyBug ladybug in bugs)
            ladybug.Destroy();
        if (live.Value == this)
            live.Value = null;
    }

    /// <summary>The walking area: a corner, and how far it reaches.</summary>
    public readonly record struct Rect(float x, float y, float width, float height);

    /// <summary>One ladybug: it walks from point to point until its third tap, blinking at each.</summary>
    public sealed class LadyBug
    {
        private const float BlinkSeconds = 0.3f;

        public readonly Node bug;
        public readonly FadeAnim fadeAnim;
        public int count;
        public Action<LadyBug>? onWorkFin;
        public readonly TrackEntry bugTrack;
        public Routine? co;
        public readonly Particles bomb1, bomb2;

        private readonly TouchItem touch;
        private Routine? blink;
        private Tween? walk;

        public LadyBug(Node node, Action<LadyBug> onDone)
        {
            bug = node;
            onWorkFin = onDone;
            bomb1 = bug.FindInChild<Particles>("bomb");
            bomb2 = bomb1.Node.Children[0].Get<Particles>()!;
            fadeAnim = bug.Get<FadeAnim>()!;
            bug.Show();

            bugTrack = bug.Children[0].Get<Skeleton>()!.Current()!;
            bugTrack.Completed += _ => instance?.RequestAudio();

            touch = bug.Get<TouchItem>()!;
            touch.MyOnTouchClick += Tap;
            co = CoroutineUtils.StartCoroutine_z(MoveBug());
        }

        public IEnumerator<Wait> MoveBug()
        {
            while (true)
            {
                Rect area = instance!.area;
                Vector3 from = bug.LocalPosition;
                var target = new Vector3(Between(area.x, area.width), Between(area.y, area.height), from.Z);

                Vector2 d = (target - from).XY();
                // Normalizing a zero vector would give NaN, so a target this close gets no
                // direction and the angle falls back to 0.
                d = d.Length() > 1e-5f ? Vector2.Normalize(d) : Vector2.Zero;
                // Angle 0 points along +x, and a target straight up gives 90.
                bug.SetLocalEulerAngleZ(d == Vector2.Zero ? 0 : MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);

                // The tween and the wait share this time, so the next leg starts as this one ends:
                // 6 units at speed 2 take 3 s.
                float seconds = Vector2.Distance(from.XY(), target.XY()) / SPEED;
                walk = bug.TweenLocalPosition(target, seconds, Ease.Linear);
                yield return Wait.Seconds(seconds);
            }
        }

        public IEnumerator<Wait> Blink()
        {
            AudioManager.Instance.PlaySound(SoundType.cc24);
            // On the first and second tap it fades out and in twice, 2 x (0.3 + 0.3) = 1.2 s,
            // during which it walks on but takes no taps.
            if (count < 3)
            {
                bomb1.Play();
                bomb2.Play();
                for (int i = 0; i < 2; i++)
                {
                    fadeAnim.FadeFrom1To0(BlinkSeconds);
                    yield return Wait.Seconds(BlinkSeconds);
                    fadeAnim.FadeTween(0, 1, BlinkSeconds);
                    yield return Wait.Seconds(BlinkSeconds);
                }

                bugTrack.TimeScale = 1;
                touch.SetCanTouch(true);
                yield break;
            }

            // On the third tap 0.6 s of fading and 2 s of burst pass before onWorkFin. Touch is
            // left off, so the count stops at 3.
            for (int i = 0; i < 2; i++)
            {
                // A fade-out only ever dims, so each starts again from full.
                fadeAnim.SetFade(1);
                fadeAnim.FadeFrom1To0(BlinkSeconds);
                yield return Wait.Seconds(BlinkSeconds);
            }

            StopWalking();
            // A direct child of the ladybug, not the field bomb2, which sits under the bomb node.
            Node burst = bug.Children.First(child => child.Name == "bomb2");
            burst.SetPosZ(-1);
            burst.Show();
            AudioManager.Instance.PlaySound(SoundType.cc25);
            yield return Wait.Seconds(2);
            onWorkFin?.Invoke(this);
        }

        /// <summary>Stops its walk and whatever it is doing.</summary>
        public void Destroy()
        {
            StopWalking();
            blink?.Stop();
        }

        /// <summary>
        /// NextDouble is at least 0 and below 1: from -4 with length 8, a draw of 0.25 gives -2.
        /// </summary>
        private static float Between(float start, float length) =>
            start + length * (float)World.Current.Random.NextDouble();

        private void Tap()
        {
            count++;
            // Touch goes off before Blink starts, so that two blinks do not overlap and the blink
            // field holds the one that Destroy must stop.
            touch.SetCanTouch(false);
            if (count >= 3)
            {
                bugTrack.TimeScale = 0;
                StopWalking();
            }

            blink = CoroutineUtils.StartCoroutine_z(Blink());
        }

        // The leg under way is stopped too, so that a stopped ladybug does not slide on.
        private void StopWalking()
        {
            co?.Stop();
            co = null;
            walk?.Kill();
        }
    }
}
