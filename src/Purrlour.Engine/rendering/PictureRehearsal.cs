using System.Diagnostics;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Draws pictures once in each way that the painter mostly draws them, onto the window and into a picture of
/// their own, a few in each frame, so that the device has made its programs for them before a scene needs them.</summary>
/// <remarks>Without a graphics card the driver compiles a new kind of drawing in the frame that meets it, for 2 to 30 ms,
/// and it compiles apart for a tint or a greyscale filter, a fade, smoothing or copying, a part of a texture or the whole,
/// a turn, the window or a picture of its own, and a texture whose sides are or are not powers of two. The languages'
/// panel, a gallery scene's first frame over the start room and the opening each met one, for 4 to 7 ms of their frames.
/// Its five hundred draws compiled for about 0.3 s in all, so each frame rehearses for a few milliseconds only.</remarks>
internal sealed class PictureRehearsal : IDisposable
{
    private const double MostMillisecondsAFrame = 6;

    // Where a kind is drawn; the frame then covers that corner of the window.
    private static readonly SKRect Corner = SKRect.Create(8, 8);

    // The driver compiles apart for textures whose sides are powers of two, so there is one of each kind.
    private static readonly SKSizeI[] Sides = [new(6, 5), new(4, 4), new(4, 5), new(6, 4)];

    private readonly GRContext device;
    private readonly List<SKImage> images = [];
    private readonly SKSurface? own;
    private readonly SKPaint paint = new();
    private readonly SKColorFilter tint = SKColorFilter.CreateBlendMode(new SKColor(200, 220, 255), SKBlendMode.Modulate);
    private readonly SKColorFilter grey = Painter.Grey(SKColors.White);
    private readonly IEnumerator<(bool OnWindow, Action<SKCanvas> Draw)> kinds;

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
                    foreach (byte alpha in (byte[])[255, 128])
                    {
                        foreach (SKColorFilter? filter in (SKColorFilter?[])[null, tint, grey])
                        {
                            foreach (SKMatrix placed in (SKMatrix[])[
                                SKMatrix.CreateScaleTranslation(1.3f, 1.3f, 0.5f, 0.5f),
                                SKMatrix.CreateScaleTranslation(-1.3f, 1.3f, 7.5f, 0.5f),
                                SKMatrix.CreateRotationDegrees(7)])
                            {
                                yield return (onWindow, canvas => DrawImage(canvas, image, source, placed, Painter.Smooth, alpha, filter));
                            }

                            foreach (SKMatrix placed in (SKMatrix[])[SKMatrix.CreateTranslation(1, 1), SKMatrix.CreateScaleTranslation(-1, 1, 7, 1)])
                                yield return (onWindow, canvas => DrawImage(canvas, image, source, placed, Painter.Crisp, alpha, filter));
                        }
                    }
                }
            }

            // A piece cut to the mask of a window, and one bent over a mesh.
            foreach (byte alpha in (byte[])[255, 128])
            {
                yield return (onWindow, canvas => DrawCut(canvas, alpha));
                yield return (onWindow, canvas => DrawBent(canvas, alpha));
            }
        }
    }

    private void DrawImage(
        SKCanvas canvas, SKImage image, SKRect source, SKMatrix placed, SKSamplingOptions sampling, byte alpha, SKColorFilter? filter)
    {
        (paint.Color, paint.ColorFilter, paint.Shader) = (SKColors.White.WithAlpha(alpha), filter, null);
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
