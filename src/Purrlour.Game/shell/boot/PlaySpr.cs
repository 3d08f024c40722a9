/*
 * Shows the images in imgs one after another, each faded in, slowly enlarged and faded out, and
 * raises onFin after the last. The position is kept in nowIndex, outside the routine, so a click
 * can stop the running routine and start another that carries on from there. The button accepts
 * clicks once a slide has faded in, until a skip or the end.
 */
namespace Purrlour.Game;

/// <summary>The splash slideshow. A click skips the slide that shows.</summary>
public sealed class PlaySpr : Component
{
    private const float FadeSeconds = 0.5f, GapSeconds = 0.5f;

    private static readonly SceneSlot<PlaySpr> slot = new();

    public float playSprDuration = 3;
    public List<Image> imgs = [];

    /// <summary>Raised once the last slide has gone.</summary>
    public Action? onFin;

    /// <summary>The next slide to show.</summary>
    private int nowIndex;
    private Button collBtn = null!;
    private Routine? playSprCoro;

    public static PlaySpr? instance => slot.Value;

    public void DoPlaySprs() => playSprCoro = StartRoutine(PlaySpr_IE(0));

    protected override void OnCreate()
    {
        slot.Value = this;
        collBtn = Node.FindInChild<Button>("bg");
        collBtn.Interactable = false;
        collBtn.Clicked += Skip;
    }

    private IEnumerator<Wait> PlaySpr_IE(float startDelay)
    {
        yield return Wait.Seconds(startDelay);
        while (nowIndex < imgs.Count)
        {
            // The index moves on before the slide shows, so a skip finds it already at the next
            // one.
            Image slide = imgs[nowIndex++];
            slide.Node.Show();
            (slide.Alpha, slide.Node.LocalScale) = (0, new Vector3(0.95f));
            slide.TweenAlpha(1, FadeSeconds, Ease.Linear).OnComplete(() => collBtn.Interactable = true);
            // With the default 3 seconds, the fade-out runs from 2 to 2.5 and the slide is hidden
            // at 3.
            slide.TweenAlpha(0, FadeSeconds, Ease.Linear).Delay(playSprDuration - 1);
            slide.Node.TweenScale(1.05f, playSprDuration, Ease.OutSine);
            yield return Wait.Seconds(playSprDuration);

            slide.Node.Hide();
            yield return Wait.Seconds(GapSeconds);
        }

        // A click while the room is being built must not end the slideshow a second time.
        collBtn.Interactable = false;
        onFin?.Invoke();
    }

    private void Skip()
    {
        StopRoutine(playSprCoro);
        foreach (Image slide in imgs)
        {
            // The alpha tweens are started on the image and the scale tween on its node, so both
            // are ended.
            slide.KillTweens();
            slide.Node.KillTweens();
            slide.Node.Hide();
        }

        collBtn.Interactable = false;
        // After the last slide there is no gap to wait for, and the new routine goes straight on
        // to onFin.
        playSprCoro = StartRoutine(PlaySpr_IE(nowIndex < imgs.Count ? GapSeconds : 0));
    }
}
