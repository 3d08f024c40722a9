/*
 * Cleans one palm with towel, twig tweezers, shears and scum tweezers, each step starting the
 * next, and goes through the chain twice. After the left paw the last step swaps and starts over;
 * after the right it goes on to the foam. The player may skip the second pass, and since
 * JumpToCleanFoam hides the tools but stops no routine itself, the steps check rightSkipped before
 * they go on.
 */
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Gardener;

// The four steps that clean the left palm, and then the right.
public sealed partial class GardenerCat_Spa
{
    public DragTowel dragTowel = null!;
    public TweezerTwig tweezerTwig = null!;
    public ShearingFur shearingFur = null!;
    public TweezerScum tweezerScum = null!;

    /// <summary>
    /// The towel is washed only before the first paw; the second pass is started with false and
    /// goes straight to wiping.
    /// </summary>
    public IEnumerator<Wait> Next_WashTowel(bool isWash)
    {
        if (isWash)
            yield return Wait.For(WashTheTowel());

        Ready(dragTowel).FlyIn();
        yield return Offer(dragTowel);
        yield return GoHome(dragTowel);
        FlyOut(dragTowel);
        LogPawEvent("只手完成擦脏污的次数");
        yield return Wait.Seconds(1);
        StartUnlessSkipped(Next_TweezerTwig());
    }

    public IEnumerator<Wait> Next_TweezerTwig()
    {
        yield return FlyIn(Ready(tweezerTwig));
        // A skip during the flight has already hidden the tool and started Next_CleanFoam. Without
        // this exit the step would offer a hidden tool while the foam step runs beside it.
        if (rightSkipped)
            yield break;

        yield return tweezerTwig.ShowOff();
        yield return Offer(tweezerTwig);

        Node plate = tweezerTwig.plateTf;
        plate.TweenLocalPosition(tweezerTwig.PlateHiddenLPos, 0.8f, Ease.InBack);
        yield return GoHome(tweezerTwig);
        plate.TweenLocalY(tweezerTwig.PlateHiddenLPos.Y, 0.8f, Ease.InBack);
        FlyOut(tweezerTwig).OnComplete(plate.Hide);
        LogPawEvent("只手完成夹走杂物的次数");
        yield return Wait.Seconds(1);
        StartUnlessSkipped(Next_ShearingFur());
    }

    public IEnumerator<Wait> Next_ShearingFur()
    {
        yield return FlyIn(Ready(shearingFur));
        if (rightSkipped)
            yield break;

        yield return shearingFur.ShowOff();
        yield return Offer(shearingFur);
        yield return GoHome(shearingFur);
        FlyOut(shearingFur);
        LogPawEvent("只手完成剪杂毛的次数");
        yield return Wait.Seconds(1);
        StartUnlessSkipped(Next_TweezerScum());
    }

    public IEnumerator<Wait> Next_TweezerScum()
    {
        yield return FlyIn(Ready(tweezerScum));
        if (rightSkipped)
            yield break;

        yield return tweezerScum.ShowOff();
        yield return Offer(tweezerScum);
        yield return GoHome(tweezerScum);
        FlyOut(tweezerScum).OnComplete(tweezerScum.towelTf.Hide);
        LogPawEvent("只手完成清除噶渣的次数");
        yield return Wait.Seconds(1);

        if (!isLeftClaw)
        {
            StartUnlessSkipped(Next_CleanFoam());
            yield break;
        }

        // Flips isLeftClaw to false, so the second pass ends in the branch above instead of
        // starting a third.
        yield return Switch(showLY: 0);
        yield return Wait.Seconds(0.6f);
        StartRoutine(Next_WashTowel(isWash: false));
        ShowJumpBtn();
    }

    /// <summary>Shows a tool and aims it at the current paw.</summary>
    private static DragHand Ready(DragHand tool)
    {
        tool.Node.Show();
        tool.Reset2Def();
        return tool;
    }

    /// <summary>Slides the stage over to the tub, and back when the towel has been rinsed and wrung.</summary>
    private IEnumerator<Wait> WashTheTowel()
    {
        Node washScene = washTowel_skAnim.Node.Parent!;
        yield return Wait.Seconds(1.5f);
        // Moves the whole stage, not the tub: with the tub at a local Y of -10 the stage goes to
        // 10, which puts the tub at height 0.
        Node.TweenLocalY(-washScene.LocalPosition.Y, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(0.8f);

        int splashing = AudioManager.Instance.PlaySound(SoundType.a01_washTowel);
        washTowel_skAnim.Play("xi");
        // Only the queued clip is awaited, so the splashing sound lasts through both clips.
        yield return washTowel_skAnim.Queue("ning");
        AudioManager.Instance.StopSound(splashing);

        Node.TweenLocalY(0, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(1.2f);
        // Hidden after 1.2 seconds, when the 0.8 second slide back is over, so the tub doesn't
        // vanish while in view.
        washScene.Hide();
    }

    /// <summary>
    /// Has to be called before Switch flips isLeftClaw, or the event counts for the other paw: 一
    /// (one) stands for the left, 二 (two) for the right.
    /// </summary>
    private void LogPawEvent(string ending) => MyFlurry.LogEvent($"花园猫第{(isLeftClaw ? "一" : "二")}{ending}");
}
