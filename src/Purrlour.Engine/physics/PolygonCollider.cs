/*
 * Passes its points to Polygon for every query, in the order they are joined. With no points
 * nothing is held, touched or entered, and the bounds shrink to the offset's place.
 */
namespace Purrlour.Engine;

/// <summary>Any outline that does not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    public Vector2[] Points { get; set; } = [];

    public override Bounds Bounds => Polygon.BoundsOf(Points, ShapeToWorld, Node.Position.Z);

    private protected override bool Holds(Vector2 point) => Polygon.Holds(Points, point);

    private protected override bool Touches(ReadOnlySpan<Vector2> convex) => Polygon.Overlap(Points, convex);

    private protected override float Entry(Vector2 from, Vector2 step) => Polygon.Entry(Points, from, step);
}
