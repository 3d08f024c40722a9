namespace Purrlour.Engine.Synth;

/// <summary>Small operations on runs of samples.</summary>
internal static class Signal
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>Envelopes, pitches and filters are worked out once for this many samples.</summary>
    public const int Block = 16;

    /// <summary>Added to feedback paths, which would otherwise decay into denormal numbers and run slowly.</summary>
    public const float Whisper = 1e-15f;

    /// <summary>Longer than any piece or effect is meant to be, and short enough to be held in memory.</summary>
    public const float LongestSeconds = 600;

    private const int SineSteps = 2048;

    private static readonly float[] Sines =
        [.. Enumerable.Range(0, SineSteps + 1).Select(i => MathF.Sin(i * MathF.Tau / SineSteps))];

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * Rate);

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>What is left after <paramref name="seconds"/> of something that falls by 60 dB in its life.</summary>
    public static float Decay(float seconds, float life) => MathF.Exp(-6.9f * seconds / life);

    /// <summary>The sine of an angle given in turns.</summary>
    public static float Sine(float turns)
    {
        float place = (turns - MathF.Floor(turns)) * SineSteps;
        int i = Math.Min((int)place, SineSteps - 1);
        return Sines[i] + (Sines[i + 1] - Sines[i]) * (place - i);
    }

    public static Span<float> BlockAt(this Span<float> samples, int start) =>
        samples.Slice(start, Math.Min(Block, samples.Length - start));

    /// <summary>Adds <paramref name="source"/> from a frame on. What runs over the end comes in at the start.</summary>
    public static void AddAround(Span<float> target, int start, ReadOnlySpan<float> source, float gain)
    {
        if (target.IsEmpty)
            return;

        for (start = (start % target.Length + target.Length) % target.Length; !source.IsEmpty; start = 0)
        {
            int count = Math.Min(source.Length, target.Length - start);
            Add(target.Slice(start, count), source[..count], gain);
            source = source[count..];
        }
    }

    public static void Add(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        int count = Math.Min(target.Length, source.Length), width = Vector<float>.Count, i = 0;
        for (; i + width <= count; i += width)
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * gain).CopyTo(target[i..]);
        for (; i < count; i++)
            target[i] += source[i] * gain;
    }

    public static void Scale(Span<float> samples, float gain)
    {
        foreach (ref float sample in samples)
            sample *= gain;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = float.MaxNative(peak, Math.Abs(sample));
        return peak;
    }
}
