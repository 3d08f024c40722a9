namespace Purrlour.Game;

/// <summary>Geometry of segments and closed polygons in the plane.</summary>
public static class MyHelper
{
    private const float RadiansPerDegree = 0.017453292f;
    private const float GroundMargin = 0.01f;

    public static float pointToLineDist(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.Distance(p, pointToLineDist_Point(p, a, b));

    /// <summary>The point of the segment from <paramref name="a"/> to <paramref name="b"/> that is nearest.</summary>
    public static Vector2 pointToLineDist_Point(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        float t = d == Vector2.Zero ? 0 : Vector2.Dot(p - a, d) / d.LengthSquared();
        return t <= 0 ? a : t >= 1 ? b : a + t * d;
    }

    /// <summary>The nearest point of the outline.</summary>
    public static Vector2 pintoToPolygonMinDist(Vector2 point, IReadOnlyList<Vector2> points) => points.Count == 0
        ? new Vector2(float.MaxValue)
        : Edges(points).Select(edge => pointToLineDist_Point(point, edge.A, edge.B))
            .MinBy(nearest => Vector2.Distance(point, nearest));

    public static bool IsInPolygon(Vector3 c, IReadOnlyList<Vector2> polygonPoints) =>
        Crossings(polygonPoints, c.Y).Count(x => c.X <= x) % 2 == 1;

    /// <summary>Looks along the vertical through the point, for a point that is to fall onto the polygon.</summary>
    /// <param name="isUp">No edge lies above the point.</param>
    /// <param name="hitPoint">Where the point would land.</param>
    /// <returns>True when the point is free, outside the polygon.</returns>
    public static bool IsInPolygon(Vector3 c, IReadOnlyList<Vector3> polygonPoints, out bool isUp, out Vector3 hitPoint)
    {
        hitPoint = new Vector3(float.MinValue);
        int above = 0;
        // With x and y swapped, the vertical is a horizontal like those that the other tests use.
        Vector2[] swapped = [.. polygonPoints.Select(p => new Vector2(p.Y, p.X))];
        foreach ((Vector2 a, Vector2 b) in Edges(swapped))
        {
            if (!Spans(a, b, c.X))
                continue;

            float height = CrossingX(a, b, c.X);
            bool isLevel = a.X == b.X;
            if ((isLevel || c.Y >= height) && height > hitPoint.Y)
                hitPoint = c with { Y = height };
            if (c.Y <= height)
                above++;
        }

        isUp = above == 0;
        return above % 2 == 0;
    }

    /// <summary>How far the polygon reaches left and right at the point's height, or the nearest it has.</summary>
    public static void FindGroundX(Vector3 c, IReadOnlyList<Vector3> polygonPoints, out float minX, out float maxX)
    {
        Vector2[] points = [.. polygonPoints.Select(p => p.AsVector2())];
        float y = Math.Min(Math.Max(c.Y, points.Min(p => p.Y) + GroundMargin), points.Max(p => p.Y) - GroundMargin);
        float[] crossings = [.. Crossings(points, y)];
        minX = crossings.Min();
        maxX = crossings.Max() - GroundMargin;
    }

    /// <summary>The outermost crossings at the point's height. Appends the outline's start to its end.</summary>
    public static void FindMinMaxX(Vector2 hitPos, List<Vector2> points, out float minX, out float maxX)
    {
        points.Add(points[0]);
        (minX, maxX) = (float.MaxValue, float.MinValue);
        foreach ((Vector2 a, Vector2 b) in points.Zip(points.Skip(1)))
        {
            // A level edge has no one crossing; the edges that meet it supply its two ends.
            if (a.Y == b.Y || hitPos.Y < Math.Min(a.Y, b.Y) || hitPos.Y > Math.Max(a.Y, b.Y))
                continue;

            float x = CrossingX(a, b, hitPos.Y);
            (minX, maxX) = (Math.Min(minX, x), Math.Max(maxX, x));
        }
    }

    /// <summary>Turns <paramref name="p1"/> clockwise about <paramref name="center"/>.</summary>
    public static Vector3 PointRotate(Vector3 center, Vector3 p1, float eulerAngleZ)
    {
        (float sin, float cos) = MathF.SinCos(eulerAngleZ * RadiansPerDegree);
        Vector3 d = p1 - center;
        return new Vector3(center.X + cos * d.X + sin * d.Y, center.Y - sin * d.X + cos * d.Y, center.Z);
    }

    /// <summary>Turns <paramref name="pos"/> counter-clockwise about (r.X, r.Y) by r.X degrees.</summary>
    public static Vector3 RotateAngle(Vector3 r, Vector3 pos) => PointRotate(r with { Z = 0 }, pos, -r.X);

    /// <summary>Clamps without minding bounds that have crossed, as they do round something too wide to fit.</summary>
    public static float ClampLowFirst(float value, float low, float high) => value < low ? low : Math.Min(value, high);

    private static IEnumerable<(Vector2 A, Vector2 B)> Edges(IReadOnlyList<Vector2> points) =>
        points.Select((point, i) => (points[i == 0 ? ^1 : i - 1], point));

    private static IEnumerable<float> Crossings(IReadOnlyList<Vector2> points, float y) =>
        Edges(points).Where(edge => Spans(edge.A, edge.B, y)).Select(edge => CrossingX(edge.A, edge.B, y));

    // Open at the lower end, so that a corner shared by two edges counts once.
    private static bool Spans(Vector2 a, Vector2 b, float y) => y > Math.Min(a.Y, b.Y) && y <= Math.Max(a.Y, b.Y);

    private static float CrossingX(Vector2 a, Vector2 b, float y) => a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
}
