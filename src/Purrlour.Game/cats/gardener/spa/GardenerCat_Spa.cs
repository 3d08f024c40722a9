namespace Purrlour.Game.Gardener;

/// <summary>The gardener's spa: two paws and a chain of care steps, each of which starts the next.</summary>
public sealed partial class GardenerCat_Spa : CareStage, IPawStage
{
    private const int OilSlotCount = 5;

    private static readonly SceneSlot<GardenerCat_Spa> _instance = new();

    public Node leftClawTf = null!, rightClawTf = null!;
    public bool isLeftClaw = true;

    /// <summary>Raised in the finale, in time for the next stage to be loaded.</summary>
    public Action? toLoadNextOne;

    public Action? onFinAll;

    private Skeleton washTowel_skAnim = null!, leftClaw_skAnim = null!, rightClaw_skAnim = null!;

    /// <summary>The live stage, through which its tools find the paws.</summary>
    public static GardenerCat_Spa? instance => _instance.Value;

    /// <summary>The left paw and the right.</summary>
    public Node[] Claws => [leftClawTf, rightClawTf];

    public Node nowClawTf => isLeftClaw ? leftClawTf : rightClawTf;

    public Skeleton nowClaw_skAnim => isLeftClaw ? leftClaw_skAnim : rightClaw_skAnim;

    public static Skeleton SkeletonOf(Node node) => node.GetBelow<Skeleton>(includeInactive: true)!;

    /// <summary>The gardener has felt that.</summary>
    public static void Meow(float delay = 0) => AudioManager.Instance.PlaySound(
        AudioManager.RandomSoundType(SoundType.a13_1_miao1, SoundType.a13_2_miao2, SoundType.a13_3_miao3), delay);

    public override void OnDele() => _instance.Value = null;

    public override void Listen(StageCues cues)
    {
        toLoadNextOne += cues.LoadNext;
        onFinAll = cues.Over;
    }

    /// <summary>The paw withdraws and the other comes down in its place. Nothing can be touched meanwhile.</summary>
    public void SwitchClaw(float showLY, float? showLX, float hideOffsetLY, float showScale, Action? onSwitchFin)
    {
        Node leaving = nowClawTf;
        isLeftClaw = !isLeftClaw;
        PawSwap.Swap(leaving, nowClawTf, showLY, showLX, hideOffsetLY, showScale, onSwitchFin);
    }

    protected override void OnCreate()
    {
        _instance.Value = this;
        washTowel_skAnim = SkeletonOf(Node.FindInChild("washTowel"));
        leftClaw_skAnim = SkeletonOf(leftClawTf);
        rightClaw_skAnim = SkeletonOf(rightClawTf);

        dragTowel.Node.Hide();
        tweezerTwig.Node.Hide();
        washTowel_skAnim.Freeze("xi");
        Soil(leftClawTf, leftClaw_skAnim, slotPrefix: 'z');
        Soil(rightClawTf, rightClaw_skAnim, slotPrefix: 'y');
    }

    protected override void OnStart()
    {
        PrepareJumpBtn();
        StartRoutine(Next_WashTowel(isWash: true));
        MyFlurry.LogEvent("花园猫开始spa的次数");
    }

    /// <summary>Swaps the skeleton's own mud for mud that can be wiped, and takes the shine off the pads.</summary>
    private static void Soil(Node claw, Skeleton skeleton, char slotPrefix)
    {
        skeleton.FadeSlot($"{slotPrefix}1zang", 0);
        for (int i = 1; i <= OilSlotCount; i++)
            skeleton.FindSlot($"{slotPrefix}5qingjie_{i}")!.Attachment = null;

        claw.FindInChild("dirty").Show();
        claw.FindInChild<QXCustomSpriteRender>("dirty/paint").Enabled = false;
        claw.FindInChild<QXCustomSpriteRender>("dirty/paint_view").Enabled = false;
    }

    /// <summary><see cref="SwitchClaw"/> as a beat of a step.</summary>
    private Wait Switch(float showLY, float? showLX = null, float hideOffsetLY = 6, float showScale = 1)
    {
        bool done = false;
        SwitchClaw(showLY, showLX, hideOffsetLY, showScale, () => done = true);
        return Wait.Until(() => done);
    }
}
