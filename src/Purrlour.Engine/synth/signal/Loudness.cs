namespace Purrlour.Engine.Synth;

/// <summary>Measures how loud a sound seems while it sounds, and brings sounds to a common level.</summary>
public static class Loudness
{
    /// <summary>In LUFS, as the sound plays from both speakers: every effect stands well above any music.</summary>
    public const float Effects = -17, Music = -27;

    private const float HighestPeak = 0.8f;
    private const int Window = Signal.Rate / 5;

    /// <summary>The weighted loudness of a run in which a block of 400 ms begins every 100 ms.</summary>
    private const int GateBlock = Signal.Rate * 2 / 5, GateStep = Signal.Rate / 10;

    /// <summary>In dB, the most that the peaks of an effect are held down to bring it to its loudness.</summary>
    private const float MostHeldDown = 10;

    private const double AbsoluteGate = -70, RelativeGate = -10, Offset = -0.691;

    /// <summary>In decibels. Lows count less, highs more, and quiet stretches hardly at all.</summary>
    /// <remarks>Balances the staves of a piece; <see cref="Integrated"/> sets how loud it is.</remarks>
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

    /// <summary>
    /// The gated loudness of ITU-R BS.1770 in LUFS, of one or two channels. One channel is heard from both speakers
    /// alike, as the mixer plays it. A sound shorter than a gating block is one block as long as itself.
    /// </summary>
    public static float Integrated(ReadOnlySpan<float> samples, int channels = 1)
    {
        int frames = samples.Length / channels;
        if (frames == 0)
            return float.NegativeInfinity;

        // The weighted energy of each step of 100 ms, summed over the speakers.
        double[] power = Weighted(samples, channels, frames);
        const int StepsInBlock = GateBlock / GateStep;
        var blocks = new List<double>();
        if (frames < GateBlock)
            blocks.Add(power.Sum() / frames);
        for (int first = 0; frames >= GateBlock && first + StepsInBlock <= power.Length; first++)
        {
            double energy = 0;
            for (int step = first; step < first + StepsInBlock; step++)
                energy += power[step];
            blocks.Add(energy / GateBlock);
        }

        double[] heard = [.. blocks.Where(block => Lufs(block) > AbsoluteGate)];
        if (heard.Length == 0)
            return float.NegativeInfinity;
        double gate = Lufs(heard.Average()) + RelativeGate;
        double[] kept = [.. heard.Where(block => Lufs(block) > gate)];
        return (float)Lufs(kept.Average());
    }

    /// <summary>The gain that brings the samples to a level; 0 for silence.</summary>
    internal static float GainTo(float decibels, ReadOnlySpan<float> samples, int channels = 1) =>
        Of(samples, channels) is > -120 and var level ? Signal.FromDecibels(decibels - level) : 0;

    /// <summary>
    /// Brings the samples to a loudness in LUFS. A sound whose peaks would rise too high has them held down, by at most
    /// <see cref="MostHeldDown"/> dB; past that it stays as loud as its peaks allow.
    /// </summary>
    internal static void Normalise(Span<float> samples, int channels, float lufs)
    {
        float most = HighestPeak * Signal.FromDecibels(MostHeldDown) / Signal.Peak(samples), total = 1;
        for (int round = 0; round < 8; round++)
        {
            if (Integrated(samples, channels) is not (> -120 and var level) || Math.Abs(lufs - level) < 0.05f)
                return;

            // Holding the peaks down takes a little of the loudness away, which the next round gives back.
            float gain = Math.Min(Signal.FromDecibels(lufs - level), most / total);
            Signal.Scale(samples, gain);
            total *= gain;
            if (Signal.Peak(samples) <= HighestPeak)
                return;
            Peaks.HoldDown(samples, channels, HighestPeak);
            if (total >= most)
                return;
        }
    }

    private static double Lufs(double meanSquare) => Offset + 10 * Math.Log10(meanSquare + 1e-30);

    /// <summary>Runs each channel through the two filters of the weighting, and sums its squares in steps.</summary>
    /// <remarks>The filters' coefficients are the standard's own, for 48 kHz.</remarks>
    private static double[] Weighted(ReadOnlySpan<float> samples, int channels, int frames)
    {
        var power = new double[(frames + GateStep - 1) / GateStep];
        for (int channel = 0; channel < channels; channel++)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0, z1 = 0, z2 = 0;
            for (int frame = 0; frame < frames; frame++)
            {
                double x = samples[frame * channels + channel];
                double y = 1.53512485958697 * x - 2.69169618940638 * x1 + 1.19839281085285 * x2
                    + 1.69065929318241 * y1 - 0.73248077421585 * y2;
                double z = y - 2 * y1 + y2 + 1.99004745483398 * z1 - 0.99007225036621 * z2;
                (x2, x1, y2, y1, z2, z1) = (x1, x, y1, y, z1, z);
                power[frame / GateStep] += z * z * (channels == 1 ? 2 : 1);
            }
        }

        return power;
    }
}
