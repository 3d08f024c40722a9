namespace Purrlour.Engine.Synth;

/// <summary>Holds the peaks of a whole sound under a ceiling, as a limiter that looks ahead would.</summary>
internal static class Peaks
{
    /// <summary>The gain falls over twice this before a peak, and is back as quickly after it.</summary>
    private const int Ahead = Signal.Rate * 3 / 2000;

    private const float Release = 1f / (Signal.Rate * 60 / 1000);

    /// <remarks>
    /// Each frame asks for the gain that keeps it under the ceiling. The least asked within <see cref="Ahead"/> on
    /// either side, averaged over as wide a window, never exceeds what any frame asked, and it ramps down before a
    /// peak instead of stepping; the gain then only climbs back slowly.
    /// </remarks>
    public static void HoldDown(Span<float> samples, int channels, float ceiling)
    {
        int frames = samples.Length / channels, width = 2 * Ahead + 1;
        var asked = new float[frames];
        for (int frame = 0; frame < frames; frame++)
        {
            float loudest = 0;
            for (int channel = 0; channel < channels; channel++)
                loudest = Math.Max(loudest, Math.Abs(samples[frame * channels + channel]));
            asked[frame] = loudest > ceiling ? ceiling / loudest : 1;
        }

        // The least asked within reach of each frame, from Ahead before the first to Ahead after the last.
        var least = new float[frames + 2 * Ahead];
        for (int i = 0; i < least.Length; i++)
        {
            float low = 1;
            for (int other = Math.Max(0, i - 2 * Ahead); other <= Math.Min(frames - 1, i); other++)
                low = Math.Min(low, asked[other]);
            least[i] = low;
        }

        double sum = 0;
        for (int i = 0; i < width - 1; i++)
            sum += least[i];
        float gain = 1;
        for (int frame = 0; frame < frames; frame++)
        {
            // The window of this frame is least[frame .. frame + 2 Ahead].
            sum += least[frame + width - 1];
            gain = Math.Min((float)(sum / width), gain + Release * (1 - gain));
            sum -= least[frame];
            for (int channel = 0; channel < channels; channel++)
                samples[frame * channels + channel] *= gain;
        }
    }
}
