namespace Purrlour.Engine;

/// <summary>One playing of a clip. The game's thread says what it wants; the device's thread glides there.</summary>
internal sealed class Voice(AudioClip clip, bool loops)
{
    // Short enough to keep the bite of a click or a snip.
    private const int OpeningFrames = AudioClip.SampleRate / 1000;
    private const float OpeningStep = 1f / OpeningFrames;
    private const float GlideStep = 1 / (0.02f * AudioClip.SampleRate);

    // Held until the mixer lets the voice go, which keeps the samples that it reads.
    private readonly HeldSamples held = clip.HoldSamples();
    private int lettingGo;
    private volatile float wantedLeft, wantedRight;
    private volatile bool paused, stopped;
    private float left, right;
    private int position;
    private bool wrapped;

    public void Set(Vector2 gains, bool pause) => (wantedLeft, wantedRight, paused) = (gains.X, gains.Y, pause);

    public void Stop() => stopped = true;

    /// <summary>Called once the voice is over, or dropped: it plays no more.</summary>
    public void LetGo()
    {
        if (Interlocked.Exchange(ref lettingGo, 1) == 0)
            held.LetGo();
    }

    /// <summary>Adds the next stereo frames to <paramref name="output"/>; false once it is over.</summary>
    public bool MixInto(Span<float> output)
    {
        Task<Samples> samples = held.Making;
        if (!samples.IsCompletedSuccessfully)
            return !stopped && !samples.IsCompleted;

        ReadOnlySpan<short> source = samples.Result.Span;
        bool ending = stopped, hushed = ending || paused, wraps = loops && clip.Frames > 0;
        (float toLeft, float toRight) = hushed ? (0, 0) : (wantedLeft, wantedRight);
        int frames = clip.Frames, channels = clip.Channels;
        for (int i = 0; i + 1 < output.Length; i += 2, position++)
        {
            if (hushed && left == 0 && right == 0)
                return !ending;

            if (position == frames && !wraps)
                return false;

            if (position == frames)
                (position, wrapped) = (0, true);

            float step = position < OpeningFrames && !wrapped ? OpeningStep : GlideStep;
            left += Math.Clamp(toLeft - left, -step, step);
            right += Math.Clamp(toRight - right, -step, step);
            float level = (wraps ? 1 : Math.Min(1, (frames - position) * OpeningStep)) / short.MaxValue;
            int at = position * channels;
            output[i] += source[at] * left * level;
            output[i + 1] += source[at + channels - 1] * right * level;
        }

        return true;
    }
}
