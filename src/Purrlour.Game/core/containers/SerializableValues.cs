namespace Purrlour.Game;

/// <summary>A point in the form it is stored in.</summary>
public readonly record struct Vector3Serializer(float x, float y, float z)
{
    public Vector3Serializer(Vector3 v) : this(v.X, v.Y, v.Z) { }

    public Vector3 getV3() => new(x, y, z);
}

/// <summary>A rotation in the form it is stored in.</summary>
public readonly record struct QuaternionSerializer(float x, float y, float z, float w)
{
    public QuaternionSerializer(Quaternion q) : this(q.X, q.Y, q.Z, q.W) { }

    public Quaternion getQ() => new(x, y, z, w);
}

/// <summary>A colour in the form it is stored in.</summary>
public readonly record struct ColorSerializer(float r, float g, float b, float a)
{
    public ColorSerializer(Color c) : this(c.R, c.G, c.B, c.A) { }

    public Color getColor() => new(r, g, b, a);
}

/// <summary>Marks a node whose values are stored in these forms.</summary>
public sealed class CustomSerializer : Component;
