/*
 * Adds one sound to a mix, once for each repeat: the source renders into a scratch buffer, the
 * filters and then the envelope work on it, and the result is scaled and added at its start. End
 * gives the length and AddTo the sound; both go through Within, so they agree on pitch, stretch
 * and hold.
 */
namespace Purrlour.Engine.Synth;

/// <summary>One line of a recipe: a source, filtered, shaped, and sounded once or many times.</summary>
internal sealed class Layer
{
    private readonly ISource source;
    private readonly Filter[] filters;
    private readonly Envelope envelope;
    private readonly Repeats repeats;
    private readonly float gain, pitch, stretch;
    private readonly float? hold;

    public Layer(OutlineLine line, RecipeBook book)
    {
        var settings = new Settings(line);
        source = line.Head switch
        {
            "noise" => new Noise(),
            "tone" => new Tone(settings),
            "saw" => new Saw(settings),
            "pluck" => new Pluck(settings),
            "voice" => new Throat(settings),
            var name => book.Find(name, line.Location),
        };
        filters = [.. Filter.Read(settings)];
        envelope = new Envelope(settings);
        repeats = new Repeats(settings);
        gain = settings.Gain("gain");
        pitch = settings.Positive("pitch") ?? 1;
        stretch = settings.Positive("stretch") ?? 1;
        hold = settings.Positive("hold");
        settings.Finish();
    }

    /// <summary>When the last of it has died away.</summary>
    public float End(Take take) => repeats.LastStart(take) + SecondsOfOne(Within(take));

    public void AddTo(Span<float> mix, Take outer, Dice dice)
    {
        Take take = Within(outer);
        using var scratch = new Scratch(Signal.Frames(SecondsOfOne(take)));
        Span<float> samples = scratch.Samples;
        foreach ((float start, float transposed, float level) in repeats.Play(outer, dice))
        {
            Take one = take with { Pitch = take.Pitch * transposed };
            // The buffer is shared by all repeats and still holds the last one.
            samples.Clear();
            source.Render(samples, one, dice);
            foreach (Filter filter in filters)
                filter.Apply(samples, one.Pitch);
            envelope.Apply(samples, one.Stretch, dice);
            // Dividing by the peak brings the loudest sample to gain times level: gain 0.5, level
            // 1 and peak 2 give a factor of 0.25. Silence is skipped, as its peak of 0 cannot be a
            // divisor.
            if (Signal.Peak(samples) is > 0 and var peak)
                Signal.Add(mix[Math.Min(mix.Length, Signal.Frames(start))..], samples, gain * level / peak);
        }
    }

    /// <summary>
    /// A hold of its own is scaled by the outer stretch only, so 0.1 within a stretch of 3 becomes
    /// 0.3; without one the outer hold stands.
    /// </summary>
    private Take Within(Take outer) =>
        new(outer.Pitch * pitch, outer.Stretch * stretch, hold * outer.Stretch ?? outer.Hold);

    private float SecondsOfOne(Take take) => envelope.Seconds(take, source.Seconds(take));
}
