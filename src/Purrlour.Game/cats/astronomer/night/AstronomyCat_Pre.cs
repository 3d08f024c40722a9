/*
 * Runs the night as a chain of coroutines: OnStart gathers the nodes and starts ToStep1, and each
 * step starts the next in the order 1, 2, 5, 7. Between clips on the one skeleton, a step shows
 * its own game node and sleeps until that game reports its end, by a flag or through
 * Steps.WorkDone. StarGameItem reaches the list of drawn lines through the static instance, and
 * ToStep2 redraws them while the sky slides. The handlers given to Listen must be in place before
 * ToStep7 raises the two closing cues.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>
/// The night before the spa: a film through the telescope, the constellations joined, a picture painted, the bag packed,
/// and a cat too tired to go on. One skeleton tells the story between the games; a black mask hides the cuts.
/// </summary>
public sealed class AstronomyCat_Pre : CareStage
{
    public const float stepSpacingSec = 1;

    /// <summary>How far below the screen the painting hand waits.</summary>
    public const float PaintHandDepth = 10.945f;

    private static readonly SceneSlot<AstronomyCat_Pre> _instance = new();

    /// <summary>Raised as the last clip begins, in time for the spa to be made.</summary>
    public Action? toLoadNextOne;

    /// <summary>Raised as the last clip ends.</summary>
    public Action? onFin;

    public Node preSpineT = null!;
    public Skeleton preSpine = null!;
    public Video videoPlayer = null!;
    public Sprite backMask = null!;

    /// <summary>The lines drawn between the stars, which follow them when the sky moves.</summary>
    public readonly List<StarLinerInfo> linerList = [];

    public readonly Dictionary<int, TouchSummary> summary = [];

    public static AstronomyCat_Pre? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    public override void Listen(StageCues cues)
    {
        toLoadNextOne += cues.LoadNext;
        onFin += cues.Over;
    }

    /// <summary>Tells the controller to make the spa, and half a second later that the night is over.</summary>
    public IEnumerator<Wait> LoadNext()
    {
        toLoadNextOne?.Invoke();
        yield return Wait.Seconds(0.5f);
        onFin?.Invoke();
        preSpineT.Get<FadeAnim>()!.FadeFrom1To0(1);
    }

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnDestroy() => _instance.Value = null;

    protected override void OnStart()
    {
        preSpineT = Node.FindInChild("preSpineT");
        preSpine = preSpineT.GetBelow<Skeleton>(includeInactive: true)!;
        // The screen is drawn through the main camera alone, so that is the camera that the film must show in.
        Node.FindInChild<Canvas>("Step2/Step2Canvas").Camera = SceneProperty.Instance.MainCam;
        videoPlayer = Node.FindInChild<Video>("Step2/Step2Canvas/VideoPlayer");
        videoPlayer.Stop();
        backMask = Node.FindInChild<Sprite>("backMask");
        StartRoutine(ToStep1());
    }

    private FadeAnim StoryFade => preSpineT.Get<FadeAnim>()!;

    private TrackEntry SetClip(string clip) => preSpine.Play(clip);

    private void FadeMaskIn()
    {
        // A fade still running would pull against this one. FadeMaskOut kills nothing, so its
        // callers first wait stepSpacingSec, which is as long as this fade.
        backMask.KillTweens();
        backMask.TweenAlpha(1, 1);
    }

    private void FadeMaskOut() => backMask.TweenAlpha(0, 1);

    private IEnumerator<Wait> ToStep1()
    {
        preSpineT.Show();
        SetClip("1");
        Slot sky = preSpine.FindSlot("xingkong1")!;
        (sky.Color, sky.Attachment) = (new Color(0, 0, 0, 0), null);
        preSpine.TimeScale = 1;
        yield return Wait.Seconds(4);
        StartRoutine(ToStep2());
    }

    private IEnumerator<Wait> ToStep2()
    {
        Node step2 = Node.Child("Step2")!;
        step2.Show();
        Steps.ComesNext(Node.FindInChild("Step5"));
        videoPlayer.Play();
        StoryFade.FadeFrom1To0(1);
        bool goNext = false;
        videoPlayer.Ended += _ => goNext = true;
        yield return Wait.Until(() => goNext);

        videoPlayer.Node.GetBelow<Visual>()?.TweenAlpha(0, 1);
        Node starGroup = Node.FindInChild("Step2/GameContent/StarGroup");
        foreach (Sprite star in starGroup.GetAllBelow<Sprite>())
        {
            star.KillTweens();
            star.TweenAlpha(0.7f, 1).Repeat(Tween.Forever, RepeatMode.Yoyo).Delay(World.Random.Between(0, 1));
        }

        var item = Node.FindInChild<StarGameItem>("Step2/GameContent/StarTouchItem");
        yield return Wait.Seconds(1);

        item.SetItemFun();
        bool isOverStar = false;
        item.onWorkFin += () => isOverStar = true;
        yield return Wait.Until(() => isOverStar);

        // The lines hold world points, so they would stay behind as the sky slides; each update of
        // the tween lays them between their stars again.
        starGroup.KillTweens();
        starGroup.TweenLocalX(0, 1).OnUpdate(() => linerList.ForEach(liner => liner.UpdateLinerFun()));
        yield return Wait.Seconds(2);

        preSpineT.Show();
        // Clip 3 is held at time 0 and posed at once, so the fade-in shows its first frame. Its
        // time scale goes back to 1 a second later; without that, the wait for its end would not
        // finish.
        TrackEntry three = SetClip("3");
        (three.TimeScale, three.Time, three.Fade) = (0, 0, 0);
        preSpine.PoseNow();
        StoryFade.FadeTween(0, 1, 1);
        yield return Wait.Seconds(stepSpacingSec);

        three.TimeScale = 1;
        yield return three;

        // The one place where the mask's node is shown; later fades change just its alpha and
        // count on this.
        backMask.Node.Show();
        FadeMaskIn();
        yield return Wait.Seconds(stepSpacingSec);

        FadeMaskOut();
        TrackEntry four = SetClip("4");
        Audio.PlaySound(taoKeBen);
        yield return Wait.EndOfFrame;

        step2.Hide();
        yield return four;

        StoryFade.FadeFrom1To0(1);
        // The next step starts while this one still has a second to run, in which the story fades
        // out and is then hidden. ToStep5 shows the story again more than eight seconds later, so
        // the late Hide cannot undo it.
        StartRoutine(ToStep5());
        yield return Wait.Seconds(stepSpacingSec);

        preSpineT.Hide();
    }

    private IEnumerator<Wait> ToStep5()
    {
        Node step5 = Node.FindInChild("Step5");
        Steps.ComesNext(Node.FindInChild("Step7"));
        var hand = step5.FindInChild<GVMPaintHand>("paintHand");
        step5.Show();
        float home = hand.Node.LocalPosition.Y;
        // With a half height of 5 the hand starts at -15.945. Its flight ends at 1.8 seconds,
        // after a delay of 1 and 0.8 of movement, and touch is given back at 2, so it is home by
        // then.
        hand.Node.LocalPosition = hand.Node.LocalPosition with { Y = -PaintHandDepth - H };
        hand.Travel(hand.Node.TweenLocalY(home, 0.8f, Ease.OutBack).Delay(1));
        yield return Wait.Seconds(stepSpacingSec);

        hand.SetCanTouch(false);
        yield return Wait.Seconds(stepSpacingSec);

        hand.SetCanTouch(true);
        yield return Steps.WorkDone(hand);

        hand.Travel(hand.Node.TweenLocalPosition(hand.showLPos, 0.5f, Ease.InOutSine));
        yield return Wait.Seconds(0.6f);

        // Hidden and put back at its shown height after 0.8 seconds, within the one-second wait
        // below.
        hand.Travel(hand.Node.TweenY(-PaintHandDepth - H, 0.8f, Ease.InBack).OnComplete(() =>
        {
            hand.Node.Hide();
            hand.Node.LocalPosition = hand.Node.LocalPosition with { Y = hand.showLPos.Y };
        }));
        yield return Wait.Seconds(stepSpacingSec);

        step5.FindInChild<Particles>("finStar").Play();
        step5.TweenScale(1.1f, 3, Ease.Linear);
        yield return Wait.Seconds(4);

        FadeMaskIn();
        yield return Wait.Seconds(stepSpacingSec);

        FadeMaskOut();
        // ToStep2 left the story faded out to 0, so it must be made opaque again before it is
        // shown, or clip 6 would play unseen. The clips of ToStep7 rely on the same setting.
        StoryFade.SetFade(1);
        preSpineT.Show();
        TrackEntry six = SetClip("6");
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(closeBiJiBen);
        yield return six;

        Node.FindInChild("Step7").Show();
        step5.Hide();
        preSpineT.Hide();
        StartRoutine(ToStep7());
    }

    private IEnumerator<Wait> ToStep7()
    {
        // StartGameFun collects the items and lets them move, so Step7 has to be in place first.
        // isGameOver turns true when the last item has settled in the box.
        BoxGameManager.Instance.StartGameFun();
        yield return Wait.Until(() => BoxGameManager.Instance.isGameOver);

        Node step7 = Node.FindInChild("Step7");
        step7.FindInChild<Particles>("finStar").Play();
        step7.TweenScale(1.1f, 3, Ease.Linear);
        yield return Wait.Seconds(3);

        FadeMaskIn();
        yield return Wait.Seconds(stepSpacingSec);

        FadeMaskOut();
        preSpineT.Show();
        TrackEntry eight = SetClip("8");
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(asShenLanYao);
        yield return eight;

        TrackEntry nine = SetClip("9");
        yield return Wait.Seconds(5);

        Audio.PlaySound(astronomyYunDao);
        yield return nine;

        FadeMaskIn();
        yield return Wait.Seconds(stepSpacingSec);

        FadeMaskOut();
        TrackEntry eleven = SetClip("11");
        // Raised at the start of clip 11, with onFin following at its end, so the length of the
        // clip is the time there is to make the next stage.
        toLoadNextOne?.Invoke();
        step7.Hide();
        yield return eleven;

        onFin?.Invoke();
        StoryFade.FadeFrom1To0(1);
        yield return Wait.Seconds(stepSpacingSec);

        preSpineT.Hide();
    }

    /// <summary>Counts quick repeats of one finger's touches.</summary>
    public sealed class TouchSummary
    {
        public int fingerId;
        public float lastStamp;
        public int count;

        public void Add()
        {
            // A gap of up to 0.5 seconds counts as a repeat. Touches at 10.0, 10.3, 10.6 and 11.2
            // give counts of 0, 1, 2 and 0: the first touch of a run is not counted.
            float now = World.Current.Clock.Time;
            if (now - lastStamp > 0.5f)
                (lastStamp, count) = (0, 0);
            else
                count++;
            lastStamp = now;
        }

        public void Reset() => (lastStamp, count) = (0, 0);
    }
}
