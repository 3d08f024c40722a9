/*
 * Builds ValueTweens that drive a node's position, scale or angles through two closures, one
 * reading the property and one writing it. Whole vectors go straight to Tweens.TweenValue, single
 * coordinates pass through TweenAxis, and angles through Turn, which marks the tween to go the
 * short way round. A tween registers with the owner's world as it is constructed, so it plays even
 * if the caller drops the result.
 */
using static Purrlour.Engine.Tweens;

namespace Purrlour.Engine;

/// <summary>Starts tweens of a node's pose. A tween of one axis leaves the others to whoever else moves them.</summary>
public static class PoseTweens
{
    /// <summary>
    /// Writes all three coordinates at each step, so it overrides an axis tween of the same
    /// position that was made earlier.
    /// </summary>
    public static ValueTween TweenPosition(this Node node, Vector3 to, float seconds, Ease ease = DefaultEase) =>
        node.TweenValue(() => node.Position, v => node.Position = v, to, seconds, ease);

    public static ValueTween TweenX(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenAxis(() => node.Position, v => node.Position = v, 0, to, seconds, ease);

    public static ValueTween TweenY(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenAxis(() => node.Position, v => node.Position = v, 1, to, seconds, ease);

    public static ValueTween TweenZ(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenAxis(() => node.Position, v => node.Position = v, 2, to, seconds, ease);

    public static ValueTween TweenLocalPosition(this Node node, Vector3 to, float seconds, Ease ease = DefaultEase) =>
        node.TweenValue(() => node.LocalPosition, v => node.LocalPosition = v, to, seconds, ease);

    public static ValueTween TweenLocalX(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenAxis(() => node.LocalPosition, v => node.LocalPosition = v, 0, to, seconds, ease);

    public static ValueTween TweenLocalY(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenAxis(() => node.LocalPosition, v => node.LocalPosition = v, 1, to, seconds, ease);

    public static ValueTween TweenLocalZ(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenAxis(() => node.LocalPosition, v => node.LocalPosition = v, 2, to, seconds, ease);

    public static ValueTween TweenScale(this Node node, Vector3 to, float seconds, Ease ease = DefaultEase) =>
        node.TweenValue(() => node.LocalScale, v => node.LocalScale = v, to, seconds, ease);

    public static ValueTween TweenScale(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenScale(new Vector3(to), seconds, ease);

    public static ValueTween TweenScaleX(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenAxis(() => node.LocalScale, v => node.LocalScale = v, 0, to, seconds, ease);

    public static ValueTween TweenScaleY(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenAxis(() => node.LocalScale, v => node.LocalScale = v, 1, to, seconds, ease);

    public static ValueTween TweenAngles(this Node node, Vector3 to, float seconds, Ease ease = DefaultEase) =>
        node.Turn(() => node.Angles, v => node.Angles = v, to, seconds, ease);

    public static ValueTween TweenLocalAngles(this Node node, Vector3 to, float seconds, Ease ease = DefaultEase) =>
        node.Turn(() => node.LocalAngles, v => node.LocalAngles = v, to, seconds, ease);

    /// <summary>Turns to the local angles (0, 0, <paramref name="to"/>), the short way round.</summary>
    public static ValueTween TweenTurn(this Node node, float to, float seconds, Ease ease = DefaultEase) =>
        node.TweenLocalAngles(new Vector3(0, 0, to), seconds, ease);

    /// <summary>
    /// Rereads the whole vector at each write and replaces one element, as the property is set as a
    /// whole. Tweens of X and Y can thus run together: heading for x 4 and y 2, the second write
    /// keeps the x that the first has just set. The start number is read once, when the delay ends.
    /// </summary>
    private static ValueTween TweenAxis(
        this Node node, Func<Vector3> read, Action<Vector3> write, int axis, float to, float seconds, Ease ease) =>
        node.TweenValue(() => read()[axis], value => write(read().WithElement(axis, value)), to, seconds, ease);

    /// <summary>
    /// Pads the three angles with a 0 to fill the tween's four numbers, and drops it again on
    /// writing.
    /// </summary>
    private static ValueTween Turn(
        this Node node, Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds, Ease ease) =>
        new(node, () => new Vector4(read(), 0), v => write(v.AsVector3()), new Vector4(to, 0), seconds, ease)
        {
            // Makes Begin shift the start and not the target: from 350 to 10 degrees it starts at
            // -10 and turns by 20, ending on the very 10 asked for. A relative tween skips this.
            IsTurn = true,
        };
}
