namespace Purrlour.Engine;

/// <summary>A shape on a node that points and rays can hit while it is running.</summary>
public abstract class Collider : Component
{
    /// <summary>The shape's middle, in the node's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The upright box round the shape, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>From the shape's own space, with its middle at the origin, to the world.</summary>
    public Matrix3x2 ShapeToWorld => Matrix3x2.CreateTranslation(Offset) * Node.ToWorld.Flatten();

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(ShapeToWorld, out Matrix3x2 toShape) && Holds(Vector2.Transform(worldPoint, toShape));

    /// <summary>How far a ray goes before it meets the shape: 0 from inside, infinity if it misses.</summary>
    public float DistanceAlong(Vector2 origin, Vector2 unitDirection)
    {
        if (!Matrix3x2.Invert(ShapeToWorld, out Matrix3x2 toShape))
            return float.PositiveInfinity;

        Vector2 from = Vector2.Transform(origin, toShape);
        return Holds(from) ? 0 : Entry(from, Vector2.TransformNormal(unitDirection, toShape));
    }

    /// <summary>Whether the shape touches a convex outline in the world.</summary>
    /// <param name="room">As long as the outline, for the outline in the shape's own space.</param>
    internal bool Touches(ReadOnlySpan<Vector2> convex, Span<Vector2> room)
    {
        if (!Matrix3x2.Invert(ShapeToWorld, out Matrix3x2 toShape))
            return false;

        Span<Vector2> local = room[..convex.Length];
        for (int i = 0; i < convex.Length; i++)
            local[i] = Vector2.Transform(convex[i], toShape);
        return Touches(local);
    }

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);

    private protected abstract bool Holds(Vector2 point);

    /// <summary>Whether the shape touches a convex outline given in its own space.</summary>
    private protected abstract bool Touches(ReadOnlySpan<Vector2> convex);

    /// <summary>How many steps take a point outside the shape to its edge.</summary>
    private protected abstract float Entry(Vector2 from, Vector2 step);
}
