namespace Purrlour.Game.Artist;

/// <summary>The artist's manicure: both front claws, from a choice of design to tea and a walk home in the rain.</summary>
public sealed partial class ArtistCat_Spa : CareStage
{
    public const float rightClaw_big_showLAngleZ_1 = 17.15f, rightClaw_big_showLAngleZ_2 = -52.18f;
    public const float rightClaw_big_showScale = 2.64f;
    public const float leftClaw_big_showLAngleZ_1 = -17.15f, leftClaw_big_showLAngleZ_2 = 58.3f;
    public const float leftClaw_big_showScale = 2.64f;

    public static readonly Vector3 rightClaw_big_showLPos_1 = new(2.36f, 6.3f, 3);
    public static readonly Vector3 rightClaw_big_showLPos_2 = new(-0.41f, 6.37f, 3);
    public static readonly Vector3 leftClaw_big_showLPos_1 = new(2.06f, 5.93f, 3);
    public static readonly Vector3 leftClaw_big_showLPos_2 = new(2.24f, 9.94f, 3);

    private static readonly SceneSlot<ArtistCat_Spa> _instance = new();

    /// <summary>How a nail's coat is drawn once it is done: whole, without its mask.</summary>
    public SpriteShader defSprMat = SpriteShader.Plain;

    /// <summary>The design chosen in the book.</summary>
    public NailType nowNailType = NailType.none;

    public Skeleton wholeCatSkanim = null!;
    public Node leftClawTf = null!, rightClawTf = null!;
    public bool isLeftClaw = true;

    /// <summary>Raised once, as the last clip ends.</summary>
    public Action? onFinAll;

    /// <summary>Raised once, two seconds before the last clip ends.</summary>
    public Action? toShowLofi;

    /// <summary>Raised as the cat sets off home, so that its gallery scene is ready when it is shown.</summary>
    public Action? toReadyLofi;

    public int rainId;

    /// <summary>The live stage, through which the tools find the claws and the design.</summary>
    public static ArtistCat_Spa? instance => _instance.Value;

    public Node nowClawTf => isLeftClaw ? leftClawTf : rightClawTf;

    public override void OnDele() => _instance.Value = null;

    public override void Listen(StageCues cues)
    {
        onFinAll = cues.Over;
        toShowLofi += cues.ShowLofi;
        toReadyLofi += cues.ReadyLofi;
    }

    /// <summary>The claw withdraws upwards and the other comes down in its place. Nothing can be touched meanwhile.</summary>
    public void SwitchClaw(float showLY, float? showLX, float hideOffsetLY, float showScale, Action? onSwitchFin)
    {
        Node leaving = nowClawTf;
        isLeftClaw = !isLeftClaw;
        PawSwap.Swap(leaving, nowClawTf, showLY, showLX, hideOffsetLY, showScale, onSwitchFin);
    }

    /// <summary>Turns the current claw to its second pose, so that its other nails face the tool.</summary>
    public void TurnClaw(float seconds)
    {
        (Vector3 pose, float angle) = isLeftClaw
            ? (leftClaw_big_showLPos_2, leftClaw_big_showLAngleZ_2)
            : (rightClaw_big_showLPos_2, rightClaw_big_showLAngleZ_2);
        nowClawTf.TweenLocalPosition(pose, seconds, Ease.InOutSine);
        nowClawTf.TweenLocalAngles(new Vector3(0, 0, angle), seconds, Ease.InOutSine);
    }

    protected override void OnStart()
    {
        MyFlurry.LogEvent("画家猫开始spa的次数");
        StartRoutine(Next_CatWalkIn());
    }

    protected override void OnCreate()
    {
        _instance.Value = this;
        foreach (Node claw in new[] { leftClawTf, rightClawTf })
            claw.FindInChild<QXCustomSpriteRender>("dirty/paint").Enabled = false;
    }
}
