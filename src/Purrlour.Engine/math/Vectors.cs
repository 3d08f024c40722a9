using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Steps between the plane and space, and between our matrices and Skia's.</summary>
public static class Vectors
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    /// <summary>What a pose does to the plane, seen from straight ahead.</summary>
    public static Matrix3x2 Flatten(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>How much the longer axis is enlarged.</summary>
    public static float LargestScale(this in Matrix3x2 m) =>
        MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The upright rectangle round a transformed one.</summary>
    public static SKRect Map(this in Matrix3x2 m, SKRect rect)
    {
        Vector2 middle = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), m);
        Vector2 reach =
            (Vector2.Abs(new(m.M11, m.M12)) * rect.Width + Vector2.Abs(new(m.M21, m.M22)) * rect.Height) / 2;
        return new SKRect(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y);
    }
}
