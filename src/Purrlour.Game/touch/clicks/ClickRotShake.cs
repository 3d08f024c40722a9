/*
 * Runs a press through one coroutine that plays a sound and turns the node in four damped steps,
 * ending at 0.
 */
namespace Purrlour.Game;

/// <summary>A UI element that rocks to and fro when it is pressed.</summary>
public sealed class ClickRotShake : UIHandler
{
    protected override void OnStart() => onMouseDown += OnTouchDown;

    private void OnTouchDown(PointerEvent _) => CoroutineUtils.StartCoroutine_z(Shake());

    private IEnumerator<Wait> Shake()
    {
        AudioManager.Instance.PlaySound(SoundType.pattingRot);
        // Stays false through all four turns, 1.4 seconds in total.
        canUse = false;
        // The sign picks the side to start on. A swing of 10 turns to 10, -7, 4 and then 0.
        float swing = World.Random.Pick(1, -1) * World.Random.Between(5, 13);
        yield return Node.TweenTurn(swing, 0.2f, Ease.InOutSine);
        yield return Node.TweenTurn(-swing * 0.7f, 0.4f, Ease.InOutSine);
        yield return Node.TweenTurn(swing * 0.4f, 0.4f, Ease.InOutSine);
        yield return Node.TweenTurn(0, 0.4f, Ease.InOutSine);
        canUse = true;
    }
}
