using System.Diagnostics;
using Purrlour.Desktop;
using SkiaSharp;

namespace Purrlour.Playtest;

/// <summary>The yardstick, drawn straight with Skia: one full-screen image under sixty turned sprites.</summary>
internal sealed class ReferenceFrame(GameWindow window) : IDisposable
{
    private const int Sprites = 60, SpriteSide = 300, Columns = 10;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKImage? backdrop, sprite;
    private int frame;

    /// <summary>Draws it in the window, and returns how long that took until the device had finished.</summary>
    public TimeSpan Time()
    {
        if (backdrop is null)
        {
            backdrop = Picture(Screen.Width, Screen.Height, SKColors.SkyBlue);
            sprite = Picture(SpriteSide, SpriteSide, SKColors.Transparent);
            Draw();
        }

        long start = Stopwatch.GetTimestamp();
        Draw();
        return Stopwatch.GetElapsedTime(start);
    }

    public void Dispose()
    {
        backdrop?.Dispose();
        sprite?.Dispose();
    }

    private void Draw()
    {
        // Every sprite's middle is far enough inside that it lies on the screen but for its corners.
        Vector2 gap = (Screen.Size - new Vector2(SpriteSide)) / new Vector2(Columns - 1, Sprites / Columns - 1);
        SKCanvas canvas = window.Surface.Begin(window.PixelSize);
        canvas.DrawImage(backdrop, 0, 0, Smooth);
        for (int i = 0; i < Sprites; i++)
        {
            canvas.Translate(SpriteSide / 2 + i % Columns * gap.X, SpriteSide / 2 + i / Columns * gap.Y);
            canvas.RotateDegrees(frame + 7 * i + 0.5f);
            canvas.DrawImage(sprite, -SpriteSide / 2, -SpriteSide / 2, Smooth);
            canvas.ResetMatrix();
        }

        frame++;
        window.Surface.Present();
        window.Surface.Device!.Flush(submit: true, synchronous: true);
    }

    private SKImage Picture(int width, int height, SKColor ground)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        using var paint = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
        surface.Canvas.Clear(ground);
        surface.Canvas.DrawCircle(width / 2, height / 2, height / 2, paint);
        using SKImage inMemory = surface.Snapshot();
        return inMemory.ToTextureImage(window.Surface.Device);
    }
}
