using System.Diagnostics;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Draws pictures once in each way that the painter mostly draws them, onto the window and into a picture of
/// their own, a few in each frame, so that the device has made its programs for them before a scene needs them.</summary>
/// <remarks>Without a graphics card the driver compiles a new kind of drawing in the frame that meets it, for 2 to 40 ms,
/// and it compiles apart for a tint or a greyscale filter, a fade, smoothing or copying, a part of a texture or the whole,
/// a turn, the window or a picture of its own, a texture whose sides are or are not powers of two, and the cut of each
/// shape of window. Where it had never compiled them, the languages' panel met two kinds in the greeter peeking over its
/// sill, for 30 to 39 ms each, and the coder's gallery scene two, in its round port and its slanted screen, for 21 to 30
/// and 38 to 52 ms. Each frame rehearses for a few milliseconds only: its 776 draws took 20 frames where the driver had
/// kept what it compiled before, and 163 frames, about 4 s, where it had not.</remarks>
internal sealed class PictureRehearsal : IDisposable
{
    private const double MostMillisecondsAFrame = 6;

    // Where a kind is drawn; the frame then covers that corner of the window.
    private static readonly SKRect Corner = SKRect.Create(8, 8);

    // A skeleton's windows that are not art, a rectangle, a rounded one or an oval, maybe slanted, are clipped to with smooth
    // edges that fall between pixels, and the driver compiles apart for a picture cut by each.
    private static readonly SKRect WindowBounds = new(1.5f, 1.25f, 6.5f, 6.75f);

    private static readonly SKPath?[] Uncut = [null];

    // The driver compiles apart for textures whose sides are powers of two, so there is one of each kind.
    private static readonly SKSizeI[] Sides = [new(6, 5), new(4, 4), new(4, 5), new(6, 4)];

    private readonly GRContext device;
    private readonly List<SKImage> images = [];
    private readonly SKSurface? own;
    private readonly SKPaint paint = new();
    private readonly SKColorFilter tint = SKColorFilter.CreateBlendMode(new SKColor(200, 220, 255), SKBlendMode.Modulate);
    private readonly SKColorFilter grey = Painter.Grey(SKColors.White);
    private readonly IEnumerator<(bool OnWindow, Action<SKCanvas> Draw)> kinds;
    private readonly SKPath[] windows;

    public PictureRehearsal(GRContext device)
    {
        this.device = device;
        own = SKSurface.Create(device, true, new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (SKSizeI sides in Sides)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(sides.Width, sides.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            bitmap.Erase(new SKColor(200, 120, 80, 200));
            using SKImage inMemory = SKImage.FromBitmap(bitmap);
            if (inMemory.ToTextureImage(device) is { } texture)
                images.Add(texture);
        }

        windows = [Window(static (builder, bounds) => builder.AddRect(bounds)),
            Window(static (builder, bounds) => builder.AddRoundRect(new SKRoundRect(bounds, 1.5f))),
            Window(static (builder, bounds) => builder.AddOval(bounds)),
            Window(static (builder, bounds) => builder.AddPoly(
                [
                    new(bounds.Left, bounds.Top + 1), new(bounds.Right, bounds.Top), new(bounds.Right, bounds.Bottom - 1),
                    new(bounds.Left, bounds.Bottom),
                ],
                close: true))];
        kinds = Kinds().GetEnumerator();
    }

    /// <summary>Whether every kind has been drawn.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Draws the next kinds into the corner of the window, which the frame then covers, and hands each to the
    /// device at once, until a few milliseconds have gone.</summary>
    public void RehearseSome(SKCanvas window)
    {
        long start = Stopwatch.GetTimestamp();
        while (!IsDone && Stopwatch.GetElapsedTime(start).TotalMilliseconds < MostMillisecondsAFrame)
        {
            if (!kinds.MoveNext())
            {
                IsDone = true;
                break;
            }

            (bool onWindow, Action<SKCanvas> draw) = kinds.Current;
            SKCanvas canvas = onWindow ? window : own!.Canvas;
            int saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(Corner);
            draw(canvas);
            canvas.RestoreToCount(saved);
            device.Flush();
        }
    }

    public void Dispose()
    {
        kinds.Dispose();
        images.ForEach(static image => image.Dispose());
        own?.Dispose();
        foreach (SKPath window in windows)
            window.Dispose();
        paint.Dispose();
        tint.Dispose();
        grey.Dispose();
    }

    private IEnumerable<(bool OnWindow, Action<SKCanvas> Draw)> Kinds()
    {
        if (images.Count < Sides.Length)
            yield break;

        foreach (bool onWindow in (bool[])[true, false])
        {
            if (!onWindow && own is null)
                yield break;

            foreach (SKImage image in images)
            {
                foreach (bool part in (bool[])[false, true])
                {
                    // A part of a texture, as a picture in a shared page or a band of a large one is drawn.
                    SKRect source = part ? SKRect.Create(1, 1, image.Width - 2, image.Height - 2) : SKRect.Create(image.Width, image.Height);
                    foreach ((bool OnWindow, Action<SKCanvas> Draw) kind in
                        Placements(onWindow, image, source, smoothOnly: false, Uncut))
                        yield return kind;
                }
            }

            // Cut by each shape of window.
            SKImage unsquare = images[0];
            (int width, int height) = (unsquare.Width, unsquare.Height);
            foreach (SKRect source in (SKRect[])[SKRect.Create(width, height), SKRect.Create(1, 1, width - 2, height - 2)])
            {
                foreach ((bool OnWindow, Action<SKCanvas> Draw) kind in
                    Placements(onWindow, unsquare, source, smoothOnly: true, windows))
                    yield return kind;
            }

            // A piece cut to the mask of a window, and one bent over a mesh.
            foreach (byte alpha in (byte[])[255, 128])
            {
                yield return (onWindow, canvas => DrawCut(canvas, alpha));
                yield return (onWindow, canvas => DrawBent(canvas, alpha));
            }
        }
    }

    // A picture's part drawn in every paint, fading, tinted and grey, smoothly and turned, and pixel for pixel.
    private IEnumerable<(bool OnWindow, Action<SKCanvas> Draw)> Placements(
        bool onWindow, SKImage image, SKRect source, bool smoothOnly, SKPath?[] cutBy)
    {
        foreach (byte alpha in (byte[])[255, 128])
        {
            foreach (SKColorFilter? filter in (SKColorFilter?[])[null, tint, grey])
            {
                foreach (SKPath? window in cutBy)
                {
                    foreach (SKMatrix placed in (SKMatrix[])[
                        SKMatrix.CreateScaleTranslation(1.3f, 1.3f, 0.5f, 0.5f),
                        SKMatrix.CreateScaleTranslation(-1.3f, 1.3f, 7.5f, 0.5f),
                        SKMatrix.CreateRotationDegrees(7)])
                    {
                        yield return (onWindow, canvas => DrawImage(canvas, image, source, placed, Painter.Smooth, alpha, filter, window));
                    }

                    if (smoothOnly)
                        continue;
                    foreach (SKMatrix placed in (SKMatrix[])[SKMatrix.CreateTranslation(1, 1), SKMatrix.CreateScaleTranslation(-1, 1, 7, 1)])
                        yield return (onWindow, canvas => DrawImage(canvas, image, source, placed, Painter.Crisp, alpha, filter, window));
                }
            }
        }
    }

    private static SKPath Window(Action<SKPathBuilder, SKRect> outline)
    {
        using var builder = new SKPathBuilder();
        outline(builder, WindowBounds);
        return builder.Detach();
    }

    private void DrawImage(
        SKCanvas canvas, SKImage image, SKRect source, SKMatrix placed, SKSamplingOptions sampling, byte alpha, SKColorFilter? filter,
        SKPath? window)
    {
        (paint.Color, paint.ColorFilter, paint.Shader) = (SKColors.White.WithAlpha(alpha), filter, null);
        if (window is not null)
            canvas.ClipPath(window, antialias: true);
        canvas.SetMatrix(placed);
        canvas.DrawImage(image, source, SKRect.Create(4, 3), sampling, paint);
    }

    private void DrawCut(SKCanvas canvas, byte alpha)
    {
        using SKShader picture = images[0].ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        using SKShader window = images[^1].ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        using SKShader cut = SKShader.CreateBlend(SKBlendMode.DstIn, picture, window);
        (paint.Color, paint.ColorFilter, paint.Shader) = (SKColors.White.WithAlpha(alpha), null, cut);
        canvas.DrawRect(SKRect.Create(4, 3), paint);
        paint.Shader = null;
    }

    private void DrawBent(SKCanvas canvas, byte alpha)
    {
        using SKShader picture = images[0].ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        using var mesh = SKVertices.CreateCopy(
            SKVertexMode.Triangles, [new(0, 0), new(4, 0), new(0, 3)], [new(0, 0), new(6, 0), new(0, 5)], null);
        (paint.Color, paint.ColorFilter, paint.Shader) = (SKColors.White.WithAlpha(alpha), null, picture);
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }
}
