/*
 * Plays the office story as a chain of coroutines: WalkIn, Next_FixBug, Next_MakeCoffee, Next_Run
 * and Next_CloseDialog. Each but the last starts its successor before it ends, so that two scenes
 * overlap while one fades. Between clips, Finished holds the chain until a mini-game raises its
 * onWorkFin. The steps share canContinue and audioId, so one game wait and one looping sound can
 * be tracked at a time. The last step raises toLoadNextOne as its clip starts and onFin when it
 * ends.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Coder;

/// <summary>
/// The coder's day at the office: story clips on two skeletons that cross-fade, and four mini-games between them. Each
/// step starts the next.
/// </summary>
public sealed class CoderCat_Pre : CareStage
{
    public const float stepSpacingSec = 1.0f;

    private static readonly SceneSlot<CoderCat_Pre> _instance = new();

    /// <summary>Raised once, as the last clip starts, in time for the spa to be loaded.</summary>
    public Action? toLoadNextOne;

    /// <summary>Raised once, as the last clip ends.</summary>
    public Action? onFin;

    public Skeleton anim = null!, anim2 = null!;
    public FadeAnim fadeAnim = null!, fadeAnim2 = null!;
    public readonly Dictionary<int, TouchSummary> summary = [];

    private bool canContinue;
    /// <summary>
    /// Id of the looping sound now playing. Each loop is stopped before the next one's id replaces
    /// it, or it could no longer be stopped from here.
    /// </summary>
    private int audioId;

    public static CoderCat_Pre? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    private static float HalfWidth => SceneProperty.Instance.HalfScreenWidth_World;

    public override void Listen(StageCues cues)
    {
        toLoadNextOne += cues.LoadNext;
        onFin += cues.Over;
    }

    public IEnumerator<Wait> LoadNext()
    {
        toLoadNextOne?.Invoke();
        yield return Wait.Seconds(0.5f);
        onFin?.Invoke();
    }

    public void Test_FinishGame()
    {
        toLoadNextOne?.Invoke();
        onFin?.Invoke();
    }

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this stage, so that a later one that has taken it
        // is kept.
        if (_instance.Value == this)
            _instance.Value = null;
    }

    protected override void OnStart()
    {
        anim = Node.FindInChild<Skeleton>("anim");
        fadeAnim = Node.FindInChild<FadeAnim>("anim");
        anim2 = Node.FindInChild<Skeleton>("anim2");
        fadeAnim2 = anim2.Node.Get<FadeAnim>()!;
        Audio.PlayMusic(cc00_prebg);
        StartRoutine(WalkIn());
    }

    /// <summary>A one-shot sound that plays after its delay even when the stage has gone.</summary>
    private static void Later(SoundType sound, float seconds) =>
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(() => Audio.PlaySound(sound), seconds));

    /// <summary>Shows the clip's first pose, standing still until its entry is given a time scale.</summary>
    private static TrackEntry Freeze(Skeleton skeleton, string clip)
    {
        // An entry at time scale 0 does not advance, so callers set it to 1 before they yield on
        // it.
        TrackEntry entry = skeleton.Play(clip);
        (entry.TimeScale, entry.Fade) = (0, 0);
        return entry;
    }

    private Wait Finished(Action<Action> subscribe)
    {
        // The flag is lowered and the handler added at the call itself, not at the yield. One flag
        // serves all the games, so a second wait must not begin before the first has ended.
        canContinue = false;
        subscribe(() => canContinue = true);
        return Wait.Until(() => canContinue);
    }

    private IEnumerator<Wait> WalkIn()
    {
        TrackEntry sitDown = anim.Play("1");
        Later(cc01_sitdown, 0.5f);
        Later(cc02_press_keyboard, 4);
        yield return sitDown;
        // Started ahead of the fade, so that the game is already shown while the clip fades out.
        // Next_FixBug waits out that same second before it calls StartGame.
        StartRoutine(Next_FixBug());
        fadeAnim.FadeFrom1To0(1);
    }

    private IEnumerator<Wait> Next_FixBug()
    {
        var fixBug = Node.FindInChild<CoderCat_Pre_FixBug>("fixbug");
        fixBug.Node.Show();
        yield return Wait.Seconds(1);

        fixBug.StartGame();
        yield return Finished(done => fixBug.onWorkFin += done);

        yield return Wait.Seconds(1.5f);
        StartRoutine(Next_MakeCoffee());
        // Next_MakeCoffee fades its clip in during this second, so the game is hidden only when
        // the clip is at full strength.
        yield return Wait.Seconds(1);
        fixBug.Node.Hide();
    }

    private IEnumerator<Wait> Next_MakeCoffee()
    {
        anim.Node.Show();
        TrackEntry typing = Freeze(anim, "2");
        fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        audioId = Audio.PlaySound(cc05_press_again, loop: true);
        typing.TimeScale = 1;
        yield return typing;

        Audio.StopSound(audioId);
        anim2.Node.Show();
        TrackEntry yawn = anim2.Play("3");
        fadeAnim.FadeFrom1To0(1);
        Later(cc06, 2);
        // The kettle starts late in the clip: waiting on the stage, it never starts once the visit has been left.
        this.ThisDelayCall(8, () => audioId = Audio.PlaySound(cc30, loop: true));
        yield return yawn;

        Audio.StopSound(audioId);
        anim.Node.Hide();
        var coffee = Node.FindInChild<CoderCat_Pre_MakeCoffee>("makecoffee");
        coffee.Node.Show();
        fadeAnim2.FadeFrom1To0(1);
        yield return Wait.Seconds(1);

        anim2.Node.Hide();
        // Subscribes before StartGame, so that a finish raised during that call is still caught.
        Wait made = Finished(done => coffee.onWorkFin += done);
        coffee.StartGame();
        yield return made;

        // The next scene lies to the right of the coffee corner: both slide together, as if the eye moved.
        float x0 = anim2.Node.Position.X;
        // Starts one full screen width to the right: with a half width of 5 and x0 at 0 it is put
        // at 10, then slides back to 0 in 1 s.
        anim2.Node.SetPosX(x0 + 2 * HalfWidth);
        TrackEntry sip = Freeze(anim2, "6");
        anim2.Node.Show();
        // Its last fade ended at 0, so without this the scene would slide in unseen.
        fadeAnim2.SetFade(1);
        anim2.Node.TweenX(x0, 1, Ease.Linear);
        coffee.Node.TweenLocalX(coffee.Node.LocalPosition.X - 2 * HalfWidth, 1, Ease.Linear);
        yield return Wait.Seconds(1);

        sip.TimeScale = 1;
        coffee.Node.Hide();
        Later(cc15, 1.2f);
        yield return sip;

        anim.Node.Show();
        TrackEntry backToWork = anim.Play("7");
        fadeAnim.SetFade(0);
        fadeAnim.FadeTween(0, 1, 1);
        Later(cc17, 0.5f);
        Later(cc16, 6);
        yield return backToWork;

        anim2.Node.Hide();
        fadeAnim.FadeFrom1To0(1);
        StartRoutine(Next_Run());
        yield return Wait.Seconds(1);
        anim.Node.Hide();
    }

    private IEnumerator<Wait> Next_Run()
    {
        var run = Node.FindInChild<CoderCat_Pre_RunCode>("runcode");
        run.Node.Show();
        yield return Wait.Seconds(1);

        run.StartGame();
        yield return Finished(done => run.onWorkFin += done);

        TrackEntry popUps = Freeze(anim, "9");
        anim.Node.Show();
        fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        popUps.TimeScale = 1;
        Audio.PlaySound(cc20);
        // With the one played at once this makes seven, the last of them at 1.7 s.
        foreach (float seconds in (float[])[0.45f, 0.55f, 1.0f, 1.45f, 1.55f, 1.7f])
            Later(cc20, seconds);
        Later(cc21, 4.6f);
        run.Node.Hide();
        yield return popUps;

        fadeAnim.FadeFrom1To0(1);
        StartRoutine(Next_CloseDialog());
        yield return Wait.Seconds(1);
        anim.Node.Hide();
    }

    private IEnumerator<Wait> Next_CloseDialog()
    {
        var dialogs = Node.FindInChild<CoderCat_Pre_CloseDialog>("closedialog");
        dialogs.Node.Show();
        yield return Wait.Seconds(1);

        // There is no StartGame here, as the component arms its alerts in OnStart. Subscribing 1 s
        // after the show does not miss the finish, since the last ladybug's fades and burst alone
        // take 2.6 s.
        yield return Finished(done => dialogs.onWorkFin += done);

        anim.Node.Show();
        TrackEntry allClear = Freeze(anim, "12");
        fadeAnim.SetFade(0);
        fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        allClear.TimeScale = 1;
        Audio.PlaySound(cc26);
        dialogs.Node.Hide();
        yield return allClear;

        anim2.Node.Show();
        TrackEntry stretch = Freeze(anim2, "13");
        anim2.Node.SetLocalPosZ(0);
        stretch.Loop = false;
        fadeAnim.FadeFrom1To0(1);
        yield return Wait.Seconds(1);

        stretch.TimeScale = 1;
        yield return stretch;

        // The node was faded to 0 but not hidden, so it needs no Show before it fades in again.
        TrackEntry itch = Freeze(anim, "14");
        fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        itch.TimeScale = 1;
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeFrame(() => Audio.PlaySound(cc69), 6));
        audioId = 0;
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(
            () => audioId = Audio.PlaySound(cc27, loop: true), 6));
        // Reads audioId when it runs, not now, so it stops the loop begun at 6 s after 4 s of
        // sound. Like that start it runs apart from the stage, so the loop still ends if the stage
        // has gone.
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(() => Audio.StopSound(audioId), 10));
        Later(cc28, 9);
        toLoadNextOne?.Invoke();
        yield return itch;

        anim2.Node.Hide();
        fadeAnim.FadeFrom1To0(1);
        onFin?.Invoke();
    }

    /// <summary>Taps of one finger counted while they come quickly. Nothing makes one.</summary>
    public sealed class TouchSummary
    {
        public int fingerId;
        public float lastStamp;
        public int count;

        /// <summary>
        /// The count begins at 0: taps at 10.0, 10.3 and 10.6 s give 0, 1 and 2, and one at 11.5 s
        /// starts again at 0. A gap of exactly 0.5 s still counts on.
        /// </summary>
        public void Add()
        {
            float now = World.Current.Clock.Time;
            count = now - lastStamp > 0.5f ? 0 : count + 1;
            lastStamp = now;
        }

        public void Reset() => (lastStamp, count) = (0, 0);
    }
}
