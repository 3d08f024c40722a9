namespace Purrlour.Engine;

/// <summary>Turns in degrees, anticlockwise. Three angles apply about z first, then x, then y.</summary>
public static class Angles
{
    /// <summary>The same turn in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float wrapped = degrees % 360;
        return wrapped < 0 ? (wrapped + 360) % 360 : wrapped;
    }

    public static Vector3 Wrap(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>The same turn the short way round, in (-180, 180].</summary>
    public static float Shortest(float degrees) =>
        Wrap(degrees) is var wrapped && wrapped > 180 ? wrapped - 360 : wrapped;

    public static Vector3 Shortest(Vector3 degrees) =>
        new(Shortest(degrees.X), Shortest(degrees.Y), Shortest(degrees.Z));

    /// <summary>The turn that carries one direction onto another; 0 when either is empty.</summary>
    public static float Between(Vector2 from, Vector2 to) =>
        from == Vector2.Zero || to == Vector2.Zero
            ? 0
            : float.RadiansToDegrees(MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)));

    public static Quaternion ToRotation(Vector3 degrees)
    {
        Vector3 radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        Vector3 radians = MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(x, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(x, MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(Vector3.RadiansToDegrees(radians));
    }
}
