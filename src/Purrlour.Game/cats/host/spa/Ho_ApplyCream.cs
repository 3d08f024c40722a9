/*
 * Open plays the squeezing clip while DoApplyCream already prepares the right ear behind it and
 * waits for the clip's end. DoApplyCream then brings in the hand, waits for its work, and on the
 * right ear turns the head and starts itself again for the left. The sprite fields are shared by
 * both runs and by the hand, and always refer to the ear prepared last. The step ends through
 * onFin, raised by the left run or by Skip.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// Cream for both outer ears, the right first: a blob is squeezed onto the ear, spread into a glossy layer and rubbed in
/// until the ear is pink. The left ear may be skipped.
/// </summary>
public sealed class Ho_ApplyCream : Component
{
    /// <summary>The routine of the left ear's run, which its skip ends.</summary>
    private const string LeftRun = "leftRun";

    public Skeleton skAnim = null!;
    public FadeAnim fadeAnim = null!;
    public Sprite pinkEar_sr = null!, applyedCream_sr = null!, shine_sr = null!, cream_sr = null!, creamShadow_sr = null!;
    public Action? onFin;

    protected override void OnStart() => StartRoutine(Open());

    private static HostCat_Spa Spa => HostCat_Spa.instance!;

    private IEnumerator<Wait> Open()
    {
        skAnim = Node.Children[0].GetBelow<Skeleton>(includeInactive: true)!;
        fadeAnim = Node.Get<FadeAnim>()!;
        fadeAnim.SetFade(0);
        skAnim.Node.Show();
        TrackEntry clip = skAnim.Play("6");
        (clip.TimeScale, clip.Fade) = (0, 0);
        // Poses the frozen clip at once, so the fade-in starts on its first frame.
        skAnim.PoseNow();
        fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        foreach (string ear in (string[])["lEar", "rEar"])
            Spa.catHeadTf.Child($"{ear}/zl10_2_7a")!.Show();
        AudioManager.Instance.PlaySound(e34_unscrewOintment, 0.67f);
        AudioManager.Instance.PlaySound(e34_squeezeOutOintment, 5);
        bool opened = false;
        // Started before the clip is awaited; the lambda reads the local variable later, so
        // setting opened below releases the run.
        StartRoutine(DoApplyCream(() => opened));
        yield return clip;

        skAnim.Node.Hide();
        opened = true;
    }

    /// <summary>
    /// Prepares the ear that the spa holds as current, waits for the condition if one is given,
    /// then runs the hand through it.
    /// </summary>
    private IEnumerator<Wait> DoApplyCream(Func<bool>? condition)
    {
        HostCat_Spa spa = Spa;
        Node ear = spa.nowEarTf;
        bool isRight = spa.isRightEar;
        pinkEar_sr = ear.FindInChild<Sprite>("zl10_4_3");
        applyedCream_sr = ear.FindInChild<Sprite>("zl10_3_3");
        shine_sr = ear.FindInChild<Sprite>("zl10_4_2");
        cream_sr = ear.FindInChild<Sprite>("zl10_2_2");
        creamShadow_sr = ear.FindInChild<Sprite>("zl10_2_3");
        if (isRight)
        {
            spa.catHeadTf.Show();
            spa.catHeadTf.LocalScale = new Vector3(1.005f, 1.005f, 1.005f);
            spa.catHeadTf.SetLocalEulerAngleZ(-3.89f);
            spa.catHeadTf.LocalPosition = new Vector3(-14.76f, 4.37f, 3);
        }

        ear.FindInChild("2").Hide();
        ear.FindInChild("zl7_11").Hide();
        ear.FindInChild("zl10_2_6").Show();
        cream_sr.Node.Show();
        foreach (Sprite layer in (Sprite[])[pinkEar_sr, applyedCream_sr, shine_sr])
        {
            layer.Node.Show();
            // The hand reads its progress from these alphas, so zero here is what starts an ear
            // from the beginning.
            layer.Alpha = 0;
        }

        if (condition is not null)
            yield return Wait.Until(condition);

        var hand = Node.FindInChild<Ho_Ac_CreamHand>("creamHand");
        // With a half height of 5 this is -14.5, the point the hand rises from and later sinks to.
        float below = -9.5f - SceneProperty.Instance.HalfScreenHeight_World;
        hand.Node.Show();
        // The same hand serves both ears, so its pass and paint area are set up anew each time.
        hand.Reset2Def();
        hand.SetCanTouch(false);
        hand.Node.SetLocalPosY(below);
        yield return hand.Travel(hand.Node.TweenLocalY(hand.showLPos.Y, 0.8f, Ease.OutBack));

        hand.SetCanTouch(true);
        yield return Steps.Raised(ref hand.onWorkFin);
        Node.FindInChild<Particles>("finStar").Play();
        yield return Steps.GoHome(hand);
        hand.Travel(hand.Node.TweenLocalY(below, 0.8f, Ease.InBack));

        if (isRight)
        {
            yield return Wait.Seconds(1.5f);
            bool turned = false;
            spa.SwitchEar(false, () => turned = true);
            // The new run reads the spa's current ear at its start, so SwitchEar has to be called
            // first; both runs then wait on the same turned flag.
            StartRoutine(LeftRun, DoApplyCream(() => turned));
            yield return Wait.Until(() => turned);
            spa.ShowHideJumpBtn(true);
            // Cleared before adding, so the button holds this one handler and a click does not
            // also run an earlier one.
            spa.jumpBtn.OnMouseClick = null;
            spa.jumpBtn.OnMouseClick += () => Skip(hand);
            // The right run ends without onFin, which is left to the left run or the skip.
            yield break;
        }

        // Hidden before the closing waits, so the skip is no longer offered while this run is
        // about to raise onFin itself.
        spa.ShowHideJumpBtn(false);
        yield return Wait.Seconds(1);
        hand.Node.Hide();
        yield return Wait.Seconds(1);
        onFin?.Invoke();
    }

    /// <summary>Shows the left ear finished and ends the step; its run goes no further.</summary>
    private void Skip(Ho_Ac_CreamHand hand)
    {
        AudioManager.Instance.PlaySound(skipBtn);
        // Stopped first, or the left run could carry on and raise onFin a second time.
        StopRoutines(LeftRun);
        hand.LetGo();
        hand.Node.Hide();
        // These fields were pointed at the left ear when its run began, so the finished look is
        // applied there.
        pinkEar_sr.Node.Show();
        pinkEar_sr.Alpha = 1;
        foreach (Sprite layer in (Sprite[])[applyedCream_sr, shine_sr, cream_sr])
            layer.Node.Hide();
        Spa.ShowHideJumpBtn(false);
        onFin?.Invoke();
    }
}
