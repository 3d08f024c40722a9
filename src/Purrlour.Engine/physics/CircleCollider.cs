/*
 * Solves hits on a disc about its own origin, where it stays round even if the node's scale makes
 * it an ellipse in the world.
 */
namespace Purrlour.Engine;

/// <summary>A disc that scales with its node.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds
    {
        get
        {
            Matrix3x2 m = ShapeToWorld;
            // Each row-pair length is the ellipse's furthest reach on that world axis per unit of
            // radius.
            var reach = new Vector3(float.Hypot(m.M11, m.M21), float.Hypot(m.M12, m.M22), 0);
            return new Bounds(m.Translation.WithZ(Node.Position.Z), reach * Radius);
        }
    }

    private protected override bool Holds(Vector2 point) => point.LengthSquared() <= Radius * Radius;

    private protected override bool Touches(ReadOnlySpan<Vector2> convex) =>
        Polygon.Holds(convex, Vector2.Zero) || Polygon.Distance(convex, Vector2.Zero) <= Radius;

    private protected override float Entry(Vector2 from, Vector2 step)
    {
        float a = step.LengthSquared(), b = Vector2.Dot(from, step), c = from.LengthSquared() - Radius * Radius;
        // Takes the nearer quadratic root: from (-2, 0), step (1, 0), radius 0.5 gives 1.5. A miss
        // yields NaN, which fails the pattern.
        return (-b - MathF.Sqrt(b * b - a * c)) / a is >= 0 and var steps ? steps : float.PositiveInfinity;
    }
}
