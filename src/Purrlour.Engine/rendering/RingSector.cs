using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>The part of a piece of art that a hand sweeping clockwise from twelve o'clock has passed, as a path kept
/// while the art and the angle stay.</summary>
internal sealed class RingSector : IDisposable
{
    private SKPath? path;
    private (Art? Art, float Angle) madeFor;

    /// <summary>In the art's pixels, y down, far enough out to hold all of the art.</summary>
    public SKPath For(Art art, float degrees)
    {
        if (path is not null && madeFor == (art, degrees))
            return path;

        SKRect bounds = art.Bounds;
        float reach = float.Hypot(bounds.Width, bounds.Height);
        using var builder = new SKPathBuilder();
        builder.MoveTo(bounds.MidX, bounds.MidY);
        builder.ArcTo(SKRect.Create(bounds.MidX - reach, bounds.MidY - reach, 2 * reach, 2 * reach), -90, degrees, forceMoveTo: false);
        builder.Close();
        path?.Dispose();
        (path, madeFor) = (builder.Detach(), (art, degrees));
        return path;
    }

    public void Dispose() => path?.Dispose();
}
