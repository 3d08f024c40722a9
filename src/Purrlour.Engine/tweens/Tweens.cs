/*
 * Wraps a reader and a writer into a ValueTween, which carries four numbers whatever the type, and
 * looks up an owner's tweens in its world's runner to kill, complete or query them. Tweens placed
 * in a Sequence have left that runner, so these calls don't find them.
 */
namespace Purrlour.Engine;

/// <summary>Starts tweens of plain values and colours, and ends those of an owner.</summary>
public static class Tweens
{
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>
    /// Starts from the captured number, not a live value, and writes nothing until the delay ends.
    /// </summary>
    public static ValueTween TweenValue(
        this SceneObject owner, float from, float to, float seconds, Action<float> write, Ease ease = DefaultEase) =>
        owner.TweenValue(() => from, write, to, seconds, ease);

    /// <summary>
    /// Spreads the number over all four places and writes back the first.
    /// </summary>
    public static ValueTween TweenValue(
        this SceneObject owner, Func<float> read, Action<float> write,
        float to, float seconds, Ease ease = DefaultEase) =>
        new(owner, () => new Vector4(read()), v => write(v.X), new Vector4(to), seconds, ease);

    public static ValueTween TweenValue(
        this SceneObject owner, Func<Vector3> read, Action<Vector3> write,
        Vector3 to, float seconds, Ease ease = DefaultEase) =>
        new(owner, () => new Vector4(read(), 0), v => write(v.AsVector3()), new Vector4(to, 0), seconds, ease);

    public static ValueTween TweenColor(this Visual visual, Color to, float seconds, Ease ease = DefaultEase) =>
        new(visual, () => visual.Color.ToVector(), v => visual.Color = Color.From(v), to.ToVector(), seconds, ease);

    public static ValueTween TweenAlpha(this Visual visual, float to, float seconds, Ease ease = DefaultEase) =>
        visual.TweenValue(() => visual.Alpha, alpha => visual.Alpha = alpha, to, seconds, ease);

    /// <summary>Pose tweens belong to the node; colour tweens belong to the visual.</summary>
    public static void KillTweens(this SceneObject owner) =>
        owner.World.Tweens.OwnedBy(owner).ForEach(tween => tween.Kill());

    /// <summary>
    /// Walks a separate list, so completion callbacks may start tweens meanwhile. Endless ones play
    /// on.
    /// </summary>
    public static void CompleteTweens(this SceneObject owner) =>
        owner.World.Tweens.OwnedBy(owner).ForEach(tween => tween.Complete());

    /// <summary>
    /// Paused tweens don't count, but those waiting out a delay do.
    /// </summary>
    public static bool IsTweening(this SceneObject owner) =>
        owner.World.Tweens.OwnedBy(owner).Exists(tween => tween.IsPlaying);
}
