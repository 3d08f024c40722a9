using Purrlour.Engine.Synth;

namespace Purrlour.Engine.Tests;

public sealed class LoudnessTests
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>A sine of 1 kHz at so many dBFS reads as that many LUFS, and one channel plays from both.</summary>
    [Theory]
    [InlineData(2, -23, 20, -23)]
    [InlineData(1, -20, 2, -20)]
    [InlineData(2, -20, 0.25f, -20)]
    public void ASineReadsAsTheStandardSays(int channels, float dbfs, float seconds, float lufs)
    {
        float[] samples = Sine(channels, (dbfs, seconds));

        Assert.Equal(lufs, Loudness.Integrated(samples, channels), 0.1f);
    }

    [Fact]
    public void QuietStretchesAndSilenceAreGatedOut()
    {
        float[] samples = Sine(2, (-36, 10), (-23, 60), (-36, 10), (-200, 20));

        Assert.Equal(-23, Loudness.Integrated(samples, 2), 0.1f);
        Assert.Equal(float.NegativeInfinity, Loudness.Integrated(new float[Rate], 1));
    }

    /// <summary>Stretches of a 1 kHz sine, each at a level in dBFS for a time, on every channel.</summary>
    private static float[] Sine(int channels, params (float Dbfs, float Seconds)[] stretches)
    {
        var samples = new List<float>();
        foreach ((float dbfs, float seconds) in stretches)
        {
            float amplitude = MathF.Pow(10, dbfs / 20);
            for (int frame = 0; frame < (int)(seconds * Rate); frame++)
                samples.AddRange(Enumerable.Repeat(amplitude * MathF.Sin(MathF.Tau * 1000 * frame / Rate), channels));
        }

        return [.. samples];
    }
}
