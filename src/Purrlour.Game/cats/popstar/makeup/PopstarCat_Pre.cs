/*
 * Plays a fixed story as a chain of coroutines, from WalkIn to Next_TakePhoto, each starting the
 * next. A make-up step shows its tool, waits for the work to be done and swaps skeletons: the
 * arriving one is held on its first frame and faded in on top, and only then is the old scene
 * hidden and the clip let run. Local z decides what covers what, lower values in front, and it
 * carries over between steps, so a change in one can upset a later one.
 */
using static Purrlour.Game.Popstar.HostCalls;
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// Her dressing room: she comes in, is made up in four games, signs her photos, has two taken and runs off at the flash.
/// Story clips play on two skeletons of the one room, and each scene fades in over the last; the make-up that the tools
/// work on is the layer <see cref="catTf"/> over her face. Each step starts the next.
/// </summary>
public sealed class PopstarCat_Pre : CareStage
{
    /// <summary>
    /// The steps wait a plain Wait.Seconds(1) for this fade and then hide the old scene. A longer
    /// fade needs those waits changed too, or the old scene vanishes behind a half-clear one.
    /// </summary>
    public const float stepFadeInSecond = 1.0f;

    /// <summary>How far below the screen the make-up tools leave to.</summary>
    public const float OutDepth = 11.8f;

    private static readonly SceneSlot<PopstarCat_Pre> _instance = new();

    public Action? toLoadNextOne;
    public Action? onFin;

    public Skeleton anim = null!, anim2 = null!;
    public FadeAnim fadeAnim = null!, fadeAnim2 = null!;
    public Node catTf = null!;
    public Sprite fadeSpr = null!;
    public SoundType nowMusic;

    public static PopstarCat_Pre? instance => _instance.Value;

    public Skeleton SkAnim => anim;

    public Skeleton SkAnim2 => anim2;

    private static AudioManager Audio => AudioManager.Instance;

    public override void Listen(StageCues cues)
    {
        toLoadNextOne += cues.LoadNext;
        onFin += cues.Over;
    }

    /// <summary>Another way out of the stage, which nothing takes.</summary>
    public void DoComplete()
    {
        toLoadNextOne?.Invoke();
        onFin?.Invoke();
    }

    /// <summary>Covers the stage (or uncovers it), then calls back. Nothing uses it.</summary>
    public void DoFade(bool isIn, Action? cb) =>
        fadeSpr.TweenAlpha(isIn ? 1 : 0, 0.5f).OnComplete(() => cb?.Invoke());

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnDestroy()
    {
        // A newer stage may have taken the slot before this one is destroyed, and clearing it
        // unasked would lose the newer one.
        if (_instance.Value == this)
            _instance.Value = null;
    }

    protected override void OnStart()
    {
        nowMusic = Audio.nowMusicType;
        Audio.PlayMusic(ps_0prebg);
        anim = Node.FindInChild<Skeleton>("anim");
        anim2 = Node.FindInChild<Skeleton>("anim2");
        fadeAnim = anim.Node.Get<FadeAnim>()!;
        fadeAnim2 = anim2.Node.Get<FadeAnim>()!;
        catTf = Node.Child("cat")!;
        fadeSpr = Node.FindInChild<Sprite>("fade");
        fadeSpr.SetColorA(0);
        StartRoutine(WalkIn());
    }

    private static TrackEntry Play(Skeleton skeleton, string clip, bool loop = false, float mix = 0)
    {
        TrackEntry entry = skeleton.Play(clip, loop);
        entry.Fade = mix;
        return entry;
    }

    /// <summary>
    /// Holds the clip on its first frame until the caller sets TimeScale to 1; waiting for the
    /// entry before that would not end. With pose, that frame is applied at once, so the skeleton's
    /// last pose does not show until the next tick.
    /// </summary>
    private static TrackEntry PlayFrozen(Skeleton skeleton, string clip, bool pose = true, float mix = 0)
    {
        TrackEntry entry = Play(skeleton, clip, mix: mix);
        entry.TimeScale = 0;
        if (pose)
            skeleton.PoseNow();
        return entry;
    }

    /// <summary>
    /// The fade goes to 0 before the node comes to the front, so the new scene does not show in
    /// full first. The node stays at z -10 afterwards, until a step moves it.
    /// </summary>
    private static void FadeIn(FadeAnim fader)
    {
        fader.SetFade(0);
        fader.Node.SetLocalPosZ(-10);
        fader.FadeTween(0, 1, stepFadeInSecond);
    }

    private static void FadeOut(FadeAnim fader) => fader.FadeFrom1To0(stepFadeInSecond);

    private static void HideSlots(Skeleton skeleton, params string[] slots)
    {
        foreach (string slot in slots)
            skeleton.FindSlot(slot)!.Color = new Color(0, 0, 0, 0);
    }

    /// <summary>
    /// Takes 0.5 seconds, and callers wait 0.6 before Out, so the two tweens of one node do not
    /// overlap. Out then takes 1 second of the 1.8 that follow.
    /// </summary>
    private static void Home(DragHand tool, Ease ease) => tool.GoHome(0.5f, ease);

    private static void Out(DragHand tool) =>
        tool.Travel(tool.Node.TweenLocalY(Steps.Below(OutDepth), 1, Ease.InBack));

    private IEnumerator<Wait> WalkIn()
    {
        TrackEntry clip = Play(anim, "1");
        PlayAt(1.75f, ps_1opendoor);
        PlayAt(3, ps_2walkindoor);
        Audio.PlaySound(ps_light, delay: 2.3f);
        PlayAt(5.5f, ps_3setbag);
        yield return clip;

        clip = Play(anim, "2");
        PlayAt(3.6f, ps_4prepare_eyelash);
        yield return clip;

        yield return Play(anim, "2_1_2");
        StartRoutine(Next_Eyelash());
    }

    private IEnumerator<Wait> Next_Eyelash()
    {
        var brush = Node.FindInChild<Po_EyelashHand>("eyelashHand");
        brush.Node.Show();
        catTf.Show();
        brush.Reset2Def();
        brush.SetCanTouch(false);
        yield return Wait.EndOfFrame;

        HideSlots(anim, "2_1", "2_1_3", "2_1_5");
        yield return Wait.Seconds(1);

        brush.SetCanTouch(true);
        yield return Steps.WorkDone(brush);

        Audio.PlaySound(ps_6eyelash_complete);
        brush.SetCanTouch(false);
        Home(brush, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);

        Out(brush);
        yield return Wait.Seconds(1.8f);

        anim2.Node.Show();
        TrackEntry clip = PlayFrozen(anim2, "2_kaixin");
        FadeIn(fadeAnim2);
        yield return Wait.Seconds(1);

        brush.Node.Hide();
        catTf.Hide();
        clip.TimeScale = 1;
        Audio.PlayMaoJiao();
        anim.Node.Hide();
        yield return clip;

        catTf.LocalPosition = new Vector3(0.32f, -0.12f, 0);
        catTf.Child("lashL")!.Hide();
        catTf.Child("lashR")!.Hide();
        StartRoutine(Next_Choose_LipTool());
    }

    private IEnumerator<Wait> Next_Choose_LipTool()
    {
        TrackEntry clip = Play(anim2, "3");
        var hand = Node.FindInChild<Po_LipsHand>("lipsHand");
        hand.Node.Show();
        hand.Node.SetLocalPosY(-17);
        hand.SetCanTouch(false);
        hand.StopDelayHint();
        // Four plays, at frames 30, 31, 32 and 33. The eye shadow tools get four as well, but two
        // frames apart: 30, 32, 34 and 36.
        for (int frame = 30; frame <= 33; frame++)
            AtFrame(frame, () => Audio.PlaySound(ps_set_mktool));
        yield return clip;

        Play(anim2, "3a", loop: true, mix: 0.2f);
        yield return Wait.EndOfFrame;

        var chooser = Node.FindInChild<Po_ChooseLipTool>("chooseLipTool");
        anim2.Node.SetLocalPosZ(0);
        // The wait is made before the chooser shows, so a choice cannot be raised with nobody
        // listening. The field goes in by ref because adding a handler to a delegate puts a new
        // delegate in the field.
        Wait chosen = Steps.Raised(ref chooser.onFin);
        chooser.Node.Show();
        yield return chosen;

        chooser.Node.Hide();
        clip = Play(anim2, "3_1", mix: 0.2f);
        anim2.PoseNow();
        // The hand rises from y -17 over the length of the clip, so both are done together and the
        // lips step finds it in place.
        hand.Travel(hand.Node.TweenLocalPosition(hand.showLPos, clip.Duration));
        yield return clip;

        StartRoutine(Next_Lips());
        chooser.Node.Hide();
    }

    private IEnumerator<Wait> Next_Lips()
    {
        var hand = Node.FindInChild<Po_LipsHand>("lipsHand");
        hand.Node.Show();
        hand.Reset2Def();
        hand.SetCanTouch(false);
        var mouth = catTf.FindInChild<Sprite>("2_2_15");
        mouth.Node.Show();
        mouth.SetColorA(0);
        mouth.TweenAlpha(1, 0.3f);
        catTf.Show();
        yield return Wait.Seconds(1);

        // The make-up layer stands at z 0, so at 3 the skeleton drops behind it and the lips being
        // worked on show on top.
        anim2.Node.SetLocalPosZ(3);
        anim.Node.Hide();
        hand.SetCanTouch(true);
        yield return Steps.WorkDone(hand);

        catTf.FindInChild<Particles>("lipStar").Play();
        Home(hand, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);

        Out(hand);
        Audio.PlaySound(ps_6eyelash_complete);
        yield return Wait.Seconds(1.8f);

        mouth.Node.Hide();
        anim.Node.Show();
        TrackEntry clip = PlayFrozen(anim, "3_kaixin");
        FadeIn(fadeAnim);
        yield return Wait.Seconds(1);

        anim2.Node.Hide();
        catTf.Hide();
        hand.Node.Hide();
        clip.TimeScale = 1;
        Audio.PlayMaoJiao();
        yield return clip;

        StartRoutine(Next_ChooseEyeShadow());
    }

    private IEnumerator<Wait> Next_ChooseEyeShadow()
    {
        TrackEntry clip = Play(anim, "4");
        for (int frame = 30; frame <= 36; frame += 2)
            AtFrame(frame, () => Audio.PlaySound(ps_set_mktool));
        yield return clip;

        Play(anim, "4a", loop: true, mix: 0.2f);
        yield return Wait.EndOfFrame;

        anim.Node.SetLocalPosZ(0);
        var chooser = Node.FindInChild<Po_ChooseEyeshadow>("chooseEyeshadow");
        chooser.Node.Show();
        yield return Steps.Raised(ref chooser.onFin);

        chooser.Node.Hide();
        clip = Play(anim, "4_1", mix: 0.2f);
        anim.PoseNow();
        // In front again for the clip. It drops to 3 only once the layer is ready and shown, with
        // no wait in between, so the change from skeleton to layer is not seen.
        anim.Node.SetLocalPosZ(-10);
        catTf.Child("lashL")!.Hide();
        catTf.Child("lashR")!.Hide();
        catTf.Child("openedEyes")!.Hide();
        yield return clip;

        catTf.LocalPosition = new Vector3(0.32f, -0.12f, 0);
        catTf.Child("lips")!.Hide();
        catTf.Show();
        anim.Node.SetLocalPosZ(3);
        StartRoutine(Next_EyeShadow());
    }

    private IEnumerator<Wait> Next_EyeShadow()
    {
        var hand = Node.FindInChild<Po_EyeshadowHand>("shadowHand");
        hand.Node.Show();
        hand.SetCanTouch(false);
        hand.Reset2Def();
        HideSlots(anim, "2_1_2", "kouhong");
        yield return Wait.Seconds(1);

        hand.SetCanTouch(true);
        yield return Steps.WorkDone(hand);

        hand.SetCanTouch(false);
        Audio.PlaySound(ps_6eyelash_complete);
        catTf.FindInChild<Particles>("LSfinStar").Play();
        catTf.FindInChild<Particles>("RSfinStar").Play();
        hand.Travel(hand.Node.TweenLocalPosition(hand.showLPos, 0.5f));
        yield return Wait.Seconds(0.6f);

        Out(hand);
        yield return Wait.Seconds(1.8f);

        anim2.Node.Show();
        TrackEntry clip = PlayFrozen(anim2, "5");
        FadeIn(fadeAnim2);
        yield return Wait.Seconds(1);

        anim.Node.Hide();
        catTf.Hide();
        hand.Node.Hide();
        clip.TimeScale = 1;
        Audio.PlayMaoJiao();
        yield return clip;

        clip = Play(anim2, "6_1");
        Audio.PlaySound(ps_14bringout_photos);
        yield return clip;

        yield return Play(anim2, "6_2");

        clip = Play(anim2, "7");
        PlayAt(2, ps_15useink);
        anim.Node.Hide();
        yield return clip;

        StartRoutine(Next_Sign());
    }

    private IEnumerator<Wait> Next_Sign()
    {
        var sign = Node.FindInChild<Po_SignGame>("sign");
        sign.Node.Show();
        anim2.Node.Hide();
        yield return Steps.Raised(ref sign.onWorkFin);

        yield return Wait.Seconds(1.8f);
        // The photo step fades in over the signing game, which has to stay as its background for
        // that second and is hidden only once covered.
        StartRoutine(Next_TakePhoto());
        yield return Wait.Seconds(1);
        sign.Node.Hide();
    }

    private IEnumerator<Wait> Next_TakePhoto()
    {
        anim.Node.Show();
        TrackEntry clip = PlayFrozen(anim, "8", pose: false);
        FadeIn(fadeAnim);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        Audio.PlaySound(ps_17walk);
        yield return clip;

        var photo = Node.FindInChild<Po_TakePhoto>("takePhoto");
        photo.Node.Show();
        FadeOut(fadeAnim);
        yield return Wait.Seconds(1);

        anim.Node.Hide();
        anim.Node.SetLocalPosZ(3);
        // The listener goes on a second after the game appears, which is early enough: the first
        // shot takes 1.3 seconds of flash and two more of fades, the second 1.3 and one, so the
        // end cannot come before 5.6 seconds.
        yield return Steps.Raised(ref photo.onWorkFin);

        anim.Node.Show();
        clip = PlayFrozen(anim, "11");
        fadeAnim.SetFade(0);
        fadeAnim.FadeTween(0, 1, 1);
        // FadeIn would bring anim to z -10. Here it stays at 3 and the camera game goes behind it,
        // which leaves anim2, still at -10 from the eye shadow step, in front when it shows next.
        photo.Node.SetLocalPosZ(10);
        yield return Wait.Seconds(1);

        // Sent while clips 11 to 14 are still to play, which gives the next stage that long to
        // load before onFin.
        toLoadNextOne?.Invoke();
        clip.TimeScale = 1;
        yield return clip;

        photo.Node.Hide();
        anim2.Node.Show();
        clip = Play(anim2, "12");
        FadeOut(fadeAnim);
        PlayAt(0.2f, ps_20scream);
        // The routine and the callback below share this variable: the callback fills in the
        // sound's id a second later, and StopSound further down reads it.
        int startled = -1;
        // The music stops with the stage: left on the persistent host, it would silence the hall after a Back.
        this.ThisDelayCall(1, () => Audio.PlayMusic(SoundType.none));
        At(1, () => startled = Audio.PlaySound(ps_21startled));
        PlayAt(2, ps_22runaway);
        yield return clip;

        anim2.Node.SetLocalPosZ(0);
        Play(anim, "13");
        // The entry kept is that of 14, queued behind 13, so the wait below lasts through both.
        clip = anim.Queue("14");
        anim.Node.SetLocalPosZ(-10);
        fadeAnim.FadeTween(0, 1, 1);
        yield return clip;

        anim2.Node.Hide();
        Audio.StopSound(startled);
        // onFin goes out at once, not after the fade, so her last scene is still clearing when the
        // listener hears of it. anim2 is hidden first, or the fade would uncover it.
        FadeOut(fadeAnim);
        onFin?.Invoke();
    }
}
