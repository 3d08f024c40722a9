namespace Purrlour.Engine;

/// <summary>The outline that a shape covers as it slides in a straight line.</summary>
internal static class Sweep
{
    /// <summary>The convex outline, anticlockwise, that a turned box covers on its way.</summary>
    /// <param name="room">Eight points, of which those of the outline are returned.</param>
    public static Span<Vector2> OfBox(
        Vector2 centre, Vector2 size, float degrees, Vector2 direction, float distance, Span<Vector2> room)
    {
        Matrix3x2 turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        Vector2 half = size / 2, along = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction) * distance;
        Span<Vector2> points = stackalloc Vector2[8];
        ReadOnlySpan<Vector2> signs = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        for (int i = 0; i < 4; i++)
        {
            points[i] = centre + Vector2.Transform(half * signs[i], turn);
            points[i + 4] = points[i] + along;
        }

        return Hull(points, room);
    }

    // Andrew's monotone chain over a handful of points.
    private static Span<Vector2> Hull(scoped Span<Vector2> points, Span<Vector2> room)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        Span<Vector2> hull = stackalloc Vector2[points.Length * 2];
        int count = 0;
        for (int i = 0; i < points.Length; i++)
            Push(hull, ref count, 2, points[i]);
        for (int i = points.Length - 2, floor = count + 1; i >= 0; i--)
            Push(hull, ref count, floor, points[i]);

        count = Math.Max(count - 1, 1);
        hull[..count].CopyTo(room);
        return room[..count];
    }

    private static void Push(Span<Vector2> hull, ref int count, int floor, Vector2 point)
    {
        while (count >= floor && Turn(hull[count - 2], hull[count - 1], point) <= 0)
            count--;
        hull[count++] = point;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
