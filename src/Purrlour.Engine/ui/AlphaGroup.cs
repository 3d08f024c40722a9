namespace Purrlour.Engine;

/// <summary>Fades everything on and below its node on a canvas.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1;

    public ValueTween TweenAlpha(float to, float seconds, Ease ease = Tweens.DefaultEase) =>
        this.TweenValue(() => Alpha, alpha => Alpha = alpha, to, seconds, ease);
}
