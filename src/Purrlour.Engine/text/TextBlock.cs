using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A text shaped, wrapped and shrunk to fit a box, ready to be drawn any number of times.</summary>
public sealed class TextBlock : IDisposable
{
    private const float LineHeight = 1.35f, Baseline = 1.04f;
    private const float ShrinkStep = 0.96f, SmallestSize = 8;

    /// <param name="box">The width and height to fit, in pixels.</param>
    public TextBlock(string text, TextStyle style, Vector2 box)
    {
        Paragraph[] paragraphs = [.. text.Split('\n').Select(part => new Paragraph(part, style))];
        Size = style.Size;
        while (Size > SmallestSize && !Fits(paragraphs, box / Size))
            Size *= ShrinkStep;

        List<GlyphRun>[] lines = [.. paragraphs.SelectMany(part => part.WrapEvenly(box.X / Size).Select(part.Shape))];
        LineCount = lines.Length;
        float top = (box.Y - LineCount * LineHeight * Size) * style.Down;

        using var builder = new SKTextBlobBuilder();
        foreach ((int index, List<GlyphRun> line) in lines.Index())
        {
            float width = line.Sum(run => run.Glyphs.Sum(glyph => glyph.Advance)) * Size;
            var pen = new Vector2((box.X - width) * style.Across, top + (index * LineHeight + Baseline) * Size);
            foreach (GlyphRun run in line)
                Add(builder, run, ref pen);
        }

        Glyphs = builder.Build();
    }

    /// <summary>The size of an em after shrinking.</summary>
    public float Size { get; }

    public int LineCount { get; }

    /// <summary>The glyphs, measured from the box's top left corner with y down; null when there are none.</summary>
    public SKTextBlob? Glyphs { get; }

    public void Dispose() => Glyphs?.Dispose();

    private static bool Fits(Paragraph[] paragraphs, Vector2 box)
    {
        int lines = 0;
        foreach (Paragraph paragraph in paragraphs)
        {
            lines += paragraph.Wrap(box.X, out bool cutWord).Count;
            if (cutWord)
                return false;
        }

        // The air above the first line and below the last may overhang the box.
        return (lines - 1) * LineHeight + 1 <= box.Y;
    }

    private void Add(SKTextBlobBuilder builder, GlyphRun run, ref Vector2 pen)
    {
        var places = new SKPoint[run.Glyphs.Length];
        foreach ((int index, Glyph glyph) in run.Glyphs.Index())
        {
            places[index] = pen + glyph.Offset * Size;
            pen.X += glyph.Advance * Size;
        }

        using SKFont font = run.Face.AtSize(Size);
        builder.AddPositionedRun([.. run.Glyphs.Select(glyph => glyph.Id)], font, places);
    }
}
