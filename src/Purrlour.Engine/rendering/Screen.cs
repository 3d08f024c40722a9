using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>The picture as the game sees it, whatever the window: 1920 by 1080 pixels from the bottom left.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const float PixelsPerUnit = 100;

    public static Vector2 Size => new(Width, Height);

    /// <summary>What no notch hides: all of it, since the picture is fitted into the window.</summary>
    public static SKRect SafeArea => SKRect.Create(Width, Height);

    /// <summary>From the pixels of art (y down) to the units of the node that carries it (y up).</summary>
    public static Matrix3x2 ArtToUnits => Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit);

    public static Vector2 UnitsToArt(Vector2 point) => new Vector2(point.X, -point.Y) * PixelsPerUnit;

    /// <summary>Far more than a transform rounds away, far less than a pixel.</summary>
    private const float EdgeInset = 1 / 64f;

    /// <summary>The nearest point that lies on the picture's pixels.</summary>
    /// <remarks>Its right and top edges belong to no pixel, as they belong to no box that covers the screen: a pointer
    /// left there would pass through a full-screen panel to the colliders of the world behind it.</remarks>
    public static Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Vector2.Zero, Size - new Vector2(EdgeInset));

    /// <summary>Whether a point lies on the picture, its edges included.</summary>
    public static bool Holds(Vector2 point) => Vector2.Clamp(point, Vector2.Zero, Size) == point;

    /// <summary>The largest picture that fits a surface, in its middle and on whole pixels.</summary>
    public static SKRect Letterbox(int surfaceWidth, int surfaceHeight)
    {
        float scale = Math.Min((float)surfaceWidth / Width, (float)surfaceHeight / Height);
        int width = (int)MathF.Round(Width * scale), height = (int)MathF.Round(Height * scale);
        return SKRect.Create((surfaceWidth - width) / 2, (surfaceHeight - height) / 2, width, height);
    }

    /// <summary>From screen pixels (y up) to the pixels of a surface (y down) on which the picture fills a rectangle.</summary>
    public static Matrix3x2 ToSurface(SKRect picture) =>
        new(picture.Width / Width, 0, 0, -picture.Height / Height, picture.Left, picture.Bottom);
}
