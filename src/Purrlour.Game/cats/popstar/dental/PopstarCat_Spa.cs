/*
 * Plays the dentist's visit as a chain of coroutines: OnStart looks up the teeth and the two
 * skeletons, Prepare plays the opening clips, and from there one routine starts the next, often
 * while its own picture is still fading. A care step shows its tool, calls StartGame, waits for
 * onWorkFin, sends the tool below the edge and hides it. Next_ChooseTool puts the tray in between
 * where the player has to pick the tool. The steps share anim, anim2, chooseTool and the teeth, so
 * a step must leave them as the next expects; Next_Gargle ends the chain through Finish.
 */
using static Purrlour.Game.Popstar.HostCalls;
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// The dentist's: story clips on two skeletons of the cat alternate with care steps on two close-ups of a tooth, from the
/// tray's first tool to the gargle. Each step starts the next; there is no music until the last clip.
/// </summary>
public sealed class PopstarCat_Spa : CareStage
{
    public const float step2Fade = 1.0f;

    /// <summary>
    /// Filled in OnCreate and read by the tools in their OnStart, where they look up tooth1 and
    /// tooth2; the stage's own OnStart must have found these by then.
    /// </summary>
    private static readonly SceneSlot<PopstarCat_Spa> _instance = new();

    public Skeleton anim = null!, anim2 = null!;
    public FadeAnim fadeAnim = null!, fadeAnim2 = null!;
    public Sprite fadeSpr = null!;
    public Po_ChooseTool chooseTool = null!;
    public Node tooth1 = null!, tooth2 = null!;
    public Action? onFinAll;
    public Action? toShowLofi;

    // The hall's cue to make the gallery scene ready, some seconds before it opens.
    private Action? toReadyLofi;

    public static PopstarCat_Spa? instance => _instance.Value;

    public Skeleton Anim => anim;

    public Skeleton Anim2 => anim2;

    private static AudioManager Audio => AudioManager.Instance;

    private static SceneProperty View => SceneProperty.Instance;

    public override void Listen(StageCues cues)
    {
        onFinAll = cues.Over;
        toShowLofi += cues.ShowLofi;
        toReadyLofi = cues.ReadyLofi;
    }

    /// <summary>Another ending, which nothing starts.</summary>
    public IEnumerator<Wait> Next_EndGame()
    {
        // The four clips run in a row, and only the last one's entry is awaited. The skeleton's
        // own TimeScale is set to 0, not an entry's, so the whole row stands still until the fade
        // is over.
        anim.Play("32");
        anim.Queue("33");
        anim.Queue("35");
        TrackEntry last = anim.Queue("36");
        anim.TimeScale = 0;
        anim.PoseNow();
        fadeAnim.SetFade(0);
        fadeAnim.FadeTween(0, 1, step2Fade);
        yield return Wait.Seconds(1);
        anim.TimeScale = 1;
        fadeSpr.SetColorA(1);
        yield return last;
        Finish();
    }

    /// <summary>Covers the stage (or uncovers it), then calls back. Nothing uses it.</summary>
    public void DoFade(bool isIn, Action? cb) =>
        fadeSpr.TweenAlpha(isIn ? 1 : 0, 0.5f).OnComplete(() => cb?.Invoke());

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this stage, so a later stage that has taken it
        // over keeps it.
        if (_instance.Value == this)
            _instance.Value = null;
    }

    protected override void OnStart()
    {
        tooth1 = Node.Child("game/tooth1")!;
        tooth2 = Node.Child("game/tooth2")!;
        anim = Node.FindInChild<Skeleton>("anim");
        anim2 = Node.FindInChild<Skeleton>("anim2");
        fadeAnim = anim.Node.Get<FadeAnim>()!;
        fadeAnim2 = anim2.Node.Get<FadeAnim>()!;
        fadeSpr = Node.FindInChild<Sprite>("fade");
        StartRoutine(Prepare());
    }

    /// <summary>
    /// Puts a clip on its first frame and holds it there. Fade 0 keeps the previous clip from
    /// blending in, and PoseNow applies the pose at once, before a fade shows it. The clip runs
    /// only when the caller sets the returned entry's TimeScale to 1.
    /// </summary>
    private static TrackEntry Freeze(Skeleton skeleton, string clip)
    {
        TrackEntry entry = skeleton.Play(clip);
        entry.Fade = 0;
        entry.TimeScale = 0;
        skeleton.PoseNow();
        return entry;
    }

    private static void FadeIn(FadeAnim fader) => fader.FadeTween(0, 1, step2Fade);

    private static void FadeOut(FadeAnim fader) => fader.FadeFrom1To0(step2Fade);

    /// <summary>
    /// Only starts the trip down and returns at once, so callers wait before they hide the tool.
    /// </summary>
    private static void Exit(DragHand tool, float depth, float seconds) =>
        tool.Travel(tool.Node.TweenLocalY(Steps.Below(depth), seconds, Ease.InBack));

    private void Finish()
    {
        toShowLofi?.Invoke();
        onFinAll?.Invoke();
    }

    private void Shine(Node tooth) => tooth.FindInChild<Particles>("finStar").Play();

    // The sparkle, the chime and the tool back at rest, then a breath.
    private Wait Flourish(DragHand tool, Node sparkleOf)
    {
        Shine(sparkleOf);
        Audio.PlaySound(ps_30shine);
        tool.GoHome(0.5f, Ease.InOutSine);
        // Longer than the 0.5 seconds of the trip home, so that trip is over before the caller's
        // Exit moves the same tool down.
        return Wait.Seconds(0.6f);
    }

    private IEnumerator<Wait> Prepare()
    {
        fadeSpr.TweenAlpha(0, 1);
        TrackEntry clip = anim.Play("2");
        PlayAt(0.3f, ps_23wearmask);
        yield return clip;

        // The next skeleton stands ready on its first frame before the current one fades, so the
        // fade uncovers a still picture, and the clip starts only when the fade is over. Several
        // later changes of scene work the same way.
        anim2.Node.Show();
        clip = Freeze(anim2, "3");
        FadeOut(fadeAnim);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        yield return clip;
        yield return Wait.Seconds(2);

        chooseTool = Node.FindInChild<Po_ChooseTool>("game/selectTool");
        chooseTool.Node.Show();
        FadeOut(fadeAnim2);
        yield return Wait.Seconds(1);

        anim.Node.Hide();
        anim2.Node.Hide();
        StartRoutine(Next_ChooseTool("t1", () => StartRoutine(Next_Clean_Plaque())));
    }

    private IEnumerator<Wait> Next_ChooseTool(string toolName, Action? nextAction)
    {
        chooseTool.Node.Show();
        // The flag says that the tray's OnStart has found the hand, which StartGame moves.
        yield return Wait.Until(() => chooseTool.started);

        bool isChosen = false;
        chooseTool.StartGame(toolName);
        chooseTool.onWorkFin = () => isChosen = true;
        yield return Wait.Until(() => isChosen);

        chooseTool.Node.Get<FadeAnim>()!.FadeFrom1To0(step2Fade);
        // The next step starts while the tray is still fading, so the two overlap for a second.
        // ResetTool waits for the fade to end, so the tool isn't seen to jump back, and must come
        // before another StartGame changes targetToolName, by which it finds the tool.
        nextAction?.Invoke();
        yield return Wait.Seconds(1);

        chooseTool.ResetTool();
        chooseTool.Node.Hide();
    }

    private IEnumerator<Wait> Next_Clean_Plaque()
    {
        var plaque = Node.FindInChild<Po_CleanPlaque>("game/CleanPlaque");
        tooth1.Show();
        plaque.Node.Show();
        yield return Wait.Seconds(1);

        // Passed by ref because adding a handler to a delegate makes a new one, which has to be
        // stored back in the field.
        Wait clean = Steps.Raised(ref plaque.onWorkFin);
        plaque.StartGame();
        yield return clean;

        Shine(tooth1);
        yield return Wait.Seconds(1.8f);

        chooseTool.Node.Show();
        FadeIn(chooseTool.Node.Get<FadeAnim>()!);
        yield return Wait.Seconds(1);

        plaque.Node.Hide();
        tooth1.Hide();
        StartRoutine(Next_ChooseTool("t2", () => StartRoutine(Next_WashTooth())));
    }

    private IEnumerator<Wait> Next_WashTooth()
    {
        tooth1.Show();
        var brush = Node.FindInChild<Po_WashToothHand>("WashToothHand");
        brush.Node.Show();
        yield return Wait.Seconds(1);

        Wait brushed = Steps.WorkDone(brush);
        brush.StartGame();
        yield return brushed;

        brush.GoHome(0.5f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);

        Exit(brush, 6, 1.2f);
        Audio.PlaySound(ps_30shine);
        Shine(tooth1);
        yield return Wait.Seconds(2);

        anim.Node.Show();
        TrackEntry clip = Freeze(anim, "10_2");
        FadeIn(fadeAnim);
        yield return Wait.Seconds(1);

        brush.Node.Hide();
        tooth1.Hide();
        clip.TimeScale = 1;
        PlayAt(1, ps_31water);
        PlayAt(7.3f, ps_32);
        yield return clip;

        anim2.Node.Show();
        fadeAnim2.SetFade(1);
        clip = Freeze(anim2, "13");
        FadeOut(fadeAnim);
        yield return Wait.Seconds(1);

        anim.Node.Hide();
        clip.TimeScale = 1;
        PlayAt(1.7f, ps_33hurt);
        PlayAt(5.5f, ps_34init);
        // The clip's own event starts the drilling while the clip is still playing. The handler
        // stays on anim2, which plays later clips too, so the test against clip keeps an event "1"
        // in one of those from starting a second dig.
        anim2.Signalled += (entry, name) =>
        {
            if (entry == clip && name == "1")
                StartRoutine(Next_Dig());
        };
        yield return clip;

        anim2.Node.Hide();
    }

    private IEnumerator<Wait> Next_Dig()
    {
        Node dig = Node.Child("game/Dig")!;
        dig.Show();
        var drill = dig.FindInChild<Po_DigHand>("tool");
        yield return Wait.Seconds(1);

        Wait drilled = Steps.WorkDone(drill);
        drill.StartGame();
        yield return drilled;

        yield return Flourish(drill, dig);
        Exit(drill, 8, 1);
        yield return Wait.Seconds(1.8f);

        // The close-up of the cavity fades with tooth2 already shown, and Next_Fill begins during
        // the fade; Dig is hidden only when that second is over.
        dig.Get<FadeAnim>()!.FadeFrom1To0(step2Fade);
        tooth2.Show();
        StartRoutine(Next_Fill());
        yield return Wait.Seconds(1);

        dig.Hide();
    }

    private IEnumerator<Wait> Next_Fill()
    {
        anim.Node.Show();
        TrackEntry clip = anim.Play("17");
        // Clip 17 plays with the skeleton moved to X -31. The old X is kept and put back once the
        // node is hidden, so the jump isn't seen.
        float x = anim.Node.LocalPosition.X;
        anim.Node.SetLocalPosX(-31);
        fadeAnim.SetFade(1);
        anim.PoseNow();
        clip.TimeScale = 0;
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        // Holds -1 until the callback, set for one second, stores the number that StopSound needs
        // after the clip.
        int fillSound = -1;
        At(1, () => fillSound = Audio.PlaySound(ps_36filltool));
        yield return clip;

        Audio.StopSound(fillSound);
        var needle = Node.FindInChild<Po_NextFillHand>("game/needle");
        needle.Node.Show();
        anim.Node.Hide();
        anim.Node.SetLocalPosX(x);
        needle.StartGame();
        yield return Steps.WorkDone(needle);

        needle.GoHome(0.5f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);

        Exit(needle, 6, 1);
        Shine(tooth2);
        Audio.PlaySound(ps_30shine);
        yield return Wait.Seconds(1.8f);

        needle.Node.Hide();
        // Shown at fade 0 for one frame while clip 21_1 takes hold without a blend, then at full,
        // so the last pose of clip 17 doesn't flash up.
        fadeAnim.SetFade(0);
        anim.Node.Show();
        x = anim.Node.LocalPosition.X;
        clip = anim.Play("21_1");
        clip.Fade = 0;
        yield return Wait.EndOfFrame;

        fadeAnim.SetFade(1);
        Node threeHand = Node.Child("game/threeHand")!;
        // The tool appears while the clip still plays, and its OnStart keeps touch off. When the
        // clip ends, EnableHand shows the tool's own hand and the skeleton is hidden, so one takes
        // over from the other.
        At(2, () =>
        {
            Audio.PlaySound(ps_39init);
            threeHand.Show();
        });
        yield return clip;

        threeHand.Get<Po_ThreeTool>()!.EnableHand();
        anim.Node.Hide();
        anim.Node.SetLocalPosX(x);
        StartRoutine(Next_WashAndBlow());
    }

    private IEnumerator<Wait> Next_WashAndBlow()
    {
        tooth2.Child("fill")!.Hide();
        var three = Node.FindInChild<Po_ThreeTool>("game/threeHand");
        yield return Wait.EndOfFrame;

        three.StartGame();
        yield return Steps.WorkDone(three);

        Exit(three, 6, 1);
        Shine(tooth2);
        Audio.PlaySound(ps_30shine);
        yield return Wait.Seconds(1.8f);

        anim.Node.Show();
        TrackEntry clip = Freeze(anim, "22");
        fadeAnim.SetFade(0);
        FadeIn(fadeAnim);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        PlayAt(1, ps_41open);
        PlayAt(4.3f, ps_42);
        three.Node.Hide();
        yield return clip;

        FadeOut(fadeAnim);
        yield return Wait.Seconds(1);

        anim.Node.Hide();
        StartRoutine(Next_Paste());
    }

    private IEnumerator<Wait> Next_Paste()
    {
        var paste = Node.FindInChild<Po_PasteTool>("PasteTool");
        paste.Node.Show();
        // Po_PasteTool doesn't rise by itself, so the stage keeps its placed height and flies it
        // there from below the edge. The wait of 0.8 seconds ends 0.2 before the flight does, so
        // touch opens just before it lands.
        float placed = paste.Node.LocalPosition.Y;
        paste.Node.SetLocalPosY(Steps.Below(6));
        paste.Travel(paste.Node.TweenLocalY(placed, 1, Ease.OutBack));
        yield return Wait.Seconds(0.8f);

        paste.StartGame();
        yield return Steps.WorkDone(paste);

        yield return Flourish(paste, tooth2);
        Exit(paste, 6, 1);
        yield return Wait.Seconds(1.8f);

        chooseTool.Node.Show();
        FadeIn(chooseTool.Node.Get<FadeAnim>()!);
        yield return Wait.Seconds(1);

        paste.Node.Hide();
        StartRoutine(Next_ChooseTool("t4", () => StartRoutine(Next_Dry())));
    }

    private IEnumerator<Wait> Next_Dry()
    {
        var light = Node.FindInChild<Po_DryTool>("game/DryTool");
        light.Node.Show();
        yield return Wait.Seconds(1);

        light.StartGame();
        yield return Steps.WorkDone(light);

        yield return Flourish(light, tooth2);
        Exit(light, 6, 1);
        yield return Wait.Seconds(1.8f);

        anim.Node.Show();
        yield return anim.Play("28_1");

        light.Node.Hide();
        StartRoutine(Next_Fill2());
    }

    private IEnumerator<Wait> Next_Fill2()
    {
        var fill = Node.FindInChild<Po_Fill2>("game/fill2Tool");
        fill.Node.Show();
        // Gives the tool a frame for its OnStart, which parks it below the edge and finds the mask
        // that StartGame later hooks.
        yield return Wait.EndOfFrame;

        fill.StartGame();
        yield return Steps.WorkDone(fill);

        yield return Flourish(fill, tooth2);
        Exit(fill, 6, 1);
        var spreader = Node.FindInChild<Po_SpreadTool>("game/spreadTool");
        // Comes only after the filling is done, because the spreader's OnStart hides fill2 and
        // shows the spread skeleton in its place. The spreader itself stays below the edge until
        // StartGame, when the old tool has left.
        spreader.Node.Show();
        yield return Wait.Seconds(1.8f);

        fill.Node.Hide();
        Wait spread = Steps.WorkDone(spreader);
        spreader.StartGame();
        yield return spread;

        yield return Flourish(spreader, tooth2);
        Exit(spreader, 6, 1.2f);
        var fix = Node.FindInChild<Po_DryTool2>("game/fixTool");
        fix.Node.Show();
        yield return Wait.Seconds(1.8f);

        spreader.Node.Hide();
        Wait fixedUp = Steps.WorkDone(fix);
        fix.StartGame();
        yield return fixedUp;

        yield return Flourish(fix, tooth2);
        Exit(fix, 6, 1);
        yield return Wait.Seconds(1.8f);

        fix.Node.Hide();
        StartRoutine(Next_Gargle());
        // tooth2 stays up for the second in which Next_Gargle fades anim2 in.
        yield return Wait.Seconds(1);

        tooth2.Hide();
    }

    private IEnumerator<Wait> Next_Gargle()
    {
        fadeAnim2.SetFade(0);
        anim2.Node.Show();
        TrackEntry clip = Freeze(anim2, "29a");
        FadeIn(fadeAnim2);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        yield return clip;

        clip = anim2.Play("29_1");
        clip.Fade = 0.2f;
        PlayAt(1, ps_48);
        PlayAt(2.6f, ps_32);
        yield return clip;

        FadeOut(fadeAnim2);
        Node.Child("bg")!.Show();
        anim.Node.Show();
        clip = anim.Play("32_zuoshou1");
        anim.PoseNow();
        // Stops the whole skeleton and not just the entry, so it has to go back to 1 below before
        // the wait for this clip can end.
        anim.TimeScale = 0;
        fadeAnim.SetFade(1);
        yield return Wait.Seconds(1);

        anim.TimeScale = 1;
        Node pour = Node.Child("pour")!;
        pour.Show();
        var cup = Node.FindInChild<Po_PourHand>("pour/hand");
        yield return clip;

        anim2.Node.SetLocalPosZ(-10.1f);
        anim2.Node.Show();
        anim2.Play("32_zuoshou_s");
        // Stays at 0 until Po_PourHand sets it to 1 at the second pour. Clip 35 later runs on this
        // skeleton and relies on that, since Freeze and clip.TimeScale change only the entry.
        anim2.TimeScale = 0;
        anim2.PoseNow();
        fadeAnim.SetFade(1);
        fadeAnim2.SetFade(1);
        yield return Steps.WorkDone(cup);

        anim2.Node.Hide();
        pour.Hide();
        fadeAnim.SetFade(0);
        clip = Freeze(anim, "33");
        FadeIn(fadeAnim);
        yield return Wait.Seconds(1);

        Node.Child("bg")!.Hide();
        clip.TimeScale = 1;
        PlayAt(1.5f, ps_51);
        PlayAt(2.2f, ps_52);
        PlayAt(5.6f, ps_52);
        PlayAt(8.6f, ps_53);
        PlayAt(14.3f, ps_54);
        yield return clip;

        anim2.Node.SetLocalPosZ(0);
        anim2.Node.Show();
        fadeAnim2.SetFade(0);
        clip = Freeze(anim2, "35");
        FadeIn(fadeAnim2);
        FadeOut(fadeAnim);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        int chatter = Audio.PlaySound(ps_55, loop: true);
        PlayAt(0.5f, ps_56);
        yield return clip;

        Audio.StopSound(chatter);
        clip = Freeze(anim, "36");
        FadeIn(fadeAnim);
        yield return Wait.Seconds(1);

        anim2.Node.Hide();
        clip.TimeScale = 1;
        Audio.PlayMusic(ps_0prebg);
        Audio.PlaySound(ps_57);
        // Sent as the last clip starts, so the hall has the length of that clip to get ready
        // before Finish asks for the gallery.
        toReadyLofi?.Invoke();
        yield return clip;

        Finish();
    }
}
