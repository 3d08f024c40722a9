/*
 * Runs the hint as a cycle of three states. ShowPanel slides a standby panel in, brings a fading
 * one back, and for one already shown only restarts the two seconds. FadeOut ends in
 * ForceHidePanel, which returns it to standby; the hall also calls that directly when a visit
 * starts.
 */
namespace Purrlour.Game;

/// <summary>Slides in to say that a cat is still locked, and fades two seconds after the last click.</summary>
public sealed class UnlockHintPanel : Component
{
    private const float BelowScreenY = -230;

    private Box rectTransform = null!;
    private AlphaGroup canvasGroup = null!;
    private Label text = null!;
    private Button enterBtn = null!;
    private float showAnchPosY;
    private Routine? delayHide;
    private Action? onEnterClick;

    /// <summary>Hidden, showing or fading.</summary>
    public enum State { standby, show, hide }

    public State nowState { get; private set; }

    /// <param name="enterSpa">What the panel's test button does.</param>
    public void ShowPanel(Action enterSpa)
    {
        onEnterClick = enterSpa;
        Node.Show();
        // Clicks at 0 and 1.5 seconds start the fade at 3.5, not at 2.
        StopRoutine(delayHide);
        if (nowState == State.standby)
        {
            rectTransform.Y = BelowScreenY;
            rectTransform.TweenY(showAnchPosY, 0.5f, Ease.OutBack);
        }
        else if (nowState == State.hide)
        {
            // The fade must be killed first, as its completion would hide the panel that was just
            // called back.
            canvasGroup.KillTweens();
            canvasGroup.TweenAlpha(1, 0.3f);
        }

        nowState = State.show;
        delayHide = this.ThisDelayCall(2, FadeOut);
    }

    /// <summary>
    /// Alpha returns to 1 because the slide-in never sets it; Y may stay midway, since the next
    /// slide-in starts from BelowScreenY.
    /// </summary>
    public void ForceHidePanel()
    {
        rectTransform.KillTweens();
        canvasGroup.KillTweens();
        Node.Hide();
        (canvasGroup.Alpha, nowState) = (1, State.standby);
    }

    protected override void OnCreate()
    {
        rectTransform = Node.Get<Box>()!;
        canvasGroup = Node.Get<AlphaGroup>()!;
        text = Node.FindInChild<Label>("Text");
        enterBtn = Node.FindInChild<Button>("test_enterBtn");
        enterBtn.Clicked += () => onEnterClick?.Invoke();
        // The laid-out height is the slide's target, so it must be read before any slide moves the
        // box.
        showAnchPosY = rectTransform.Y;
        text.SetTextEx(LocalizationKey.seleRoom_unlockHint);
        Node.Hide();
    }

    private void FadeOut()
    {
        nowState = State.hide;
        canvasGroup.TweenAlpha(0, 0.6f, Ease.Linear).OnComplete(ForceHidePanel);
    }
}
