/*
 * Samples the curve into a list of points and hands it to the line in world space. Each tick
 * traces positions anew, so the line follows moving nodes, and a curve drawn by
 * BezierCurveWithThree lasts only until a tick with nodes in positions.
 */
namespace Purrlour.Game;

/// <summary>Keeps a line on the Bézier curve whose control points are some nodes.</summary>
public sealed class BezierCurvePointRenderer : Component
{
    public Node point1 = null!, point2 = null!, point3 = null!;
    public Line lineRenderer = null!;
    public int vertexCount;
    public Node[] positions = [];

    private readonly List<Vector2> pointList = [];

    public void BezierCurveWithThree() => Trace([point1, point2, point3]);

    protected override void OnTick() => Trace(positions);

    private static Vector2 UnlimitBezierCurve(ReadOnlySpan<Node> controls, float t)
    {
        Span<Vector2> points = stackalloc Vector2[controls.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = controls[i].Position.XY();
        // Each pass blends neighbours by t and leaves one point fewer: four controls become three,
        // two, then the point on the curve.
        for (int left = points.Length - 1; left > 0; left--)
        {
            for (int i = 0; i < left; i++)
                points[i] = Vector2.Lerp(points[i], points[i + 1], t);
        }

        return points[0];
    }

    private void Trace(ReadOnlySpan<Node> controls)
    {
        pointList.Clear();
        if (controls.IsEmpty)
            return;

        // A vertexCount of 4 samples t at 0, 0.25, 0.5, 0.75 and 1. At 0 or below the step is
        // infinite, which leaves only the start.
        for (float t = 0; t <= 1; t += 1f / Math.Max(vertexCount, 0))
            pointList.Add(UnlimitBezierCurve(controls, t));
        // Rounding can carry t past 1 before the last sample, so the end is added explicitly, even
        // if that repeats it.
        pointList.Add(controls[^1].Position.XY());
        (lineRenderer.Points, lineRenderer.InWorld) = (pointList, true);
    }
}
