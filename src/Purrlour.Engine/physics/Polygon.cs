/*
 * Tests outlines given as corners in order, with the last joined back to the first. The colliders
 * call it with points in their own space, and only BoundsOf moves corners to the world. Overlap
 * combines the edge test in Meet with the inside test in Holds, and both Meet and Entry rest on
 * the sign or ratio of cross products.
 */
namespace Purrlour.Engine;

/// <summary>The geometry that boxes and polygons share.</summary>
internal static class Polygon
{
    public static Bounds BoundsOf(ReadOnlySpan<Vector2> corners, Matrix3x2 toWorld, float z)
    {
        // Seeding from a real corner keeps the origin out of the box; with no corners the result
        // is a box of no size at the shape's middle.
        Vector2 min = corners.IsEmpty ? toWorld.Translation : Vector2.Transform(corners[0], toWorld), max = min;
        foreach (Vector2 corner in corners)
        {
            Vector2 point = Vector2.Transform(corner, toWorld);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Bounds.Spanning(min, max, z);
    }

    public static bool Holds(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        bool inside = false;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 a = corners[i], b = corners[(i + 1) % corners.Length];
            // Counts edges crossed by a ray going right; an odd count means inside. The one-sided
            // comparison counts a corner shared by two edges once, and skips level edges, so the
            // division never meets zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }

        return inside;
    }

    public static float Entry(ReadOnlySpan<Vector2> corners, Vector2 from, Vector2 step)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 edge = corners[(i + 1) % corners.Length] - corners[i], gap = corners[i] - from;
            float across = Cross(step, edge);
            // The first ratio is the place along the edge, the second the number of steps along
            // the ray. A parallel edge divides by zero, and the infinity or NaN fails the range
            // test.
            if (Cross(gap, step) / across is >= 0 and <= 1 && Cross(gap, edge) / across is >= 0 and var steps)
                nearest = Math.Min(nearest, steps);
        }

        return nearest;
    }

    /// <summary>Whether two outlines share a point: their edges meet, or one lies inside the other.</summary>
    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.IsEmpty || b.IsEmpty)
            return false;

        for (int i = 0; i < a.Length; i++)
        {
            for (int j = 0; j < b.Length; j++)
            {
                if (Meet(a[i], a[(i + 1) % a.Length], b[j], b[(j + 1) % b.Length]))
                    return true;
            }
        }

        // With no edges meeting, the outlines are apart or one is wholly inside the other, so one
        // corner of each decides.
        return Holds(a, b[0]) || Holds(b, a[0]);
    }

    /// <summary>How far a point lies from the nearest edge of an outline.</summary>
    public static float Distance(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 a = corners[i], edge = corners[(i + 1) % corners.Length] - a;
            // Clamping keeps the nearest point on the segment; an edge of no length would
            // otherwise give 0 / 0.
            float along = edge == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, a + edge * along));
        }

        return nearest;
    }

    /// <summary>Whether two segments share a point, touching ends included.</summary>
    private static bool Meet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Each sign tells on which side of one segment's line an end of the other lies.
        float abc = Cross(b - a, c - a), abd = Cross(b - a, d - a), cda = Cross(d - c, a - c), cdb = Cross(d - c, b - c);
        if (((abc > 0 && abd < 0) || (abc < 0 && abd > 0)) && ((cda > 0 && cdb < 0) || (cda < 0 && cdb > 0)))
            return true;

        return (abc == 0 && Within(a, b, c)) || (abd == 0 && Within(a, b, d))
            || (cda == 0 && Within(c, d, a)) || (cdb == 0 && Within(c, d, b));
    }

    // Whether a point known to lie on the line of a segment lies on the segment.
    private static bool Within(Vector2 a, Vector2 b, Vector2 point) =>
        point.X >= Math.Min(a.X, b.X) && point.X <= Math.Max(a.X, b.X)
        && point.Y >= Math.Min(a.Y, b.Y) && point.Y <= Math.Max(a.Y, b.Y);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
