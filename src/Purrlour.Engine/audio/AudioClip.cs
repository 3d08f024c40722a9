using Purrlour.Engine.Synth;

namespace Purrlour.Engine;

/// <summary>A sound of known length whose samples are made only when someone is going to hear them.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    public const int SampleRate = 48_000;

    // A mono clip of so many samples is ten seconds long; a stereo one, five.
    private const int LargeSamples = 10 * SampleRate;

    // Synthesising a long piece takes several times its own size in buffers while it runs. Long pieces are made one at a
    // time, in the background, so that a room that asks for several never holds all their buffers at once.
    private static readonly TaskFactory LongSynthesis = Background.AtMost(1);

    // Short sounds are made on the pool's threads, as a task that is run is.
    private static readonly TaskFactory ShortSynthesis =
        new(CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskContinuationOptions.None, TaskScheduler.Default);

    private readonly RenderInto render;
    private readonly Lock gate = new();

    // Held by the clip while it keeps them.
    private HeldSamples? samples;

    /// <summary>A clip of the given samples, left and right in turn if there are two channels.</summary>
    public AudioClip(string name, float[] samples, int channels = 1)
        : this(name, samples.Length / channels, channels, loops: false, into => samples.AsSpan(0, into.Length).CopyTo(into))
    {
    }

    internal AudioClip(string name, int frames, int channels, bool loops, RenderInto render)
    {
        (Name, Frames, Channels, Loops) = (name, frames, channels, loops);
        this.render = render;
    }

    public string Name { get; }

    public int Frames { get; }

    public int Channels { get; }

    /// <summary>Whether the clip was written to run from its end into its start without a seam.</summary>
    public bool Loops { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal bool HoldsSamples => samples is not null;

    /// <summary>Reads <c>folder/file.sound#name</c>, or the one piece of a <c>folder/file.music</c>.</summary>
    public static AudioClip Read(ContentStore content, string address) => address.Split('#') switch
    {
        [var file, var name] => SoundFile.ReadClip(content, file, name),
        _ when address.EndsWith(".music", StringComparison.Ordinal) => new Score(content, address).ToClip(),
        _ => throw new SourceLocation(address, 0).Error("is neither file.sound#name nor file.music"),
    };

    /// <summary>Writes the samples, left and right in turn if there are two channels, into silence of the clip's length.</summary>
    internal delegate void RenderInto(Span<float> samples);

    /// <summary>Makes the samples on the calling thread and keeps nothing.</summary>
    public float[] Render()
    {
        float[] samples = new float[Frames * Channels];
        render(samples);
        return samples;
    }

    /// <summary>Lets go of the samples. What is playing plays on, and the next play makes them again.</summary>
    public void Release()
    {
        lock (gate)
        {
            samples?.LetGo();
            samples = null;
        }
    }

    internal Task<Samples> RequestSamples()
    {
        lock (gate)
            return Kept().Making;
    }

    /// <summary>The samples, held once more for whoever plays them, who lets go of them once done.</summary>
    internal HeldSamples HoldSamples()
    {
        lock (gate)
        {
            HeldSamples held = Kept();
            held.Hold();
            return held;
        }
    }

    private HeldSamples Kept() =>
        samples ??= Frames * Channels < LargeSamples ? new(Make, ShortSynthesis) : new(Make, LongSynthesis);

    /// <summary>Makes the samples to keep, working outside the collected heap, so that the collector is given nothing.</summary>
    internal Samples Make()
    {
        using var made = new Scratch(Frames * Channels);
        Span<float> samples = made.Samples;
        render(samples);
        var kept = new Samples(samples.Length);
        Span<short> into = kept.Span;
        for (int i = 0; i < into.Length; i++)
            into[i] = ToSixteenBits(samples[i]);
        return kept;
    }

    internal static short ToSixteenBits(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
