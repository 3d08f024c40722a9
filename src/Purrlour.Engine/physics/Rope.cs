/*
 * Simulates a chain of knots and writes it into a Line in world space. OnStart lays the knots
 * evenly between both ends; each late tick then swings them and repeatedly pulls overlong links
 * in. Both end nodes must be set before the start.
 */
using System.Runtime.InteropServices;

namespace Purrlour.Engine;

/// <summary>Makes its node's <see cref="Line"/> a rope that hangs and swings between two nodes.</summary>
public sealed class Rope : Component
{
    private const int Links = 24;
    private const int PullsPerTick = 30;
    private const float Gravity = 20;
    private const float SpeedKept = 0.95f;

    /// <summary>
    /// Last tick's knots; their difference from the current ones serves as velocity.
    /// </summary>
    private readonly Vector2[] before = new Vector2[Links + 1];
    private Line line = null!;

    public Node StartPoint { get; set; } = null!;

    public Node EndPoint { get; set; } = null!;

    /// <summary>Units; the rope stretches when its ends are further apart.</summary>
    public float Length { get; set; } = 3;

    protected override void OnStart()
    {
        for (int i = 0; i <= Links; i++)
            before[i] = Vector2.Lerp(StartPoint.Position.XY(), EndPoint.Position.XY(), (float)i / Links);
        line = Node.Get<Line>() ?? Node.Add<Line>();
        (line.Points, line.InWorld) = ([.. before], true);
    }

    protected override void OnLateTick()
    {
        Span<Vector2> knots = CollectionsMarshal.AsSpan(line.Points);
        var fall = new Vector2(0, -Gravity * DeltaTime * DeltaTime);
        // The right side is read in full first, so before receives the knot's old place.
        for (int i = 0; i <= Links; i++)
            (knots[i], before[i]) = (knots[i] + (knots[i] - before[i]) * SpeedKept + fall, knots[i]);

        Vector2 start = StartPoint.Position.XY(), end = EndPoint.Position.XY();
        for (int pull = 0; pull < PullsPerTick; pull++)
        {
            for (int i = 0; i < Links; i++)
                Tighten(ref knots[i], ref knots[i + 1], Length / Links);
            (knots[0], knots[Links]) = (start, end);
        }
    }

    private static void Tighten(ref Vector2 a, ref Vector2 b, float longest)
    {
        float length = Vector2.Distance(a, b);
        if (length <= longest)
            return;

        // Each end takes half the excess: length 2 against longest 1 moves both by 0.5.
        Vector2 pull = (b - a) * (1 - longest / length) / 2;
        (a, b) = (a + pull, b - pull);
    }
}
