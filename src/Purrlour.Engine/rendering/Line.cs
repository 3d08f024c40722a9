/*
 * Strokes a path kept in art pixels, which is traced again only when the points differ from those
 * last traced, so a new width, colour or matrix reuses it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A round-ended stroke through a row of points, measured in units.</summary>
public sealed class Line : Visual
{
    private Vector2[] traced = [];
    private SKPath? path;

    public List<Vector2> Points { get; set; } = [];

    /// <summary>Whether the points are the world's; otherwise they move with the node.</summary>
    public bool InWorld { get; set; }

    public float Width { get; set; } = 0.1f;

    public override void Draw(Painter painter, in Matrix3x2 toSurface)
    {
        if (Points.Count < 2)
            return;

        // Compared by value, so points edited in place within the list are noticed too.
        if (path is null || !traced.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(Points)))
            Trace();
        // The path is in art pixels either way, so world points are first turned back into units.
        Matrix3x2 fromPath = InWorld ? Screen.ArtToUnits * WorldToSurface(painter, toSurface) : toSurface;
        painter.Stroke(path!, Width * Screen.PixelsPerUnit, fromPath, Color);
    }

    protected override void OnDestroy() => path?.Dispose();

    private void Trace()
    {
        // A copy, as comparing with the list itself would never show a change.
        traced = [.. Points];
        using var builder = new SKPathBuilder();
        SKPoint[] pixels = [.. traced.Select(Screen.UnitsToArt).Select(static point => new SKPoint(point.X, point.Y))];
        builder.AddPoly(pixels, close: false);
        path?.Dispose();
        path = builder.Detach();
    }
}
