namespace Purrlour.Engine;

/// <summary>An upright box: a centre and how far it reaches along each axis.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2;

    public static Bounds Spanning(Vector2 min, Vector2 max, float z = 0) =>
        new(new Vector3((min + max) / 2, z), new Vector3((max - min) / 2, 0));

    /// <summary>The box round both.</summary>
    public Bounds Union(Bounds other)
    {
        (Vector3 min, Vector3 max) = (Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
        return new Bounds((min + max) / 2, (max - min) / 2);
    }
}
