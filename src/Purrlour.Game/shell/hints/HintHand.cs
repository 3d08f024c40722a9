/*
 * Animates the paw between two poses, pressed at angle 0 and lifted at LiftedAngle. HandsDown and
 * HandsUp each snap to the opposite pose through Hold and then turn, so they share one tween and
 * the later call wins. ClickHint repeats the pair in a routine, while NoobGuideCtrl calls them
 * itself for a drag.
 */
namespace Purrlour.Game;

/// <summary>The pointing paw of the tutorial. It presses and lifts by turning about its wrist.</summary>
public sealed class HintHand : BasicEntity
{
    private const float LiftedAngle = -20;
    private const float TurnSeconds = 0.3f;

    public Node hand_Tf = null!;
    public Particles Click_Partic = null!;
    public Sprite handSR = null!;

    private Tween? handRotateTween;
    private Routine? clickCoro;

    public override void InitAll()
    {
        hand_Tf = Node.FindInChild("Hand");
        handSR = hand_Tf.Get<Sprite>()!;
        Click_Partic = Node.FindInChild<Particles>("ClickHint");
    }

    public void HandsDown(float delay, bool showEffect)
    {
        Hold(LiftedAngle);
        hand_Tf.Show();
        handRotateTween = hand_Tf.TweenTurn(0, TurnSeconds, Ease.InQuad).Delay(delay);
        // The effect marks the landing: with a delay of 0.2 it plays 0.5 seconds after the call.
        if (showEffect)
            handRotateTween.OnComplete(Click_Partic.Play);
    }

    public void HandsUp(float delay, Action? onFin = null)
    {
        Hold(0);
        handRotateTween = hand_Tf.TweenTurn(LiftedAngle, TurnSeconds, Ease.OutQuad).Delay(delay);
        if (onFin is not null)
            handRotateTween.OnComplete(onFin);
    }

    /// <summary>Taps, over and over.</summary>
    public void ClickHint()
    {
        clickCoro?.Stop();
        clickCoro = CoroutineUtils.StartCoroutine_z(Tap());
    }

    /// <summary>
    /// Leaves the paw at angle 0 and still shown; hiding it is up to the caller.
    /// </summary>
    public void StopClickHint()
    {
        clickCoro?.Stop();
        Hold(0);
    }

    protected override void OnDestroy() => clickCoro?.Stop();

    private void Hold(float angle)
    {
        handRotateTween?.Kill();
        hand_Tf.LocalAngles = new Vector3(0, 0, angle);
    }

    private IEnumerator<Wait> Tap()
    {
        // A round lasts 1.8 seconds: pressed by 0.5, lifting from 1 to 1.3, then at rest.
        while (!IsDestroyed)
        {
            Node.Show();
            HandsDown(0.2f, showEffect: true);
            yield return Wait.Seconds(1);
            HandsUp(0);
            yield return Wait.Seconds(0.8f);
        }
    }
}
