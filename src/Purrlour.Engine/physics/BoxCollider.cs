/*
 * Answers hits on a rectangle centred on the origin of its own space. Points are tested against
 * its half size, while bounds, outlines and rays pass its four corners to Polygon.
 */
namespace Purrlour.Engine;

/// <summary>A rectangle that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds => Polygon.BoundsOf(Corners(stackalloc Vector2[4]), ShapeToWorld, Node.Position.Z);

    private protected override bool Holds(Vector2 point) =>
        MathF.Abs(point.X) <= Size.X / 2 && MathF.Abs(point.Y) <= Size.Y / 2;

    private protected override bool Touches(ReadOnlySpan<Vector2> convex) =>
        Polygon.Overlap(Corners(stackalloc Vector2[4]), convex);

    private protected override float Entry(Vector2 from, Vector2 step) =>
        Polygon.Entry(Corners(stackalloc Vector2[4]), from, step);

    /// <summary>
    /// Fills the caller's four slots in order round the edge, since Polygon joins neighbours: size
    /// (2, 1) starts at (-1, -0.5), then (1, -0.5).
    /// </summary>
    private Span<Vector2> Corners(Span<Vector2> corners)
    {
        Vector2 half = Size / 2;
        (corners[0], corners[1], corners[2], corners[3]) =
            (-half, half with { Y = -half.Y }, half, half with { X = -half.X });
        return corners;
    }
}
