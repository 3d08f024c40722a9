using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Coder;

/// <summary>
/// The coder's hair-care spa: a chain of steps on the cat in the wash chair (<see cref="anim"/>) and what is laid over
/// it (<see cref="anim2"/>). Each step starts the next.
/// </summary>
public sealed partial class CoderCat_Spa : CareStage
{
    public const float stepSpacingSec = 1.0f;

    private static readonly SceneSlot<CoderCat_Spa> _instance = new();

    /// <summary>Raised once, as the stage's very last act.</summary>
    public Action? onFinAll;

    /// <summary>Raised once, right before <see cref="onFinAll"/>.</summary>
    public Action? toShowLofi;

    public Skeleton anim = null!, anim2 = null!, preAnim = null!;
    public FadeAnim fadeAnim = null!, fadeAnim2 = null!;
    public Particles finStarPs = null!;
    public Node bg1 = null!, bg2 = null!, catHead = null!;
    public int randomAudioId;

    public static CoderCat_Spa? instance => _instance.Value;

    public Skeleton Anim => anim;

    public Skeleton Anim2 => anim2;

    private static AudioManager Audio => AudioManager.Instance;

    private static float HalfHeight => SceneProperty.Instance.HalfScreenHeight_World;

    public override void Listen(StageCues cues)
    {
        toShowLofi += cues.ShowLofi;
        onFinAll = cues.Over;
    }

    /// <summary>Plays one of the sounds after another until the one playing is stopped.</summary>
    public void PlayRandomSd(SoundType[] sds) =>
        randomAudioId = Audio.PlaySound(AudioManager.RandomSoundType(sds), () => PlayRandomSd(sds));

    public override void OnDele()
    {
        base.OnDele();
        if (_instance.Value == this)
            _instance.Value = null;
    }

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnStart()
    {
        bg1 = Child("bg");
        bg2 = Child("bg2");
        preAnim = Node.FindInChild<Skeleton>("preAnim");
        anim = Node.FindInChild<Skeleton>("anim");
        fadeAnim = anim.Node.Get<FadeAnim>()!;
        anim2 = Node.FindInChild<Skeleton>("anim2");
        fadeAnim2 = anim2.Node.Get<FadeAnim>()!;
        catHead = Child("catHead");
        StartRoutine(Start_Anim());
        finStarPs = Node.FindInChild<Particles>("finStar");
    }

    /// <summary>A direct child of the stage.</summary>
    private Node Child(string name) => Node.Children.First(child => child.Name == name);

    private static void Later(SoundType sound, float seconds) =>
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(() => Audio.PlaySound(sound), seconds));

    private static TrackEntry Freeze(Skeleton skeleton, string clip, bool loop = false)
    {
        TrackEntry entry = skeleton.Play(clip, loop);
        (entry.TimeScale, entry.Fade) = (0, 0);
        return entry;
    }

    private static void SetDepth(Node node, float z) => node.SetLocalPosZ(z);

    /// <summary>Shows a tap item below a node and waits until it is let go of, hiding it then if asked.</summary>
    internal static Wait Tapped(Node below, string name, bool hides = true)
    {
        TouchItem item = below.FindInChild<TouchItem>(name);
        item.Node.Show();
        item.touchDownSoundType = none;
        bool canContinue = false;
        item.MyOnTouchUp += () =>
        {
            canContinue = true;
            if (hides)
                item.Node.Hide();
        };
        return Wait.Until(() => canContinue);
    }

    private Wait Tapped(string name, bool hides = true) => Tapped(Node, name, hides);

    /// <summary>Waits for the next time that a tool or game reports its work done.</summary>
    private static Wait Done(Action<Action> subscribe)
    {
        bool canContinue = false;
        subscribe(() => canContinue = true);
        return Wait.Until(() => canContinue);
    }

    /// <summary>Sends a tool home, and then down below the screen.</summary>
    private static IEnumerator<Wait> ToolExit(DragHand tool, float depth = 6, Action? onLeaving = null)
    {
        onLeaving?.Invoke();
        tool.Node.TweenLocalPosition(tool.showLPos, 0.5f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);
        tool.Node.TweenLocalY(-(depth + HalfHeight), 1.2f, Ease.InBack);
        yield return Wait.Seconds(1.8f);
    }
}
