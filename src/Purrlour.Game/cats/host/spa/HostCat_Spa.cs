namespace Purrlour.Game.Host;

/// <summary>
/// The spa for both ears. The close-up turns the cat's head from one ear to the other, and the background with it; each
/// step starts the next.
/// </summary>
public sealed partial class HostCat_Spa : CareStage
{
    private static readonly SceneSlot<HostCat_Spa> _instance = new();

    public Node bgTf = null!, bg_2Tf = null!, catHeadTf = null!, insideEarPar = null!;
    public Node lEarTf = null!, rEarTf = null!, insideLEarTf = null!, insideREarTf = null!;
    public Node alcoholBottleTf = null!;
    public bool isRightEar = true;
    public SpaAnim anim_1_1 = null!, anim_1_2 = null!;
    public Node ruPar = null!;
    public MyCollButton jumpBtn = null!;

    /// <summary>Raised once, after the last step.</summary>
    public Action? onFinAll;

    /// <summary>Raised once, 2 s before the last clip ends.</summary>
    public Action? toShowLofi;

    public static HostCat_Spa? instance => _instance.Value;

    public Node nowEarTf => isRightEar ? rEarTf : lEarTf;

    public Node nowInsideEarTf => isRightEar ? insideREarTf : insideLEarTf;

    private static AudioManager Audio => AudioManager.Instance;

    private static SceneProperty Screen => SceneProperty.Instance;

    public override void Listen(StageCues cues)
    {
        onFinAll = cues.Over;
        toShowLofi += cues.ShowLofi;
    }

    /// <summary>Turns the close-up to the other outer ear. The ear is the new one at once; the turn takes 1 s.</summary>
    public void SwitchEar(bool isToRightEar, Action? onSwitchFin = null, bool resetScale = false)
    {
        catHeadTf.KillTweens();
        isRightEar = isToRightEar;
        if (resetScale)
        {
            catHeadTf.TweenScale(1, 1);
            bg_2Tf.TweenScale(2.5f, 1);
        }

        float z = catHeadTf.LocalPosition.Z;
        Tween turn;
        if (isToRightEar)
        {
            catHeadTf.TweenLocalPosition(new Vector3(-14.79f, 3.31f, z), 1, Ease.InOutSine);
            bg_2Tf.TweenLocalAngles(new Vector3(0, 0, -55), 1);
            bg_2Tf.TweenLocalPosition(new Vector3(-11.4f, 8.2f, 6), 1);
            turn = catHeadTf.TweenLocalAngles(Vector3.Zero, 1, Ease.InOutSine);
        }
        else
        {
            bg_2Tf.TweenLocalAngles(new Vector3(0, 0, 55), 1);
            bg_2Tf.TweenLocalPosition(new Vector3(7.01f, 7.19f, 6), 1);
            catHeadTf.TweenLocalPosition(new Vector3(13.4f, 4.86f, z), 1, Ease.InOutSine);
            turn = catHeadTf.TweenLocalAngles(new Vector3(0, 0, 116.56f), 1, Ease.InOutSine);
        }

        turn.OnComplete(() => onSwitchFin?.Invoke());
    }

    /// <summary>Slides the inner-ear views, 26 apart, so that the other ear comes in from the side.</summary>
    public void SwitchInsideEar(bool isToRightEar, Action? onSwitchFin = null)
    {
        isRightEar = isToRightEar;
        foreach (Node view in (Node[])[insideLEarTf, insideREarTf])
        {
            view.Show();
            view.KillTweens();
        }

        insideLEarTf.SetLocalPosX(isToRightEar ? 0 : -26);
        insideREarTf.SetLocalPosX(isToRightEar ? 26 : 0);
        insideLEarTf.TweenLocalX(isToRightEar ? -26 : 0, 1, Ease.InOutSine);
        insideREarTf.TweenLocalX(isToRightEar ? 0 : 26, 1, Ease.InOutSine).OnComplete(() =>
        {
            (isToRightEar ? insideLEarTf : insideREarTf).Hide();
            onSwitchFin?.Invoke();
        });
    }

    /// <summary>Puts the close-up's background back as it rests, at once.</summary>
    public void ResetBg2()
    {
        Node bg2 = Node.Child("bg_2")!;
        bg2.LocalScale = Vector3.One;
        bg2.LocalAngles = Vector3.Zero;
        bg2.LocalPosition = new Vector3(0.008f, -1.53f, 6);
    }

    /// <summary>Gives <paramref name="source"/> the local position and rotation of <paramref name="dst"/>.</summary>
    public static void Sync(Node source, Node dst)
    {
        source.LocalPosition = dst.LocalPosition;
        source.LocalAngles = dst.LocalAngles;
    }

    /// <summary>Slides the skip button in from above the top-right corner, or out again.</summary>
    public void ShowHideJumpBtn(bool isShow)
    {
        Node button = jumpBtn.Node;
        button.KillTweens();
        if (isShow)
        {
            button.Show();
            button.SetLocalPosY(2.7f);
            button.TweenLocalY(-0.52f, 0.5f, Ease.OutBack);
            return;
        }

        jumpBtn.canClick = false;
        button.TweenLocalY(2.7f, 0.5f, Ease.InBack).OnComplete(() =>
        {
            jumpBtn.canClick = true;
            button.Hide();
        });
    }

    protected override void OnCreate()
    {
        _instance.Value = this;
        bgTf = Node.FindInChild("bg");
        bg_2Tf = Node.FindInChild("bg_2");
        catHeadTf = Node.FindInChild("catHead");
        insideEarPar = Node.FindInChild("insideEarPar");
        anim_1_1 = new SpaAnim(Node.FindInChild("anim_1_1"));
        anim_1_2 = new SpaAnim(Node.FindInChild("anim_1_2"));
        (lEarTf, rEarTf) = (catHeadTf.FindInChild("lEar"), catHeadTf.FindInChild("rEar"));
        (insideLEarTf, insideREarTf) = (insideEarPar.FindInChild("lEar"), insideEarPar.FindInChild("rEar"));
        alcoholBottleTf = Node.FindInChild("alcoholBottle");
    }

    protected override void OnStart()
    {
        ruPar = Node.FindInChild("ruPar");
        jumpBtn = ruPar.FindInChild<MyCollButton>("jumpBtn");
        ruPar.LocalPosition = new Vector3(Screen.HalfScreenWidth_World, Screen.HalfScreenHeight_World, -10);
        jumpBtn.Node.Hide();
        StartRoutine(Next_CatWalkInAndTakeOffEaring());
    }
}
