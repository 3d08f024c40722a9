using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Artist;

/// <summary>The artist's day at home: a taxi ride, the jigsaw, the painting, and paint on its paws.</summary>
public sealed class ArtistCat_Pre : CareStage
{
    public const float stepSpacingSec = 1;

    private static readonly SceneSlot<ArtistCat_Pre> _instance = new();

    /// <summary>Raised once, a second into the last clip, in time for the spa to be loaded.</summary>
    public Action? toLoadNextOne;

    /// <summary>Raised once, when the last clip ends.</summary>
    public Action? onFin;

    public static ArtistCat_Pre? instance => _instance.Value;

    public override void Listen(StageCues cues)
    {
        toLoadNextOne += cues.LoadNext;
        onFin += cues.Over;
    }

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Puts the idea of painting into the thought, frame after frame, until it is stopped.</summary>
    public IEnumerator<Wait> SetAtta_4_1(Skeleton skeleton)
    {
        while (true)
        {
            skeleton.FindSlot("4_1")!.Attachment = "4_1";
            yield return Wait.NextFrame;
        }
    }

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnDestroy() => _instance.Value = null;

    protected override void OnStart()
    {
        Audio.PlayMusic(artistCarPre_bg);
        StartRoutine(Next_RoadCar());
    }

    private static Skeleton SkeletonOf(Node scene) => scene.GetBelow<Skeleton>(includeInactive: true)!;

    /// <summary>Sets a clip on track 0 to hold its first frame: the skeleton stands still until it is released.</summary>
    private static TrackEntry Frozen(Skeleton skeleton, string clip)
    {
        TrackEntry entry = skeleton.Play(clip);
        (entry.Fade, skeleton.TimeScale) = (0, 0);
        return entry;
    }

    /// <summary>Shows a scene frozen on a clip; after a second, starts the sounds and plays the clip to its end.</summary>
    private static IEnumerator<Wait> ThawAfterSpacing(Node scene, string clip, Action onRelease)
    {
        scene.Show();
        Skeleton skeleton = SkeletonOf(scene);
        TrackEntry entry = Frozen(skeleton, clip);
        yield return Wait.Seconds(stepSpacingSec);
        onRelease();
        skeleton.TimeScale = 1;
        yield return entry;
    }

    /// <summary>Starts the next step behind this one, and fades this one out in front of it.</summary>
    private Wait Tail(Node scene, IEnumerator<Wait> next)
    {
        StartRoutine(next);
        return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_RoadCar()
    {
        Node scene = Scene("roadCar");
        ComesNext(Scene("think"));
        scene.Show();
        TrackEntry ride = SkeletonOf(scene).Play("moren");
        Audio.PlaySound(roadCar);
        yield return ride;
        yield return Tail(scene, Next_ThinkPuzzle());
    }

    private IEnumerator<Wait> Next_ThinkPuzzle()
    {
        Node scene = Scene("think");
        ComesNext(Scene("puzzle"));
        yield return Wait.For(ThawAfterSpacing(scene, "2_chu", () => Audio.PlaySound(c05_haveThought)));
        yield return SkeletonOf(scene).Play("2_dian");
        yield return Tail(scene, Next_Puzzle());
    }

    private IEnumerator<Wait> Next_Puzzle()
    {
        Node scene = Scene("puzzle");
        var puzzle = scene.Get<PuzzleCtrl>()!;
        ComesNext(Scene("think"));
        scene.Show();
        yield return Wait.Seconds(stepSpacingSec);
        StartRoutine(puzzle.NextPattern(0));
        yield return Raised(ref puzzle.onFinAll);

        StartRoutine(Next_ThinkPaint());
        MyFlurry.LogEvent("画家猫完成拼图的次数");
        yield return FadeAway(scene);
    }

    // The thought of the jigsaw is shown again, backwards, with the idea of painting in it.
    private IEnumerator<Wait> Next_ThinkPaint()
    {
        Node scene = Scene("think");
        ComesNext(Scene("paint"));
        scene.SetLocalPosZ(0);
        this.SetLocalPosZ(0);
        scene.Get<FadeAnim>()!.SetFade(1);
        scene.Show();

        Skeleton skeleton = SkeletonOf(scene);
        TrackEntry backwards = Frozen(skeleton, "2_dian");
        (backwards.Time, backwards.TimeScale) = (backwards.Duration, -1);
        Routine idea = StartRoutine(SetAtta_4_1(skeleton));
        Audio.PlaySound(c06_haveLamp);
        yield return Wait.Seconds(stepSpacingSec);
        skeleton.TimeScale = 1;
        yield return backwards;

        StopRoutine(idea);
        yield return skeleton.Play("4_moren");
        yield return Tail(scene, Next_Paint());
    }

    private IEnumerator<Wait> Next_Paint()
    {
        Node scene = Scene("paint");
        var hand = scene.FindInChild<PaintHand>("paintHand");
        ComesNext(Scene("catSmile"));
        scene.Show();
        hand.FlyIn(delay: stepSpacingSec);
        yield return Wait.Seconds(stepSpacingSec);
        hand.SetCanTouch(false);
        yield return Wait.Seconds(stepSpacingSec);
        hand.SetCanTouch(true);
        yield return WorkDone(hand);

        yield return GoHome(hand);
        FlyOut(hand);
        MyFlurry.LogEvent("画家猫完成画画的次数");
        yield return Wait.Seconds(stepSpacingSec);

        scene.FindInChild<Particles>("finStar").Play();
        scene.TweenScale(1.1f, 4, Ease.Linear);
        yield return Wait.Seconds(3);
        yield return Tail(scene, CatSmile());
    }

    private IEnumerator<Wait> CatSmile()
    {
        Node scene = Scene("catSmile");
        ComesNext(Scene("lookHand"));
        yield return Wait.For(ThawAfterSpacing(scene, "moren", () => Audio.PlaySound(a10_finishHappy)));
        yield return Tail(scene, LookHand());
    }

    private IEnumerator<Wait> LookHand()
    {
        Node scene = Scene("lookHand");
        ComesNext(Scene("leaveHome"));
        yield return Wait.For(ThawAfterSpacing(scene, "moren", () =>
        {
            Audio.PlaySound(c08_afraid, delay: 0.3f);
            Audio.PlaySound(c08_2_afraid, delay: 1.07f);
        }));
        yield return Tail(scene, LeaveHome());
    }

    private IEnumerator<Wait> LeaveHome()
    {
        Node scene = Scene("leaveHome");
        ComesNext(Scene("goSpa"));
        yield return Wait.For(ThawAfterSpacing(scene, "moren", () => Audio.PlaySound(c09_takeTaxi)));
        yield return Tail(scene, GoSpa());
    }

    private IEnumerator<Wait> GoSpa()
    {
        Node scene = Scene("goSpa");
        int walking = -1;
        yield return Wait.For(ThawAfterSpacing(scene, "moren", () =>
        {
            walking = Audio.PlaySound(b10_catWalk);
            toLoadNextOne?.Invoke();
        }));
        Audio.StopSound(walking);
        onFin?.Invoke();
        yield return FadeAway(scene);
    }
}
