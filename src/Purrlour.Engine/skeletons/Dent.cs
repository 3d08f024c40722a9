using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A soft drawing pulled aside about a point, most at the centre and not at all at the rim.</summary>
internal readonly record struct Dent(Vector2 Centre, float Radius, Vector2 Shift)
{
    private const int Cells = 16;

    // A fine grid over the dent, in a frame of one more cell that reaches the edges of the drawing.
    private const int Lines = Cells + 3;

    private static readonly ushort[] Triangles =
    [
        .. from row in Enumerable.Range(0, Lines - 1)
           from column in Enumerable.Range(0, Lines - 1)
           from corner in (int[])[0, 1, Lines, 1, Lines + 1, Lines]
           select (ushort)(row * Lines + column + corner),
    ];

    /// <summary>A pull as long as the radius would fold the drawing over itself, so it gives less and less.</summary>
    private Vector2 Yield => Shift * (MathF.Tanh(Shift.Length() / Limit) * Limit / Shift.Length());

    private float Limit => Radius * 0.6f;

    public Vector2 Apply(Vector2 point) =>
        point + Yield * Ease.InOutSine.Apply(1 - Vector2.Distance(point, Centre) / Radius);

    public void Draw(Painter painter, Art art, in Matrix3x2 toSurface, Color tint)
    {
        SKRect box = art.Bounds;
        var reach = SKRect.Inflate(SKRect.Create(Centre.X, Centre.Y, 0, 0), Radius, Radius);
        if (!box.IntersectsWith(reach))
        {
            painter.Draw(art, toSurface, tint);
            return;
        }

        box = SKRect.Union(SKRect.Inflate(box, 2, 2), reach);
        SKPoint[] flat = new SKPoint[Lines * Lines], bent = new SKPoint[Lines * Lines];
        for (int i = 0; i < flat.Length; i++)
        {
            var point = new Vector2(
                GridLine(i % Lines, box.Left, Centre.X, box.Right), GridLine(i / Lines, box.Top, Centre.Y, box.Bottom));
            (flat[i], bent[i]) = (point, Apply(point));
        }

        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, bent, flat, null, Triangles);
        painter.Draw(art, mesh, toSurface, tint);
    }

    private float GridLine(int line, float first, float middle, float last) => line switch
    {
        0 => first,
        Lines - 1 => last,
        _ => middle + Radius * (2f * (line - 1) / Cells - 1),
    };
}
