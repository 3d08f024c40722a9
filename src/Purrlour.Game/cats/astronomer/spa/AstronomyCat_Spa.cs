/*
 * Drives the spa as eight coroutines run one after another, each starting the next as its last
 * act. OnCreate looks up the parts and hides what comes later; the steps begin when Listen
 * connects the cues and calls StartSPAFun. A typical step plays a clip on the hand, brings in a
 * tool, waits for its work and flies it out. The hand's skeleton is shared, so a tool that took it
 * must give it back, through LeaveBelowWithHand, before the next clip. Steps also lean on the zoom
 * and visibility left by the one before.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>
/// The astronomer's eye spa. It is made hidden while the night ends, and starts only when its turn comes; each step
/// plays the attendant's hand, zooms by moving the cat's holder, and brings its tools in and out.
/// </summary>
public sealed class AstronomyCat_Spa : CareStage, IPawStage
{
    public const float stepSpacingSec = 1;

    /// <summary>How far below the screen the tools wait.</summary>
    public const float ToolDepth = 13;

    /// <summary>How far above the screen the tools from above wait.</summary>
    public const float ToolHeightAbove = 19;

    /// <summary>How far above the screen the hand that takes off the masks leaves to.</summary>
    public const float MaskTakerHeightAbove = 25;

    private static readonly SceneSlot<AstronomyCat_Spa> _instance = new();

    /// <summary>The slots of the cat that show only in later steps.</summary>
    private static readonly string[] LaterPieces =
        ["twm_4", "shimao", "twm4_2_3", "twm5_3_10", "twm5_3_11", "twm4_2_4", "twm4_2_5", "twm5_3_12", "twm5_3_8"];

    public Action? onFinAll;
    public Action? toShowLofi;

    /// <summary>Raised as the last step begins, so that the cat's gallery scene is ready by the end.</summary>
    public Action? toReadyLofi;

    public Sprite backMask = null!;
    public Node maoSpineT = null!;
    public Skeleton maoSpine = null!;
    public Node shouT = null!;
    public Skeleton shouSpine = null!;
    public Node treatEyeTool = null!;
    public bool isOverStep1_2;
    /// <summary>
    /// Chooses which close-up nowClawTf and nowClaw_skAnim give. ToStep3Fun turns it false between
    /// its two passes of the tweezers, so that the second works on the right eye.
    /// </summary>
    public bool isLeftEye = true;
    /// <summary>
    /// InitFun uses both without looking them up, so they must be assigned before OnCreate.
    /// </summary>
    public Node leftEyeSpineT = null!, rightEyeSpineT = null!;
    public Skeleton zuoYanSpine = null!, youYanSpine = null!;
    public Node twm4_2_4 = null!, twm4_2_5 = null!;
    public AstronomyTweezerScum tweezerScum = null!;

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
        toReadyLofi += cues.ReadyLofi;
        StartSPAFun();
    }

    public void StartSPAFun()
    {
        // These steps leave the music at 0 until ToStep7Fun turns it up again.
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
        // The hand must be the first child of shouT; tools take it away, and LeaveBelowWithHand
        // brings it back under the same parent.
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
        // The flight must stay shorter than stepSpacingSec. The method returns a fixed wait of one
        // second, not the tween's end, and the callback hides the hand: were it to run after the
        // next PlayOnHand, it would hide the clip just started. At the default 0.8 there is 0.2 to
        // spare. The hand is hidden before it changes parent, so its jump to the new place is not
        // seen.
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
        // Holds the sound until one second into the clip, whose end is waited for afterwards. Such
        // waits are timed to the picture, so a changed clip needs its waits changed too.
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(astronomyKaiGaiZi);
        yield return open;

        var sprayer = Node.FindInChild<PenHuHand>("PenHuHand");
        // The tool is given the hand's node and carries it from here on, which is why it must
        // leave through LeaveBelowWithHand.
        sprayer.InitToolFun(shouSpine.Node);
        yield return Steps.WorkDone(sprayer);

        yield return Steps.GoHome(sprayer);
        yield return LeaveBelowWithHand(sprayer);

        TrackEntry brush = PlayOnHand("1_2");
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(naHuaZhuangShua);
        yield return brush;

        shouSpine.Node.KillTweens();
        // Delay and movement add up to 1.2 seconds, the wait that follows, so the hand has
        // finished its way down before it is hidden and reset to its place.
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
        // The handler stays attached after this step, and ToStep5Fun adds another for the same
        // signal name, so each compares the entry with its own clip; otherwise both sounds could
        // play.
        shouSpine.Signalled += (entry, name) =>
        {
            if (entry == tear && entry.Name == "2_si" && name == "1")
                Audio.PlaySound(naChuShiJin);
        };
        shouSpine.PoseNow();
        // Time scale 0 freezes the clip on its first pose. The wait for its end below therefore
        // lasts until something outside this method moves the clip on, and the package is what is
        // opened to touch meanwhile.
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

        ShowSpaBehind(false);

        maoSpineT.KillTweens();
        // Done out of sight, so that the cat already stands at its new place when ToStep3Fun shows
        // the spa between the close-ups. Killing the tweens first keeps a last frame of the move
        // from overwriting X; the zoom's scale and Y stay.
        maoSpineT.LocalPosition = maoSpineT.LocalPosition with { X = -2.75f };
        StartRoutine(ToStep3Fun());
    }

    /// <summary>The tweezers, on the left eye and then on the right.</summary>
    private IEnumerator<Wait> ToStep3Fun()
    {
        yield return Wait.For(Tweeze(showOff: true));

        // The two close-ups lie apart, and the spa shows between them as they slide.
        isLeftEye = false;
        ShowSpaBehind(true);
        treatEyeTool.KillTweens();
        // The slide takes 1 of the 1.6 seconds waited, so it has ended and the spa is hidden again
        // before the second pass.
        treatEyeTool.TweenLocalX(-25.98f, 1).OnComplete(() => ShowSpaBehind(false));
        yield return Wait.Seconds(1.6f);

        yield return Wait.For(Tweeze(showOff: false));

        // The spa is shown first, since the fading eye uncovers it while Zoom eases the cat back
        // to 1.35.
        ShowSpaBehind(true);
        rightEyeSpineT.Get<FadeAnim>()!.FadeFrom1To0(1);
        Zoom(1.35f, new Vector3(0.47f, 0.11f, 0), seconds: 1);
        yield return Wait.Seconds(stepSpacingSec);

        treatEyeTool.Hide();
        StartRoutine(ToStep4Fun());
    }

    /// <summary>One pass of the tweezers over the eye now treated. Only the first shows what they do.</summary>
    private IEnumerator<Wait> Tweeze(bool showOff)
    {
        tweezerScum.Node.Show();
        tweezerScum.Reset2Def();
        yield return Steps.FlyIn(tweezerScum, depth: ToolDepth);

        if (showOff)
            yield return tweezerScum.ShowOff();
        yield return Steps.Offer(tweezerScum);

        yield return Steps.GoHome(tweezerScum);
        yield return tweezerScum.FlyOut(ToolDepth);
        tweezerScum.towelTf.Hide();
        // The flight's length is taken off, so that flight and wait together last one step: a
        // flight of 0.8 seconds would leave 0.2.
        yield return Wait.Seconds(stepSpacingSec - DragHand.FlightSeconds);
    }

    /// <summary>The gauze: laid on, wetted, dried and taken off.</summary>
    internal IEnumerator<Wait> ToStep4Fun()
    {
        var layer = Node.FindInChild<GVMFangMaBuHand>("AddMaBuHand");
        layer.CreateMaBuFun();
        layer.Node.Show();
        yield return EnterAbove(layer);

        layer.canMove = true;
        layer.SetCanTouch(true);
        yield return Steps.WorkDone(layer);

        yield return LeaveAbove(layer, wait: 3);

        layer.Node.Hide();
        TrackEntry lid = PlayOnHand("4_1gai");
        twm4_2_4.Show();
        twm4_2_5.Show();
        // Drops the 1.35 zoom at once, without a tween; killing the tweens first keeps them from
        // writing to the cat again.
        maoSpineT.KillTweens();
        (maoSpineT.LocalScale, maoSpineT.LocalPosition) = (Vector3.One, Vector3.Zero);
        var steamer = Node.FindInChild<DaShiHuHand>("DaShiHuHand");
        yield return Wait.Seconds(3);

        steamer.OpenTool();
        yield return lid;

        shouSpine.Play("4_1_2", loop: true);
        steamer.InitToolFun(shouSpine.Node);
        steamer.Node.Show();
        yield return Steps.WorkDone(steamer);

        yield return Steps.GoHome(steamer);
        yield return LeaveBelowWithHand(steamer);

        shouSpine.FindSlot("shimao")!.Attachment = "twm_12";
        TrackEntry dryerOut = PlayOnHand("4_2");
        shouT.Show();
        var dryer = Node.FindInChild<ChuiFengJiHand>("ChuiFengJiHand");
        yield return Wait.Seconds(0.5f);

        dryer.OpenTool();
        yield return dryerOut;

        shouSpine.Play("4_2_2", loop: true);
        shouSpine.PoseNow();
        dryer.InitToolFun(shouSpine.Node);
        dryer.Node.Show();
        yield return Steps.WorkDone(dryer);

        yield return Steps.GoHome(dryer);
        yield return LeaveBelowWithHand(dryer);

        Zoom(1.35f, new Vector3(0.45f, 0.15f, 0), seconds: 2);
        yield return Wait.Seconds(2);

        var taker = Node.FindInChild<GVMMaBuHand>("NaMaBuHand");
        taker.Node.Show();
        yield return EnterAbove(taker);

        // In view since the lid clip began, and hidden once the hand has flown in; any earlier and
        // they would vanish while it is still on its way.
        twm4_2_4.Hide();
        twm4_2_5.Hide();
        taker.canMove = true;
        taker.SetCanTouch(true);
        yield return Steps.WorkDone(taker);

        yield return LeaveAbove(taker, wait: 3);

        taker.Node.Hide();
        StartRoutine(ToStep5Fun());
    }

    /// <summary>The eye masks: the package torn, the masks laid on, the hourglass, and the masks taken off.</summary>
    private IEnumerator<Wait> ToStep5Fun()
    {
        shouT.Show();
        TrackEntry pick = PlayOnHand("5_1");
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(nieYanMo);
        yield return pick;

        TrackEntry tear = shouSpine.Play("5_si");
        shouSpine.PoseNow();
        shouSpine.TimeScale = 0;
        shouSpine.Signalled += (entry, name) =>
        {
            if (entry == tear && entry.Name == "5_si" && name == "1")
                Audio.PlaySound(nachuYanMo);
        };
        var package = Node.FindInChild<AstronomyBaoZhuang1>("sibaozhuang2");
        package.SetCanTouch(true);
        package.canMove = true;
        yield return tear;

        var masker = Node.FindInChild<YanMoHand>("YanMoHand");
        masker.InitToLeft();
        masker.Node.Show();
        // Starts from showLPos, not from wherever the node now is: with H at 5 it waits at Y -18,
        // and rises to its shown height in the second waited.
        masker.Node.LocalPosition = masker.showLPos with { Y = -ToolDepth - H };
        masker.Travel(masker.Node.TweenLocalY(masker.showLPos.Y, 1, Ease.OutBack));
        yield return Wait.Seconds(stepSpacingSec);

        masker.canMove = true;
        masker.SetCanTouch(true);
        maoSpineT.FindInChild<YanMoHitTar>("yanMoHitTarL").InitFun();
        yield return Steps.WorkDone(masker);

        yield return Steps.GoHome(masker);
        yield return LeaveBelow(masker);

        Zoom(1, Vector3.Zero, seconds: 1);
        yield return Wait.Seconds(stepSpacingSec);

        TrackEntry hourglass = PlayOnHand("5_2gai1");
        maoSpineT.FindInChild("yanMoHitTarL").Hide();
        maoSpineT.FindInChild("yanMoHitTarR").Hide();
        maoSpine.FindSlot("twm_3")!.Color = new Color(0, 0, 0, 0);
        Audio.PlaySound(fangShaLou);
        yield return hourglass;

        Node maskScene = Node.FindInChild("naYanMoT");
        maskScene.Show();
        // PlayOnHand shows the skeleton but not its parent shouT, so the hand stays out of view
        // until shouT is shown again, by which time clip 5_2gai3 has been posed.
        shouT.Hide();
        var unmasker = Node.FindInChild<GVMNaYanMoHand>("NaYanMoHand");
        unmasker.Node.Show();
        yield return EnterAbove(unmasker);

        unmasker.InitToolFun();
        yield return Steps.WorkDone(unmasker);

        yield return LeaveAbove(unmasker, wait: 3, height: MaskTakerHeightAbove);

        unmasker.Node.Hide();
        TrackEntry back = PlayOnHand("5_2gai3");
        maskScene.Hide();
        shouT.Show();
        yield return back;

        StartRoutine(ToStep6Fun());
    }

    /// <summary>The eye drops.</summary>
    internal IEnumerator<Wait> ToStep6Fun()
    {
        Zoom(1.75f, new Vector3(0, 2.66f, 0), seconds: 1);
        shouSpine.Play("6_3", loop: true);
        yield return Wait.Seconds(stepSpacingSec);

        Node bottleScene = Node.FindInChild("yanYaoShuiT");
        bottleScene.Show();
        Skeleton bottle = bottleScene.FindInChild<Skeleton>("yysSpine");
        TrackEntry open = bottle.Play("6_1gai");
        bottle.TimeScale = 1;
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(astronomyKaiGaiZi);
        yield return Wait.Seconds(0.2f);

        Audio.PlaySound(shiDiYanYaoShui);
        yield return open;

        bottleScene.Hide();
        var dropper = Node.FindInChild<GVMYanYaoShuiHand>("YanYaoShuiHand");
        dropper.Node.Show();
        dropper.InitToolFun(bottle.Node);
        yield return Steps.WorkDone(dropper);

        // A delay of 1 and a flight of 0.8 end at 1.8 seconds, inside the 2 waited below.
        dropper.Travel(dropper.Node.TweenY(-ToolDepth - H, 0.8f, Ease.InBack).Delay(1).OnComplete(() =>
        {
            dropper.Node.Hide();
            dropper.Node.LocalPosition = dropper.Node.LocalPosition with { Y = dropper.showLPos.Y };
        }));
        yield return Wait.Seconds(2);

        TrackEntry done = shouSpine.Play("6_2");
        // Higher tracks are applied over the main one, so whatever still plays on them could cover
        // parts of clip 6_2.
        shouSpine.Clear(1);
        shouSpine.Clear(2);
        Audio.PlaySound(astronomyOver);
        yield return done;

        StartRoutine(ToStep7Fun());
    }

    /// <summary>The noodles, with the spa's music.</summary>
    internal IEnumerator<Wait> ToStep7Fun()
    {
        backMask.Node.Show();
        backMask.KillTweens();
        backMask.TweenAlpha(1, 1);
        yield return Wait.Seconds(stepSpacingSec);

        // The music changes and its volume returns to 1 while the mask is opaque, which ends the
        // silence that StartSPAFun began.
        Audio.PlayMusic(astronomyCat_spaBG);
        Audio.ChangeMusicVolume(1);
        backMask.TweenAlpha(0, 1);
        TrackEntry laid = shouSpine.Play("7_1");
        // The waits place the three sounds at 0.5, 3.5 and 7 seconds of clip 7_1.
        yield return Wait.Seconds(0.5f);

        Audio.PlaySound(fangCanZhuo);
        yield return Wait.Seconds(3);

        Audio.PlaySound(fangMianWan);
        yield return Wait.Seconds(3.5f);

        Audio.PlaySound(wenMianXiang);
        yield return laid;

        shouSpine.Play("7_mao1", loop: true);
        var chopsticks = Node.FindInChild<GVMKuaiZiHand>("KuaiZiHand");
        chopsticks.Node.Show();
        chopsticks.Node.LocalPosition = chopsticks.showLPos with { Y = -ToolDepth - H };
        chopsticks.Travel(chopsticks.Node.TweenLocalY(chopsticks.showLPos.Y, 1, Ease.OutBack));
        yield return Wait.Seconds(stepSpacingSec);

        chopsticks.LaoMianTiao();
        yield return Steps.WorkDone(chopsticks);

        TrackEntry full = shouSpine.Play("7_mao3");
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(nazouMianWan);
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(asfangChaBei);
        yield return full;

        StartRoutine(ToStep8Fun());
    }

    /// <summary>Tea, a heart, and the walk out of the spa.</summary>
    private IEnumerator<Wait> ToStep8Fun()
    {
        // Raised this early because making the scene may take time: the tea alone lasts at least
        // 14 seconds, and toShowLofi comes later still.
        toReadyLofi?.Invoke();
        Node teaScene = Node.FindInChild("daoChaT");
        teaScene.Show();
        ShowSpaBehind(false);
        Skeleton tea = teaScene.FindInChild<Skeleton>("daocha");
        TrackEntry pour = tea.Play("daoshui");
        tea.TimeScale = 1;
        yield return Wait.Seconds(stepSpacingSec);

        Audio.PlaySound(asDaoCha);
        yield return Wait.Seconds(5);

        Audio.PlaySound(astronomyHeCha1);
        yield return Wait.Seconds(4);

        Audio.PlaySound(astronomyHeCha2);
        yield return Wait.Seconds(4);

        Audio.PlaySound(astronomyHeCha3);
        yield return pour;

        teaScene.Hide();
        ShowSpaBehind(true);
        TrackEntry heart = PlayOnHand("8_mao");
        Audio.PlaySound(asBiXin);
        yield return heart;

        Node walkScene = Node.FindInChild("zouT");
        walkScene.Show();
        Skeleton walk = walkScene.FindInChild<Skeleton>("zouSpine");
        TrackEntry leave = walk.Play("8_zou");
        walk.PoseNow();
        FadeAnim fade = walkScene.Get<FadeAnim>()!;
        fade.SetFade(0);
        fade.FadeTween(0, 1, 1);
        // Waits out the one-second fade, as the spa must stay visible behind the walk until that
        // is opaque.
        this.ThisDelayCall(1, () => ShowSpaBehind(false));
        walk.TimeScale = 1;
        Audio.PlaySound(asKaiMen);
        int steps = Audio.PlaySound(asZouLu);
        // Two seconds before the walk ends, so at 4 seconds for a clip of 6. The clip must be
        // longer than 2.
        this.ThisDelayCall(leave.Duration - 2, () => toShowLofi?.Invoke());
        yield return leave;

        Audio.StopSound(steps);
        onFinAll?.Invoke();
    }

    /// <summary>
    /// Shows or hides the room, the cat and the hand, which an eye's close-up, the tea and the way out cover whole:
    /// they would only be drawn again beneath them.
    /// </summary>
    private void ShowSpaBehind(bool shown)
    {
        // The room may be missing and is then skipped. shouT goes too, so the hand cannot be seen,
        // whatever clip it plays, until a call with true or a direct Show.
        foreach (Node? part in new[] { Node.Child("room"), maoSpineT, shouT })
            part?.Active = shown;
    }

    private void Zoom(float scale, Vector3 at, float seconds)
    {
        // Without this an unfinished zoom or move would go on pulling the cat elsewhere.
        maoSpineT.KillTweens();
        maoSpineT.TweenScale(scale, seconds);
        maoSpineT.TweenLocalPosition(at, seconds);
    }

    private Wait LeaveBelow(DragHand tool)
    {
        // Works as LeaveBelowWithHand does, for a tool that carries no hand. The flight of 0.8
        // ends within the returned second, so the tool is hidden and back at its height when the
        // caller goes on.
        tool.Travel(tool.Node.TweenY(-ToolDepth - H, 0.8f, Ease.InBack).OnComplete(() =>
        {
            tool.Node.Hide();
            tool.Node.LocalPosition = tool.Node.LocalPosition with { Y = tool.showLPos.Y };
        }));
        return Wait.Seconds(stepSpacingSec);
    }

    /// <summary>Sets a clip on the hand on its first pose, and shows the hand.</summary>
    private TrackEntry PlayOnHand(string clip)
    {
        TrackEntry entry = shouSpine.Play(clip);
        // Applied before the hand is shown; otherwise the pose left by the last clip could appear
        // for a frame.
        shouSpine.PoseNow();
        shouSpine.Node.Show();
        return entry;
    }

    private static Wait EnterAbove(DragHand tool)
    {
        tool.Node.KillTweens();
        // Home is read from where the tool stands, so it must be in its place when this is called.
        // LeaveAbove does not bring it back, and a second entry would take the height above the
        // screen for home. With H at 5 the tool starts at 24.
        float home = tool.Node.LocalPosition.Y;
        tool.Node.LocalPosition = tool.Node.LocalPosition with { Y = H + ToolHeightAbove };
        tool.Travel(tool.Node.TweenLocalY(home, 1, Ease.OutBack));
        return Wait.Seconds(stepSpacingSec);
    }

    private static Wait LeaveAbove(DragHand tool, float wait, float height = ToolHeightAbove)
    {
        tool.Node.KillTweens();
        // The flight takes one second, so the wait must not be shorter; callers pass 1 or 3 and
        // hide the tool afterwards.
        tool.Travel(tool.Node.TweenLocalY(H + height, 1, Ease.InBack));
        return Wait.Seconds(wait);
    }
}
