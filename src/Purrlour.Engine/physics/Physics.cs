namespace Purrlour.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector2 Point);

/// <summary>Answers what lies at a point or along a ray, among a world's running colliders.</summary>
public sealed class Physics
{
    private readonly List<Collider> colliders = [];
    private Node? hovered;

    /// <summary>Every collider at a world point, front-most first: by depth, then the later in the scene.</summary>
    public List<Collider> HitsAt(Vector2 point)
    {
        List<Collider> hits = colliders.FindAll(collider => collider.Contains(point));
        hits.Sort(FrontFirst);
        return hits;
    }

    /// <summary>
    /// Every collider along a ray, nearest first. Pass a list to have it refilled instead of a new one.
    /// </summary>
    public List<RayHit> Raycast(Vector2 origin, Vector2 direction, float length, List<RayHit>? hits = null)
    {
        (hits ??= []).Clear();
        if (direction != Vector2.Zero)
            direction = Vector2.Normalize(direction);

        foreach (Collider collider in colliders)
        {
            float distance = collider.DistanceAlong(origin, direction);
            if (distance <= length && float.IsFinite(distance))
                hits.Add(new RayHit(collider, distance, origin + direction * distance));
        }

        hits.Sort(static (a, b) =>
            a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : FrontFirst(a.Collider, b.Collider));
        return hits;
    }

    /// <summary>
    /// Every collider that a box touches as it slides along a direction, front-most first. The box turns anticlockwise
    /// by so many degrees about its centre. Pass a list to have it refilled instead of a new one.
    /// </summary>
    public List<Collider> BoxCast(
        Vector2 centre, Vector2 size, float degrees, Vector2 direction, float distance, List<Collider>? hits = null)
    {
        (hits ??= []).Clear();
        Span<Vector2> swept = stackalloc Vector2[8], inShape = stackalloc Vector2[8];
        swept = Sweep.OfBox(centre, size, degrees, direction, Math.Max(distance, 0), swept);
        foreach (Collider collider in colliders)
        {
            if (collider.Touches(swept, inShape))
                hits.Add(collider);
        }

        hits.Sort(FrontFirst);
        return hits;
    }

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);

    internal void TrackHover(Input input)
    {
        Node? now = input.IsHovering && Camera.Main is { } camera
            ? FrontAt(camera.ScreenToWorld(input.PointerPosition))?.Node
            : null;
        if (now == hovered)
            return;

        Tell(hovered, static hoverable => hoverable.OnHoverLeave());
        hovered = now;
        Tell(hovered, static hoverable => hoverable.OnHoverEnter());
    }

    private Collider? FrontAt(Vector2 point)
    {
        Collider? front = null;
        foreach (Collider collider in colliders)
        {
            if (collider.Contains(point) && (front is null || FrontFirst(collider, front) < 0))
                front = collider;
        }

        return front;
    }

    private static void Tell(Node? node, Action<IHoverable> news)
    {
        if (node.IsAlive() && node.Get<IHoverable>() is { } hoverable)
            Guard.Run(news, hoverable);
    }

    private static int FrontFirst(Collider a, Collider b) =>
        a.Node.Position.Z.CompareTo(b.Node.Position.Z) is not 0 and var byDepth
            ? byDepth
            : b.Node.CompareSceneOrder(a.Node);
}
