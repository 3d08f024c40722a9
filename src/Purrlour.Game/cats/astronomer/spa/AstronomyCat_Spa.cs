using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>
/// The astronomer's eye spa. It is made hidden while the night ends, and starts only when its turn comes; each step
/// plays the attendant's hand, zooms by moving the cat's holder, and brings its tools in and out.
/// </summary>
public sealed class AstronomyCat_Spa : CareStage
{
    public const float stepSpacingSec = 1;

    /// <summary>How far below the screen the tools wait.</summary>
    public const float ToolDepth = 13;

    /// <summary>How far above the screen the tools from above wait.</summary>
    public const float ToolHeightAbove = 19;

    private static readonly SceneSlot<AstronomyCat_Spa> _instance = new();

    /// <summary>The slots of the cat that show only in later steps.</summary>
    private static readonly string[] LaterPieces =
        ["twm_4", "shimao", "twm4_2_3", "twm5_3_10", "twm5_3_11", "twm4_2_4", "twm4_2_5", "twm5_3_12", "twm5_3_8"];

    public Action? onFinAll;
    public Action? toShowLofi;

    public Sprite backMask = null!;
    public Node maoSpineT = null!;
    public Skeleton maoSpine = null!;
    public Node shouT = null!;
    public Skeleton shouSpine = null!;
    public Node treatEyeTool = null!;
    public bool isOverStep1_2;
    public bool isLeftEye = true;
    public Node leftEyeSpineT = null!, rightEyeSpineT = null!;
    public Skeleton zuoYanSpine = null!, youYanSpine = null!;
    public Node twm4_2_4 = null!, twm4_2_5 = null!;

    public static AstronomyCat_Spa? instance => _instance.Value;

    /// <summary>The close-up of the eye being treated.</summary>
    public Node nowClawTf => isLeftEye ? leftEyeSpineT : rightEyeSpineT;

    public Skeleton nowClaw_skAnim => isLeftEye ? zuoYanSpine : youYanSpine;

    private static AudioManager Audio => AudioManager.Instance;

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    /// <summary>Its turn comes a second after it is shown, and only then does it start.</summary>
    public override void Listen(StageCues cues)
    {
        onFinAll = cues.Over;
        toShowLofi += cues.ShowLofi;
        StartSPAFun();
    }

    public void StartSPAFun()
    {
        Audio.ChangeMusicVolume(0);
        StartRoutine(ToStep1Fun());
    }

    public void OverStep1_2Fun() => isOverStep1_2 = true;

    protected override void OnCreate()
    {
        _instance.Value = this;
        InitFun();
    }

    protected override void OnDestroy() => _instance.Value = null;

    private void InitFun()
    {
        maoSpineT = Node.FindInChild("maoSpineT");
        shouT = Node.FindInChild("shouT");
        maoSpine = maoSpineT.FindInChild<Skeleton>("maoSpine");
        shouSpine = shouT.Children[0].Get<Skeleton>()!;
        foreach (string piece in LaterPieces)
            maoSpine.FindSlot(piece)!.Color = new Color(0, 0, 0, 0);
        shouSpine.FindSlot("niezi1")!.Color = new Color(0, 0, 0, 0);

        treatEyeTool = Node.FindInChild("TreatEyeGroup");
        zuoYanSpine = leftEyeSpineT.FindInChild<Skeleton>("yanSpine");
        youYanSpine = rightEyeSpineT.FindInChild<Skeleton>("yanSpine");
        leftEyeSpineT.Get<FadeAnim>()!.SetFade(0);
        treatEyeTool.Hide();
        backMask = Node.FindInChild<Sprite>("backMask");
    }

    /// <summary>Takes a tool that carried the hand down below the screen, and gives the hand back to its home.</summary>
    private Wait LeaveBelowWithHand(DragHand tool, float seconds = 0.8f)
    {
        tool.Travel(tool.Node.TweenY(-ToolDepth - H, seconds, Ease.InBack).OnComplete(() =>
        {
            tool.Node.Hide();
            tool.Node.LocalPosition = tool.Node.LocalPosition with { Y = tool.showLPos.Y };
            shouSpine.Node.Hide();
            shouSpine.Node.SetParent(shouT, keepWorldPose: false);
            shouSpine.Node.LocalPosition = Vector3.Zero;
        }));
        return Wait.Seconds(stepSpacingSec);
    }

    private IEnumerator<Wait> ToStep1Fun()
    {
        TrackEntry open = shouSpine.Play("1_1");
        shouSpine.TimeScale = 1;
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(astronomyKaiGaiZi);
        yield return open;

        var sprayer = Node.FindInChild<PenHuHand>("PenHuHand");
        sprayer.InitToolFun(shouSpine.Node);
        yield return Steps.WorkDone(sprayer);

        yield return Steps.GoHome(sprayer);
        yield return LeaveBelowWithHand(sprayer);

        TrackEntry brush = PlayOnHand("1_2");
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(naHuaZhuangShua);
        yield return brush;

        shouSpine.Node.KillTweens();
        shouSpine.Node.TweenLocalY(-17, 1).Delay(0.2f);
        yield return Wait.Seconds(1.2f);

        shouSpine.Node.Hide();
        shouSpine.Node.LocalPosition = Vector3.Zero;
        Node.FindInChild<Step1_2MaoShuaTool>("Step1_2").InitToolFun();
        yield return Wait.Until(() => isOverStep1_2);
        StartRoutine(ToStep2Fun());
    }

    private IEnumerator<Wait> ToStep2Fun()
    {
        TrackEntry lift = PlayOnHand("2");
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(nieShiJinBaoZhuang);
        yield return lift;

        TrackEntry tear = shouSpine.Play("2_si");
        shouSpine.Signalled += (entry, name) =>
        {
            if (entry == tear && entry.Name == "2_si" && name == "1")
                Audio.PlaySound(naChuShiJin);
        };
        shouSpine.PoseNow();
        shouSpine.TimeScale = 0;
        var package = Node.FindInChild<AstronomyBaoZhuang1>("sibaozhuang1");
        package.SetCanTouch(true);
        package.canMove = true;
        yield return tear;

        shouSpine.Node.Hide();
        var cloth = Node.FindInChild<AstronomyPaintHand>("CaBuHand");
        cloth.Node.Show();
        yield return EnterAbove(cloth);

        cloth.canMove = true;
        cloth.SetCanTouch(true);
        yield return Steps.WorkDone(cloth);

        yield return LeaveAbove(cloth, wait: stepSpacingSec);

        cloth.Node.Hide();
        maoSpineT.KillTweens();
        maoSpineT.TweenScale(2, 1);
        maoSpineT.TweenLocalPosition(new Vector3(3.43f, 1.53f, 0), 1);
        treatEyeTool.Show();
        foreach (Skeleton eye in new[] { zuoYanSpine, youYanSpine })
            eye.PoseNow();
        FadeAnim leftEye = leftEyeSpineT.Get<FadeAnim>()!;
        leftEye.SetFade(0);
        leftEye.FadeTween(0, 1, 1);
        yield return Wait.Seconds(stepSpacingSec);

        maoSpineT.KillTweens();
        maoSpineT.LocalPosition = maoSpineT.LocalPosition with { X = -2.75f };
    }

    /// <summary>Sets a clip on the hand on its first pose, and shows the hand.</summary>
    private TrackEntry PlayOnHand(string clip)
    {
        TrackEntry entry = shouSpine.Play(clip);
        shouSpine.PoseNow();
        shouSpine.Node.Show();
        return entry;
    }

    private static Wait EnterAbove(DragHand tool)
    {
        tool.Node.KillTweens();
        float home = tool.Node.LocalPosition.Y;
        tool.Node.LocalPosition = tool.Node.LocalPosition with { Y = H + ToolHeightAbove };
        tool.Travel(tool.Node.TweenLocalY(home, 1, Ease.OutBack));
        return Wait.Seconds(stepSpacingSec);
    }

    private static Wait LeaveAbove(DragHand tool, float wait, float height = ToolHeightAbove)
    {
        tool.Node.KillTweens();
        tool.Travel(tool.Node.TweenLocalY(H + height, 1, Ease.InBack));
        return Wait.Seconds(wait);
    }
}
