using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The claw care, right foot then left: a hand holds the foot, the scissors trim the tufts, cotton pads soaked in
/// alcohol soften the claws, and the clipper clips them; then the shovel scrapes the dead skin off each foot. While the left foot is cared for, in both rounds, the
/// skip button finishes that round of it at once. <see cref="onFin"/> comes once, at the end.
/// </summary>
public sealed partial class Tr_CutHair : Component
{
    public const float scissorDepth = 12.3f, clipperDepth = 11, flyInSeconds = 1, leftFlyInSeconds = 0.8f;
    public const float footSwap = 29.1f, footSwapSeconds = 0.4f, skipGap = 1;

    private const string ClippingRoutine = "Clipping", PinchRoutine = "Pinch", ShovelRoutine = "Shovel";

    public Tr_Ch_ScissorHand scissorHand = null!;
    public Node _lFootTf = null!, _rFootTf = null!;

    /// <summary>The foot being cared for.</summary>
    public Node nowFootTf = null!;

    /// <summary>The hand that holds the foot still.</summary>
    public Skeleton pinchFeet_skAnim = null!;

    public Action? onFin;

    private Tr_Ch_CutNailHand? cutNail;
    private bool canContinue;
    private int pinchSoundId;

    public bool isLeftFoot => nowFootTf is not null && nowFootTf == _lFootTf;

    private static AudioManager Audio => AudioManager.Instance;

    private static TravelerCat_Spa Spa => TravelerCat_Spa.instance!;

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    private static float W => SceneProperty.Instance.HalfScreenWidth_World;

    protected override void OnStart() => StartRoutine(ClippingRoutine, Clip());

    private IEnumerator<Wait> Clip()
    {
        scissorHand = Node.FindInChild<Tr_Ch_ScissorHand>("scissorHand");
        _lFootTf = Node.FindInChild("lFoot");
        _rFootTf = Node.FindInChild("rFoot");
        nowFootTf = _rFootTf;

        // The right foot. Each tool shows itself the first time it comes, and is offered at the end of that.
        TrackEntry held = FootSkeleton.Play("9");
        StartRoutine(PinchRoutine, PlayPinchFeetAnim());
        held.TimeScale = 0;
        yield return Wait.Seconds(1);

        held.TimeScale = 1;
        yield return held;

        scissorHand.Node.Show();
        scissorHand.SetTarFoot(nowFootTf);
        scissorHand.FlyIn(scissorDepth, seconds: flyInSeconds, ease: Tweens.DefaultEase);
        yield return WaitForWork(scissorHand);
        yield return Wait.For(SendHomeAndOut(scissorHand, scissorDepth));
        yield return Wait.For(Pads(firstTime: true));

        cutNail = Node.FindInChild<Tr_Ch_CutNailHand>("cutNailHand");
        cutNail.Node.Show();
        cutNail.SetTarFoot(nowFootTf);
        cutNail.FlyIn(clipperDepth, seconds: flyInSeconds, ease: Tweens.DefaultEase);
        yield return WaitForWork(cutNail);
        yield return Wait.For(SendHomeAndOut(cutNail, clipperDepth));

        yield return Wait.For(SwapFeet(_rFootTf, _lFootTf, footSwap));
        OfferSkip(SkipClipping);

        // The left foot. The tools know their work by now, and are offered as soon as they have come up.
        held = FootSkeleton.Play("9");
        StartRoutine(PinchRoutine, PlayPinchFeetAnim());
        yield return held;

        yield return Wait.For(Offer(scissorHand, scissorDepth));
        yield return Wait.For(SendHomeAndOut(scissorHand, scissorDepth));
        yield return Wait.For(Pads(firstTime: false));

        yield return Wait.For(Offer(cutNail, clipperDepth, aimFirst: true));
        yield return Wait.For(SendHomeAndOut(cutNail, clipperDepth));

        Spa.ShowHideJumpBtn(false);
        StartRoutine(ShovelRoutine, ShovelDeadSkin());
    }

    private Skeleton FootSkeleton => nowFootTf.GetBelow<Skeleton>(includeInactive: true)!;

    private IEnumerator<Wait> PlayPinchFeetAnim()
    {
        yield return Wait.Seconds(1);

        pinchSoundId = Audio.PlaySound(f51_pinchNail, 1.1f);
        pinchFeet_skAnim.Node.Show();
        yield return pinchFeet_skAnim.Play("9_niejiao");

        pinchFeet_skAnim.Node.Hide();
    }

    /// <summary>
    /// Brings a tool up for the left foot and offers it once it has arrived. The scissors are aimed at the foot once
    /// they are offered, the clipper before it flies in.
    /// </summary>
    private IEnumerator<Wait> Offer(Tr_Ch_FootTool tool, float depth, bool aimFirst = false)
    {
        if (aimFirst)
            tool.SetTarFoot(nowFootTf);
        yield return tool.FlyIn(depth, seconds: leftFlyInSeconds, ease: Ease.OutBack);

        tool.SetCanTouch(true);
        tool.StartDelayHint();
        if (!aimFirst)
            tool.SetTarFoot(nowFootTf);
        yield return WaitForWork(tool);
    }

    private Wait WaitForWork(DragHand tool)
    {
        canContinue = false;
        tool.onWorkFin += () => canContinue = true;
        return Wait.Until(() => canContinue);
    }

    /// <summary>Takes a tool home, then down below the screen, where it is hidden and put back home.</summary>
    private static IEnumerator<Wait> SendHomeAndOut(DragHand tool, float depth)
    {
        yield return Steps.GoHome(tool);
        yield return tool.FlyOut(depth);
    }

    /// <summary>The foot that is done slides off to one side as the other comes to the middle.</summary>
    private IEnumerator<Wait> SwapFeet(Node going, Node coming, float goTo)
    {
        yield return FootCare.SlideFeet(going, coming, goTo, footSwapSeconds);

        going.Hide();
        nowFootTf = coming;
    }

    private static void OfferSkip(Action skip) => FootCare.OfferSkip(() =>
    {
        FootCare.BeginSkip();
        skip();
    });

    /// <summary>The left foot's clipping ends where it is; its tufts may stay, and the shovel comes a second later.</summary>
    private void SkipClipping()
    {
        StopRoutines(ClippingRoutine);
        // The hold ends with the clipping, and its sound with it if it has not begun.
        StopRoutines(PinchRoutine);
        Audio.StopSound(pinchSoundId);
        pinchFeet_skAnim.Node.Hide();
        scissorHand.Node.Hide();
        SkipPads();
        cutNail?.Node.Hide();
        FootSkeleton.Play("11_2jiao");
        this.ThisDelayCall(skipGap, () => StartRoutine(ShovelRoutine, ShovelDeadSkin()));
    }
}
