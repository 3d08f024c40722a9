using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Fisher;

/// <summary>
/// The fisher's face-care spa: story clips on two layers that hand over to each other, and the care steps between them,
/// for which the face itself is moved and scaled to frame what is treated. Each step starts the next.
/// </summary>
public sealed partial class FisherCat_Spa : CareStage
{
    private static readonly SceneSlot<FisherCat_Spa> _instance = new();

    /// <summary>Raised once, when the last step ends. The controller assigns its handler.</summary>
    public Action? onFinAll;

    /// <summary>Raised once, two seconds before the walk out ends.</summary>
    public Action? toShowLofi;

    /// <summary>The front layer, on which the next story clip plays; the other is the one retiring.</summary>
    public SpaAnim anim_1 = null!, anim_2 = null!;

    /// <summary>The face of the care steps.</summary>
    public Node catTf = null!;

    public Sprite bgSR = null!;
    public Skeleton catSkAnim = null!;
    public Node noseTf = null!;
    public Skeleton noseSkAnim = null!;

    public static FisherCat_Spa? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    public override void Listen(StageCues cues)
    {
        onFinAll = cues.Over;
        toShowLofi += cues.ShowLofi;
    }

    protected override void OnCreate()
    {
        _instance.Value = this;
        bgSR = Node.FindInChild<Sprite>("bg");
        noseTf = Node.FindInChild("nose");
        var screen = SceneProperty.Instance;
        noseTf.FindInChild("bg").LocalScale =
            new Vector3(6 * screen.HalfScreenWidth_World, 6 * screen.HalfScreenHeight_World, 1);
        noseSkAnim = noseTf.GetBelow<Skeleton>(includeInactive: true)!;
        noseSkAnim.FadeSlot("bizi_6", 0);
        anim_1 = SpaAnim.Of(Node.FindInChild("anim_1"));
        anim_2 = SpaAnim.Of(Node.FindInChild("anim_2"));
        catSkAnim = catTf.GetBelow<Skeleton>(includeInactive: true)!;
        catSkAnim.FadeSlot("zangwu", 0);
        catSkAnim.FindSlot("mianmo")!.Attachment = null;
        catSkAnim.FadeSlot("ruye_saihong", 0);
    }

    /// <summary>The spa is quiet: the beach's music stops where it is as the spa is shown.</summary>
    protected override void OnStart()
    {
        Audio.musicAudioSource.Pause();
        StartRoutine(Next_CatWalkIn());
    }

    /// <summary>One of the two layers of story clips.</summary>
    public sealed record SpaAnim(Node transform, FadeAnim fadeAnim, Skeleton skAnim)
    {
        public static SpaAnim Of(Node layer) =>
            new(layer, layer.Get<FadeAnim>()!, layer.Children[0].GetBelow<Skeleton>(includeInactive: true)!);
    }
}
