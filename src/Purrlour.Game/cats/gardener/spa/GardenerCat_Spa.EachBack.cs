/*
 * Grooms the backs of the paws with four tools, each used on the left paw and then on the right,
 * and closes the stage. TurnThePawsOver leaves the left paw alone in view, and from then on each
 * Switch flips isLeftClaw. The brushing, clipping and buffing steps swap twice, so that the next
 * one starts on the left again; polishing swaps once, as the finale brings both paws back. A tool
 * has to be reset after the swap to its second paw.
 */
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Gardener;

// The steps that groom the back of the left paw and then of the right, and the finale.
public sealed partial class GardenerCat_Spa
{
    private const float BrushHandDepth = 7, ClipperHandDepth = 7.5f;

    public BrushHair brushHair = null!;
    public CutNails cutNails = null!;
    public NailBuffing nailBuffing = null!;
    public PolishNail polishNail = null!;

    public IEnumerator<Wait> Next_BrushHair()
    {
        yield return Wait.For(TurnThePawsOver());
        Raise(brushHair.holdHandTf, BrushHandDepth);
        yield return FlyIn(brushHair, delay: 0.3f, wait: 1.3f);
        brushHair.SetCanTouch(true);
        yield return WorkDone(brushHair);
        yield return GoHome(brushHair);

        yield return Switch(showLY: 0);
        // Ready resets the brush, which looks up the hair of the current paw, so it must come
        // after Switch has turned isLeftClaw to the right.
        yield return WorkDone(Ready(brushHair));
        yield return GoHome(brushHair);

        Lower(brushHair.holdHandTf, BrushHandDepth);
        FlyOut(brushHair);
        MyFlurry.LogEvent("花园猫完成刷毛的次数");
        yield return Switch(showLY: 1.17f);
        StartRoutine(Next_CutNails());
    }

    public IEnumerator<Wait> Next_CutNails()
    {
        // The music stays at half volume through all the nail steps, until Next_FinDisplay turns
        // it up again.
        AudioManager.Instance.ChangeMusicVolume(0.5f, isFade: true);
        cutNails.Node.Show();
        // Shown but parked low: 1 + 1.2 = 2.2 seconds pass before FlyIn, while the holding hand
        // rises and presses the nails out.
        cutNails.Node.SetLocalPosY(Below(cutNails.depth));
        Raise(cutNails.holdHand, ClipperHandDepth);
        yield return Wait.Seconds(1);

        cutNails.PressNailsOut();
        yield return Wait.Seconds(1.2f);
        yield return FlyIn(cutNails);
        yield return cutNails.ShowOff();
        yield return Offer(cutNails);
        yield return GoHome(cutNails);
        // The thumb lets go before the left paw leaves, and presses again only when Reset2Def has
        // turned the clipper to the right one.
        cutNails.LiftThumb();

        yield return Switch(showLY: 1.17f);
        cutNails.Reset2Def();
        cutNails.PressNailsOut();
        yield return Wait.Seconds(1);
        yield return WorkDone(cutNails);
        yield return GoHome(cutNails);

        FlyOut(cutNails, depth: 13);
        Lower(cutNails.holdHand, ClipperHandDepth).Delay(0.2f);
        MyFlurry.LogEvent("花园猫完成剪指甲的次数");
        cutNails.LiftThumb();
        yield return SwitchToCloseUp();
        yield return Wait.Seconds(0.6f);
        StartRoutine(Next_NailBuffing());
    }

    public IEnumerator<Wait> Next_NailBuffing()
    {
        yield return Wait.For(RubBothPaws(nailBuffing));
        MyFlurry.LogEvent("花园猫完成指甲抛光的次数");
        yield return SwitchToCloseUp();
        StartRoutine(Next_PolishNail());
    }

    public IEnumerator<Wait> Next_PolishNail()
    {
        yield return Wait.For(RubBothPaws(polishNail));
        MyFlurry.LogEvent("花园猫完成打磨指甲的次数");
        yield return Wait.Seconds(1);
        StartRoutine(Next_FinDisplay());
    }

    public IEnumerator<Wait> Next_FinDisplay()
    {
        AudioManager.Instance.ChangeMusicVolume(1, isFade: true);
        // The sides are exchanged compared with Next_CleanFoam, where the left paw stood at x =
        // -3.504.
        Present(leftClawTf, new Vector3(4.256f, 0, 3), scale: 0.9f);
        Present(rightClawTf, new Vector3(-3.504f, 0, 3), scale: 0.9f);
        int fanfare = AudioManager.Instance.PlaySound(SoundType.displayPainting);
        yield return Wait.Seconds(1);

        // Comes 3 seconds ahead of onFinAll, which gives the loading the length of the display.
        toLoadNextOne?.Invoke();
        Node.FindInChild("bulingPs").Show();
        yield return Wait.Seconds(3);

        AudioManager.Instance.StopSound(fanfare);
        onFinAll?.Invoke();
    }

    /// <summary>Brings in the attendant's other hand, which steadies the paw.</summary>
    private static void Raise(Node hand, float depth)
    {
        hand.Show();
        // From() reverses the tween: the hand starts at Below(depth) and ends where it stands now,
        // so its place in the scene is its raised height.
        hand.TweenLocalY(Below(depth), 0.6f, Ease.OutQuad).From();
    }

    private static Tween Lower(Node hand, float depth) =>
        hand.TweenLocalY(Below(depth), 0.8f, Ease.InBack).OnComplete(hand.Hide);

    private Wait SwitchToCloseUp() => Switch(showLY: 5.77f, showLX: 1.2f, hideOffsetLY: 8, showScale: 1.6f);

    /// <summary>Both palms withdraw, and the left paw comes back alone with its back up.</summary>
    private IEnumerator<Wait> TurnThePawsOver()
    {
        leftClawTf.TweenLocalY(PawSwap.Above(6), 1, Ease.InBack);
        rightClawTf.TweenLocalY(PawSwap.Above(6), 1, Ease.InBack).Delay(0.1f);
        yield return Wait.Seconds(2);

        isLeftClaw = true;
        foreach (Node claw in Claws)
        {
            // Undoes the scale of 0.61109 and, with the next line, the sideways offset that
            // Next_CleanFoam gave the palms.
            claw.LocalScale = Vector3.One;
            claw.SetLocalPosX(0);
            claw.Active = claw == leftClawTf;
            // Done for both paws, though only the left is active, so that the right one is already
            // turned over when a swap brings it down.
            SkeletonOf(claw).Node.Hide();
            claw.FindInChild("backHand").Show();
        }

        leftClawTf.TweenLocalY(0, 1.5f, Ease.OutBack);
        yield return Wait.Seconds(1.8f);
    }

    /// <summary>
    /// Starts on the left paw and ends with the right one in view; a caller that goes on to another
    /// tool has to swap back.
    /// </summary>
    private IEnumerator<Wait> RubBothPaws(NailRubber tool)
    {
        yield return FlyIn(tool);
        yield return Offer(tool);
        yield return GoHome(tool);

        yield return SwitchToCloseUp();
        yield return WorkDone(Ready(tool));
        yield return GoHome(tool);
        FlyOut(tool);
    }
}
