using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>What the care steps that treat the right foot and then the left share: the feet changing places and the skip.</summary>
public static class FootCare
{
    /// <summary>The foot that has been cared for slides out of view and the next slides into its place.</summary>
    public static Tween SlideFeet(Node done, Node next, float doneToX, float seconds)
    {
        next.Show();
        next.TweenLocalX(0, seconds, Ease.InOutSine);
        return done.TweenLocalX(doneToX, seconds, Ease.InOutSine);
    }

    /// <summary>Shows the skip button for the left foot, with only this skip behind it.</summary>
    public static void OfferSkip(Action skip)
    {
        TravelerCat_Spa spa = TravelerCat_Spa.instance!;
        spa.ShowHideJumpBtn(true);
        spa.jumpBtn.OnMouseClick = null;
        spa.jumpBtn.OnMouseClick += skip;
    }

    /// <summary>The skip's own first beats: its sound, the button going, and every finger let go.</summary>
    public static void BeginSkip()
    {
        AudioManager.Instance.PlaySound(skipBtn);
        TravelerCat_Spa.instance!.ShowHideJumpBtn(false);
        TouchFrame.Instance.ForceUpAllFinger();
    }
}

/// <summary>A tool that keeps its place under the finger, and goes home when let go before its work is done.</summary>
public abstract class FootTool : DragHand
{
    public const float homeSeconds = 0.5f;

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (!isWorkFin && canMove)
            ComeHome();
    }

    /// <summary>Home, untouchable on the way.</summary>
    protected void ComeHome()
    {
        SetCanTouch(false);
        GoHome(homeSeconds).OnComplete(() => SetCanTouch(true));
    }
}
