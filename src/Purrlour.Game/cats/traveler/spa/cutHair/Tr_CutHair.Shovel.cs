namespace Purrlour.Game.Traveler;

// The dead skin, right foot then left, each seen close up.
public sealed partial class Tr_CutHair
{
    public const float shovelDepth = 2.6f, shovelFromRight = 5.3f, zoomScale = 2, zoomSeconds = 1.5f;

    /// <summary>Where the shovel waits once it has done the right foot.</summary>
    public static readonly Vector3 shovelRestLPos = new(3.8f, -8.1f, 0);

    private Tr_Ch_ShovelHand shovelHand = null!;

    public IEnumerator<Wait> ShovelDeadSkin()
    {
        shovelHand = Node.FindInChild<Tr_Ch_ShovelHand>("shovelHand");
        yield return Wait.For(SwapFeet(_lFootTf, _rFootTf, -footSwap));
        yield return Zoom();
        yield return BringShovel();

        shovelHand.SetCanTouch(true);
        yield return WaitForWork(shovelHand);
        yield return Wait.For(SendShovelHomeAndOut());

        shovelHand.Node.Hide();
        shovelHand.showLPos = shovelRestLPos;
        shovelHand.Node.LocalPosition = shovelRestLPos;

        yield return Wait.For(SwapFeet(_rFootTf, _lFootTf, footSwap));
        OfferSkip(SkipShovelling);
        yield return Zoom();
        yield return BringShovel();

        shovelHand.SetCanTouch(true);
        yield return WaitForWork(shovelHand);
        Spa.ShowHideJumpBtn(false);
        yield return Wait.For(SendShovelHomeAndOut());

        shovelHand.Node.Hide();
        onFin?.Invoke();
    }

    /// <summary>The view comes close to the sole, and the foot's backdrop fades as it grows.</summary>
    private Wait Zoom()
    {
        Skeleton foot = FootSkeleton;
        TrackEntry clip = foot.Play("11_3jiaofangda");
        clip.Fade = 0;
        Node bg = nowFootTf.FindInChild("bg");
        bg.TweenScale(zoomScale, zoomSeconds, Ease.Linear);
        bg.Children[0].Get<Sprite>()!.TweenAlpha(0, zoomSeconds);
        return clip;
    }

    private Wait BringShovel()
    {
        FootSkeleton.Play("11_3jiao");
        shovelHand.Node.Show();
        shovelHand.SetTarFoot(nowFootTf);
        shovelHand.SetCanTouch(false);
        Vector3 standsAt = shovelHand.Node.LocalPosition;
        shovelHand.Node.LocalPosition = new Vector3(W + shovelFromRight, -(shovelDepth + H), 0);
        return shovelHand.Travel(shovelHand.Node.TweenLocalPosition(standsAt, DragHand.FlightSeconds, Ease.InOutSine));
    }

    private IEnumerator<Wait> SendShovelHomeAndOut()
    {
        yield return Steps.GoHome(shovelHand);
        yield return shovelHand.Travel(shovelHand.Node.TweenLocalY(-(shovelDepth + H), DragHand.FlightSeconds, Ease.InBack));
    }

    /// <summary>The left foot's dead skin goes at once, and the step ends a second later.</summary>
    private void SkipShovelling()
    {
        StopRoutines(ShovelRoutine);
        shovelHand.Node.Hide();
        Skeleton foot = _lFootTf.GetBelow<Skeleton>(includeInactive: true)!;
        foreach (Node flake in _lFootTf.FindInChild("shovelTar").Children.SelectMany(group => group.Children))
            foot.FindSlot(flake.Name)?.Color = new Color(0, 0, 0, 0);
        this.ThisDelayCall(skipGap, () => onFin?.Invoke());
    }
}
