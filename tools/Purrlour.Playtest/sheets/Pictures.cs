/*
 * Renders art to bitmaps, tiles such bitmaps into a labelled sheet and writes a bitmap out as PNG.
 * A caller takes a picture from Of, may pass several to ContactSheet, and hands the result to
 * Save. The bitmaps returned belong to the caller, which has to dispose of them.
 */
using SkiaSharp;

namespace Purrlour.Playtest;

/// <summary>Makes and saves the tool's pictures.</summary>
public static class Pictures
{
    public static Color Backdrop => new(0.87f, 0.89f, 0.9f);

    /// <summary>Draws a part of some art so that its longer side has the given number of pixels.</summary>
    public static SKBitmap Of(Art art, SKRect view, float size)
    {
        // The longer side sets the scale: a view of 200 by 100 at size 600 is scaled by 3, to 600
        // by 300.
        float scale = size / Math.Max(view.Width, view.Height);
        // A very thin view would round to zero pixels on its short side, so each side is kept at
        // one or more.
        Vector2 pixels = Vector2.Max(Vector2.Round(new Vector2(view.Width, view.Height) * scale), Vector2.One);
        var picture = new SKBitmap((int)pixels.X, (int)pixels.Y);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(Backdrop.ToSkia());
        canvas.Scale(scale);
        canvas.Translate(-view.Left, -view.Top);
        art.Paint(canvas);
        return picture;
    }

    /// <summary>Lays pictures of one size out in rows, each under its label.</summary>
    public static SKBitmap ContactSheet(IReadOnlyList<(string Label, SKBitmap Picture)> frames, int columns)
    {
        const int Gap = 4, Caption = 22;
        // The first picture sets the cell for all, so the list must not be empty, and a larger
        // picture would spill into the next cell.
        int width = frames[0].Picture.Width + Gap, height = frames[0].Picture.Height + Caption;
        // Rows round up: 13 frames in 6 columns give 12 / 6 + 1 = 3 rows.
        var sheet = new SKBitmap(width * Math.Min(columns, frames.Count), height * ((frames.Count - 1) / columns + 1));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        foreach ((int i, (string label, SKBitmap picture)) in frames.Index())
        {
            (int row, int column) = Math.DivRem(i, columns);
            using SKImage image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, column * width, row * height + Caption, SKSamplingOptions.Default);
            Label(canvas, label, new SKPoint(column * width + Gap, row * height + Caption - 5), SKColors.Black);
        }

        return sheet;
    }

    public static void Label(SKCanvas canvas, string text, SKPoint at, SKColor color)
    {
        using var font = new SKFont(SKTypeface.Default, 16);
        using var halo = new SKPaint { Color = SKColors.White, IsStroke = true, StrokeWidth = 3, IsAntialias = true };
        using var ink = new SKPaint { Color = color, IsAntialias = true };
        // The white outline goes down first, or it would cover the ink.
        canvas.DrawText(text, at, SKTextAlign.Left, font, halo);
        canvas.DrawText(text, at, SKTextAlign.Left, font, ink);
    }

    /// <summary>Writes a PNG and prints its path.</summary>
    public static void Save(SKBitmap picture, string path)
    {
        // A bare file name has no directory part to create, hence the full path first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using SKPixmap pixels = picture.PeekPixels();
        using SKData? png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        File.WriteAllBytes(path, png!.ToArray());
        Console.WriteLine(path);
    }
}
