using Purrlour.Game;

namespace Purrlour.Playtest;

public sealed partial class Player
{
    private const float EdgeMargin = 20;
    private const float RubsPerSecond = 1.5f;
    private const int PinnedTicks = Clock.TicksPerSecond;

    /// <summary>
    /// When set, tools are taken as far in this direction as they show, which is the hardest way to reach with them.
    /// </summary>
    public Vector2? GripTowards { get; set; }

    public static Vector2 OnScreen(Vector3 worldPoint) => Camera.Main!.WorldToScreen(worldPoint);

    /// <summary>Whether a tool is at rest where a finger would be allowed to take it.</summary>
    public static bool CanTake(TouchItem item) =>
        TouchFrame.Instance.allTouchCanUse && item is { IsRunning: true, FingerID: < 0 } && item.CanTouch()
        && IsInPicture(item.this_Coll2D!.Bounds);

    public void Tap(Collider collider) => Expect(TryTap(collider), $"{collider} to be in sight and within reach");

    /// <summary>False, with nothing done, when no part of the collider can be reached.</summary>
    public bool TryTap(Collider collider)
    {
        if (SpotOn(collider) is not { } spot)
            return false;
        Hand.Tap(spot);
        return true;
    }

    /// <summary>
    /// Takes a tool by any part that shows, and keeps its tip on the aim for as long as the tool stays in the hand.
    /// </summary>
    public void Work(TouchItem tool, Node tip, Func<Vector2?> aim, float rub = 0)
    {
        if (GripOn(tool.this_Coll2D) is not { } grip)
            return;

        Hand.MoveTo(grip);
        Hand.Press();

        // A tool taken far down its arm cannot bring its tip to what lies low: the hand meets the edge of the picture.
        // A player lets go there and takes it again.
        for (int pinned = 0; tool is { IsRunning: true, FingerID: Input.Mouse } && !HasLostPatience;)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * RubsPerSecond * World.Clock.Time);
            Vector2 correction = tool.canMove && aim() is { } target
                ? OnScreen((target + new Vector2(cos, sin) * rub).WithZ(0)) - OnScreen(tip.Position)
                : Vector2.Zero;
            Vector2 wanted = Hand.Position + correction;
            pinned = Screen.Clamp(wanted) != wanted ? pinned + 1 : 0;
            if (pinned > PinnedTicks)
                break;
            Hand.StepTowards(wanted);
        }

        if (tool is DragHand { isWorkFin: true })
            progressedAt = Game.Ticks;
        Hand.Release();
    }

    // A tool pushed into a corner may show so little that no point near its middle is in the picture; it is taken by
    // the part that shows.
    private Vector2? GripOn(Collider collider) => GripTowards is { } way
        ? SpotsOn(collider, share: 1).MaxBy(pixel => Vector2.Dot(pixel!.Value, way))
        : SpotOn(collider) ?? SpotsShowing(collider).FirstOrDefault();

    /// <summary>Some point well inside a collider; the seed decides which.</summary>
    public Vector2? SpotOn(Collider collider) => SpotsOn(collider, share: 0.8f).FirstOrDefault();

    /// <summary>
    /// Pixels on a collider, within a share of its reach, that are in the picture and under no panel.
    /// </summary>
    private IEnumerable<Vector2?> SpotsOn(Collider collider, float share)
    {
        const int Tries = 200;
        Bounds bounds = collider.Bounds;
        for (int i = 0; i < Tries; i++)
        {
            var aside = new Vector2(random.Between(-share, share), random.Between(-share, share));
            Vector2 point = bounds.Center.XY() + bounds.Extents.XY() * aside;
            Vector2 pixel = OnScreen(point.WithZ(0));
            if (collider.Contains(point) && IsInPicture(new Bounds(point.WithZ(0), Vector3.Zero))
                && !DontDestory.IsPointerHitUI(pixel))
                yield return pixel;
        }
    }

    /// <summary>Pixels on a collider, drawn from the part of its bounds that is in the picture, and under no panel.</summary>
    private IEnumerable<Vector2?> SpotsShowing(Collider collider)
    {
        const int Tries = 200;
        Bounds bounds = collider.Bounds;
        Vector2 a = OnScreen(bounds.Min), b = OnScreen(bounds.Max);
        Vector2 low = Vector2.Max(Vector2.Min(a, b), new Vector2(EdgeMargin));
        Vector2 high = Vector2.Min(Vector2.Max(a, b), Screen.Size - new Vector2(EdgeMargin));
        if (!Vector2.GreaterThanAll(high, low) || !Vector2.GreaterThanAll(Vector2.Abs(b - a), Vector2.Zero))
            yield break;

        for (int i = 0; i < Tries; i++)
        {
            Vector2 pixel = Vector2.Lerp(low, high, new Vector2(random.NextSingle(), random.NextSingle()));
            Vector2 point = Vector2.Lerp(bounds.Min.XY(), bounds.Max.XY(), (pixel - a) / (b - a));
            if (collider.Contains(point) && !DontDestory.IsPointerHitUI(pixel))
                yield return pixel;
        }
    }

    private static bool IsInPicture(Bounds bounds) =>
        Vector2.GreaterThanAll(OnScreen(bounds.Max), new Vector2(EdgeMargin))
        && Vector2.LessThanAll(OnScreen(bounds.Min), Screen.Size - new Vector2(EdgeMargin));
}
