namespace Purrlour.Game;

/// <summary>Wiggles its first child while the mouse is over it on the UI.</summary>
public sealed class MouseEnterRot : Component, IHoverable
{
    private Tween? rotTween;

    private Node child => Node.Children[0];

    void IHoverable.OnHoverEnter() => Turn(-6, 0.2f, Ease.InOutQuad)
        .OnComplete(() => Turn(6, 0.6f, Ease.InOutQuad).Repeat(Tween.Forever, RepeatMode.Yoyo));

    void IHoverable.OnHoverLeave() => Turn(0, 0.4f, Ease.InOutSine);

    private Tween Turn(float to, float seconds, Ease ease)
    {
        rotTween?.Kill();
        return rotTween = child.TweenTurn(to, seconds, ease);
    }
}
