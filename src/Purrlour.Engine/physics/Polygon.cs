namespace Purrlour.Engine;

/// <summary>The geometry that boxes and polygons share.</summary>
internal static class Polygon
{
    public static Bounds BoundsOf(ReadOnlySpan<Vector2> corners, Matrix3x2 toWorld, float z)
    {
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
            if (Cross(gap, step) / across is >= 0 and <= 1 && Cross(gap, edge) / across is >= 0 and var steps)
                nearest = Math.Min(nearest, steps);
        }

        return nearest;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
