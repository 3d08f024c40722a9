/*
 * Filters samples in place, passing what lies below, around or above a frequency that follows a
 * curve over the length of the sound. Read builds filters from a line's settings, and Apply runs
 * one with fresh state on each call.
 */
namespace Purrlour.Engine.Synth;

/// <summary>A two-pole state-variable filter whose frequency may sweep.</summary>
internal sealed class Filter(Filter.Pass pass, Curve hertz, float resonance)
{
    private const float Flat = 0.707f;

    public enum Pass { Low, Band, High }

    /// <summary>Reads <c>band=</c> with its <c>q=</c>, <c>low=</c> and <c>high=</c>.</summary>
    public static IEnumerable<Filter> Read(Settings settings)
    {
        // Settings are taken only as the caller enumerates, so that must happen before
        // Settings.Finish, which rejects words still left. A 'q' without 'band' stays untaken.
        if (settings.Curve("band") is { } band)
            yield return new Filter(Pass.Band, band, settings.Positive("q") ?? 1);
        if (settings.Curve("low") is { } low)
            yield return new Filter(Pass.Low, low, Flat);
        if (settings.Curve("high") is { } high)
            yield return new Filter(Pass.High, high, Flat);
    }

    public void Apply(Span<float> samples, float pitch)
    {
        float damping = 1 / resonance, first = 0, second = 0;
        for (int start = 0; start < samples.Length; start += Signal.Block)
        {
            // The frequency holds for a block. The upper limit keeps the tangent below away from
            // half the sample rate, where it shoots up without bound.
            float frequency = Math.Clamp(hertz.At((float)start / samples.Length) * pitch, 10, 0.45f * Signal.Rate);
            float g = MathF.Tan(MathF.PI * frequency / Signal.Rate), scale = 1 / (1 + g * (g + damping));
            foreach (ref float sample in samples.BlockAt(start))
            {
                // High depends on the band and low that it feeds; dividing by 1 + g * (g +
                // damping) solves that loop directly.
                float high = (sample + Signal.Whisper - (g + damping) * first - second) * scale;
                float band = first + g * high, low = second + g * band;
                (first, second) = (band + g * high, low + g * band);
                sample = pass switch { Pass.Low => low, Pass.Band => band, _ => high };
            }
        }
    }
}
