/*
 * Opens the tool case and takes each inner ear through the tools, then goes on to drying.
 * Next_PickEar holds a clip still and gives it to the case, and the clip's end lets the routine go
 * on to the right ear. PickPass is shared by both ears and reads isRightEar at its start, so
 * SwitchInsideEar must come before the left pass. That pass runs under the name LeftPass so that
 * the skip can stop it, and both ways out lead to Next_Blow.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

// The inner ears: the case of tools is dragged open, then six tools clean each inner ear, the right first, and the left
// may be skipped.
public sealed partial class HostCat_Spa
{
    /// <summary>
    /// Used only to hide the tools as a pass begins. The order of play is written out in PickPass,
    /// so a new tool has to be added in both places.
    /// </summary>
    private static readonly string[] PickTools =
        ["tweezerHand", "spoonHand", "needleHand", "squeezeHand", "mianqianHand", "yaogaoHand"];

    private float AboveScreen => Screen.HalfScreenHeight_World + 11;

    public IEnumerator<Wait> Next_PickEar()
    {
        anim_1_1.transform.Show();
        TrackEntry clip = anim_1_1.skAnim.Play("4");
        clip.TimeScale = 0;
        clip.Fade = 0;
        // Poses the skeleton on the clip's first pose now, before the fade-in can show the pose it
        // had before.
        anim_1_1.skAnim.PoseNow();
        anim_1_1.fadeAnim.SetFade(0);
        anim_1_1.fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        lEarTf.FindInChild("zangFront").Hide();
        rEarTf.FindInChild("zangFront").Hide();
        yield return Wait.Seconds(1);

        // The clip stops after about a second of play. At speed 0 it can't reach its end by
        // itself, so the wait below lasts until the tool case, which is given the clip, has
        // brought it there.
        clip.TimeScale = 0;
        var toolCase = Node.FindInChild<Ho_DragExpandTools>("dragExpandTools");
        toolCase.Node.Show();
        toolCase.SetCanTouch(true);
        toolCase.trackEntry = clip;
        yield return clip;

        insideEarPar.Show();
        insideEarPar.Get<FadeAnim>()!.SetFade(1);
        isRightEar = true;
        insideREarTf.Show();
        insideREarTf.SetLocalPosX(0);
        insideLEarTf.Hide();
        catHeadTf.Hide();
        bgTf.Hide();
        bg_2Tf.Show();
        anim_1_1.fadeAnim.FadeFrom1To0(1);
        yield return Wait.Seconds(1);

        anim_1_1.transform.Hide();
        yield return Wait.For(PickPass("rTweezerHandPar"));

        bool switched = false;
        // isRightEar turns false at once, while the views take 1 s to slide; the wait keeps the
        // left tools from coming in too early.
        SwitchInsideEar(false, () => switched = true);
        yield return Wait.Until(() => switched);

        StartRoutine(LeftPass, PickLeftEar());
        OfferSkip(JumpToApplyCream);
    }

    /// <summary>The skip of the left inner ear: what is left in it goes at once, and the ears are dried.</summary>
    public void JumpToApplyCream()
    {
        ShowHideJumpBtn(false);
        Node.FindInChild("lTweezerHandPar").Hide();
        // The skeleton is found by position, as the second child, so the order of the children
        // under the left inner ear matters.
        Skeleton skeleton = insideLEarTf.Children[1].Get<Skeleton>()!;
        foreach (string holder in (string[])["scumPar", "earwaxPar"])
        {
            // Each piece has the name of the skeleton slot that draws it, and clearing that slot's
            // colour makes it vanish. A piece renamed without its slot would break the lookup.
            foreach (Node piece in insideLEarTf.FindInChild(holder).Children)
                skeleton.FindSlot(piece.Name)!.Color = new Color(0, 0, 0, 0);
        }

        TouchFrame.Instance.ForceUpAllFinger();
        StartRoutine(Next_Blow());
    }

    private IEnumerator<Wait> PickLeftEar()
    {
        yield return Wait.For(PickPass("lTweezerHandPar"));
        // This turns off clicks at once, before the button has slid out, so a late click can't
        // start the drying a second time.
        ShowHideJumpBtn(false);
        StartRoutine(Next_Blow());
    }

    /// <summary>The six tools of one inner ear, one after another.</summary>
    private IEnumerator<Wait> PickPass(string setName)
    {
        Node set = Node.FindInChild(setName);
        set.Show();
        bool right = isRightEar;
        foreach (string name in PickTools)
            set.FindInChild(name).Hide();

        var tweezers = set.FindInChild<Ho_TweezerHand>("tweezerHand");
        Prepare(tweezers);
        yield return Wait.Seconds(1);
        Audio.PlaySound(right ? e30_showTweezer : a03_1_tweezerAnim);
        foreach ((Node arm, float turn) in ((Node, float)[])[(tweezers.lTweezerTf, -1.5f), (tweezers.rTweezerTf, 1.5f)])
            arm.TweenLocalAngles(new Vector3(0, 0, turn), 0.2f, Ease.InOutSine).Repeat(4, RepeatMode.Yoyo);
        yield return Wait.Seconds(1);

        yield return Steps.Offer(tweezers);
        yield return FlyOutAbove(tweezers);

        DragHand previous = tweezers;
        // Each tool is hidden only when the next one is due, after FlyOutAbove has given it time
        // to leave.
        foreach (string name in (string[])["spoonHand", "needleHand", "squeezeHand"])
        {
            previous.Node.Hide();
            var tool = set.FindInChild<DragHand>(name);
            Prepare(tool);
            yield return Wait.Seconds(1);
            yield return Steps.Offer(tool);
            yield return FlyOutAbove(tool);
            previous = tool;
        }

        previous.Node.Hide();
        var swab = set.FindInChild<Ho_MianQianHand>("mianqianHand");
        // Arrive attaches the wait before StartGame is called on the left ear, so the finish can't
        // slip by. On the right ear the swab is not started here, and it is hidden where it stands
        // a second after its work.
        Wait wiped = Arrive(swab);
        if (!right)
            swab.StartGame();
        yield return wiped;
        if (right)
            yield return Wait.Seconds(1);
        else
            yield return FlyOutAbove(swab);

        swab.Node.Hide();
        var stick = set.FindInChild<Ho_YaoGaoHand>("yaogaoHand");
        yield return Arrive(stick);
        yield return Wait.Seconds(1);
    }

    /// <summary>Shows a tool, ready for this ear, coming down from above the screen, not yet to be taken.</summary>
    private void Prepare(DragHand tool)
    {
        tool.Node.Show();
        tool.Reset2Def();
        FlyInAbove(tool);
        tool.SetCanTouch(false);
    }

    /// <summary>Brings a tool that is offered as it comes, and waits, from then on, for its work.</summary>
    private Wait Arrive(DragHand tool)
    {
        tool.Node.Show();
        tool.Reset2Def();
        FlyInAbove(tool);
        return Steps.Raised(ref tool.onWorkFin);
    }

    private void FlyInAbove(DragHand tool)
    {
        // Only Y changes, so the tool drops straight down: with a half height of 5 it starts at Y
        // 16.
        tool.Node.LocalPosition = tool.showLPos with { Y = AboveScreen };
        tool.Travel(tool.Node.TweenLocalY(tool.showLPos.Y, 0.8f, Ease.OutBack));
    }

    /// <summary>
    /// The flight starts with the call, not with the wait it returns. That wait of 1 s outlasts the
    /// 0.8 s flight, so the caller may hide the tool after it.
    /// </summary>
    private Wait FlyOutAbove(DragHand tool)
    {
        tool.Travel(tool.Node.TweenLocalY(AboveScreen, 0.8f, Ease.InBack));
        return Wait.Seconds(1);
    }
}
