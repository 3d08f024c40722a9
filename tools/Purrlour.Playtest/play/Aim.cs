using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Where a tool's tip should go next; null when nothing is left to do.</summary>
public static class Aim
{
    /// <summary>The middle of the first target that is still to be done.</summary>
    public static Vector2? First(IEnumerable<Collider> targets) =>
        targets.FirstOrDefault(target => target.IsRunning)?.Bounds.Center.XY();

    public static Vector2? Nearest(Node tip, IEnumerable<Collider> targets) =>
        Nearest(tip, targets.Where(target => target.IsRunning).Select(target => target.Bounds.Center.XY()));

    public static Vector2? Nearest(Node tip, IEnumerable<Vector2> points) =>
        points.Cast<Vector2?>().MinBy(point => Vector2.DistanceSquared(point!.Value, tip.Position.XY()));

    /// <summary>The nearest spot that the brush has missed, on the first of the masks that is unfinished.</summary>
    public static Vector2? Unpainted(params IEnumerable<QXCustomSpriteRender> masks) =>
        masks.FirstOrDefault(mask => !mask.isFinish) is { dragtumo: { } tip } next
            ? Nearest(tip, next.Unpainted())
            : null;
}
