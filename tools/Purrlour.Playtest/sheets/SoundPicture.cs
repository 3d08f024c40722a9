/*
 * Draws the lower three quarters pixel by pixel as a spectrogram, then paints the waveform and the
 * frequency labels over the bitmap. Of gives each row one frequency, Levels filters the whole clip
 * for it, and Glow turns each level into a colour. Rows run in parallel without a lock because
 * each writes only its own stretch of the pixel array and the samples are only read.
 */
using SkiaSharp;

namespace Purrlour.Playtest;

/// <summary>Draws a waveform above a spectrogram in which every octave is equally tall.</summary>
internal static class SoundPicture
{
    private const float LowestHertz = 50, HighestHertz = 16_000, Brightest = 0.25f, Decibels = 66;

    /// <summary>How many cycles each row listens to: more tells pitches apart, fewer tells moments apart.</summary>
    private const float Cycles = 12;

    public static SKBitmap Of(float[] samples, int width, int height)
    {
        var picture = new SKBitmap(width, height);
        int waveHeight = height / 4, rows = height - waveHeight;
        var pixels = new SKColor[width * height];
        Parallel.For(0, rows, row =>
        {
            // Equal steps down multiply the frequency by an equal ratio: row 0 is 16,000 Hz and
            // the middle row about 894 Hz.
            float hertz = HighestHertz * MathF.Pow(LowestHertz / HighestHertz, (float)row / rows);
            float[] levels = Levels(samples, hertz, width);
            // Heat is 1 at a level of 0.25 and 0 at 66 dB below it; a level of 0.025 is 20 dB down
            // and gives about 0.7.
            for (int x = 0; x < width; x++)
                pixels[(waveHeight + row) * width + x] = Glow(1 + 20 * MathF.Log10(levels[x] / Brightest) / Decibels);
        });
        // This replaces the whole bitmap, so it has to come before anything is drawn on the
        // canvas.
        picture.Pixels = pixels;

        using var canvas = new SKCanvas(picture);
        DrawWave(canvas, samples, width, waveHeight);
        foreach (int hertz in (int[])[100, 1000, 8000])
        {
            // The inverse of the row formula: 1000 Hz lands about 48% of the way down.
            float y = waveHeight + rows * MathF.Log(hertz / HighestHertz, LowestHertz / HighestHertz);
            Pictures.Label(canvas, $"{hertz}", new SKPoint(width - 42, y + 6), SKColors.Black);
        }

        return picture;
    }

    private static void DrawWave(SKCanvas canvas, float[] samples, int width, int height)
    {
        using var paint = new SKPaint { Color = Pictures.Backdrop.ToSkia() };
        canvas.DrawRect(0, 0, width, height, paint);
        paint.Color = SKColors.MidnightBlue;
        // Rounding up past the quotient keeps the chunks within the width: 1000 samples at width
        // 400 make chunks of 3 and fill 334 columns. The extra pixel below keeps silence visible
        // as a line.
        foreach ((int x, float[] column) in samples.Chunk(samples.Length / width + 1).Index())
            canvas.DrawLine(x, (1 - column.Max()) * height / 2, x, (1 - column.Min()) * height / 2 + 1, paint);
    }

    /// <summary>The level of one frequency in each column, heard through two resonators in a row.</summary>
    private static float[] Levels(float[] samples, float hertz, int width)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * hertz / AudioClip.SampleRate);
        // The bandwidth grows with the frequency, so higher rows react faster and blur over more
        // hertz.
        float follow = MathF.Tau * hertz / Cycles / 2 / AudioClip.SampleRate, keep = 1 - follow;
        float re = 0, im = 0, smoothRe = 0, smoothIm = 0;
        float[] power = new float[width];
        int column = samples.Length / width + 1;
        // Each step turns the state by one sample's worth of the frequency and lets it fade, so
        // input at that pitch adds up while other pitches largely cancel.
        for (int i = 0; i < samples.Length; i++)
        {
            (re, im) = (keep * (re * cos - im * sin) + follow * (samples[i] + 1e-9f), keep * (re * sin + im * cos));
            (smoothRe, smoothIm) = (
                keep * (smoothRe * cos - smoothIm * sin) + follow * re,
                keep * (smoothRe * sin + smoothIm * cos) + follow * im);
            power[i / column] += smoothRe * smoothRe + smoothIm * smoothIm;
        }

        // The root mean square of the column, doubled because a sine in tune settles at half its
        // amplitude in the resonators.
        return Array.ConvertAll(power, sum => 2 * MathF.Sqrt(sum / column));
    }

    /// <summary>
    /// Blue peaks at heat 0.3, red starts at 0.1 and green at 0.5, so colours run from near black
    /// through purple to yellow.
    /// </summary>
    private static SKColor Glow(float heat) =>
        new(Channel(heat * 2 - 0.2f), Channel(heat * 2.2f - 1.1f), Channel(0.5f - Math.Abs(heat - 0.3f) * 1.6f));

    private static byte Channel(float value) => (byte)(255 * Math.Clamp(value, 0, 1));
}
