using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Draws text and shapes once, out of sight, so that the device has its programs for them before a frame needs
/// them.</summary>
/// <remarks>
/// The device makes a program the first time that it meets a kind of drawing, and without a graphics card the driver
/// compiles each, in the frame that meets it. The settings panel, the first to show a text, spent 9 to 13 ms handing its
/// first frame to the device, against under a millisecond with its labels left out, and 5 ms once they were rehearsed.
/// Pictures meet their kinds over the whole game, and are rehearsed a few in each frame (<see cref="PictureRehearsal"/>).
/// </remarks>
internal static class Rehearsal
{
    private static readonly ConditionalWeakTable<GRContext, object> Rehearsed = [];

    /// <summary>Whether nobody has rehearsed on the device yet; the device is then counted as rehearsed.</summary>
    public static bool IsFirstFor(GRContext device) => Rehearsed.TryAdd(device, Rehearsed);

    /// <summary>Draws them, on a surface like the window's, whose origin is at the bottom, and hands them to the device.</summary>
    public static void Rehearse(GRContext device)
    {
        var info = new SKImageInfo(256, 128, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface? surface = SKSurface.Create(device, true, info, 0, GRSurfaceOrigin.BottomLeft, null, false);
        if (surface is null)
            return;

        // Its box lies within the surface, or the device would never meet what is drawn in it.
        using var text = new TextBlock("Ag", new TextStyle(24), new Vector2(200, 60));
        using var pen = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
        SKCanvas canvas = surface.Canvas;
        foreach (float scale in (float[])[1, 0.71f])
        {
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, scale, 2, 2));
            foreach (bool stroke in (bool[])[true, false])
            {
                (pen.IsStroke, pen.StrokeWidth, pen.Color) = (stroke, stroke ? 3 : 0, pen.Color.WithAlpha(255));
                for (int faded = 0; faded < 2; faded++)
                {
                    if (text.Glyphs is { } glyphs)
                        canvas.DrawText(glyphs, 0, 0, pen);
                    canvas.DrawRoundRect(SKRect.Create(2, 2, 30, 20), 6, 6, pen);
                    canvas.DrawCircle(20, 20, 12, pen);
                    pen.Color = pen.Color.WithAlpha(128);
                }
            }
        }

        surface.Flush(submit: true, synchronous: true);
    }
}
