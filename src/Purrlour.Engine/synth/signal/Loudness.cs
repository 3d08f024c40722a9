namespace Purrlour.Engine.Synth;

/// <summary>Measures how loud a sound seems while it sounds, and brings sounds to a common level.</summary>
public static class Loudness
{
    /// <summary>In decibels below full scale.</summary>
    public const float Effects = -17, Music = -23;

    private const float HighestPeak = 0.8f;
    private const int Window = Signal.Rate / 5;

    /// <summary>In decibels. Lows count less, highs more, and quiet stretches hardly at all.</summary>
    public static float Of(ReadOnlySpan<float> samples, int channels = 1)
    {
        double sum = 0, weighted = 0;
        float lows = 0, mids = 0;
        for (int start = 0; start < samples.Length; start += Window * channels)
        {
            float energy = 0;
            for (int i = start; i < Math.Min(samples.Length, start + Window * channels); i += channels)
            {
                float sample = (samples[i] + samples[i + channels - 1]) / 2 + Signal.Whisper;
                lows += (sample - lows) * 0.012f;
                mids += (sample - mids) * 0.2f;
                float heard = sample - lows + 0.7f * (sample - mids) + Signal.Whisper;
                energy += heard * heard;
            }

            sum += energy;
            weighted += (double)energy * energy;
        }

        return sum > 0 ? 10 * (float)Math.Log10(weighted / sum / Window) : float.NegativeInfinity;
    }

    /// <summary>The gain that brings the samples to a level; 0 for silence.</summary>
    internal static float GainTo(float decibels, ReadOnlySpan<float> samples, int channels = 1) =>
        Of(samples, channels) is > -120 and var level ? Signal.FromDecibels(decibels - level) : 0;

    /// <summary>Brings the samples to a level, or as near as their peaks allow.</summary>
    internal static void Normalise(Span<float> samples, int channels, float decibels) =>
        Signal.Scale(samples, Math.Min(GainTo(decibels, samples, channels), HighestPeak / Signal.Peak(samples)));
}
