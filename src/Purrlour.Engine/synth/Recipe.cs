/*
 * Mixes layers into one sound and turns it into an audio clip. As a source, Render adds each layer
 * to the samples it is given, so a layer can play a whole recipe. For a clip, ToClip fixes the
 * length and hands over RenderEffect, which plays the layers dry, adds reverb if there is room,
 * and sets the loudness last.
 */
namespace Purrlour.Engine.Synth;

/// <summary>Named layers. The same recipe serves as an effect, as a layer of another and as an instrument.</summary>
internal sealed class Recipe : ISource
{
    private const float RoomLife = 0.7f, RoomTail = 0.35f;

    private readonly Layer[] layers;
    private readonly float? loop;
    private readonly float level, room;

    public Recipe(OutlineLine line, RecipeBook book)
    {
        var settings = new Settings(line);
        Name = line.Head;
        Location = line.Location;
        loop = settings.Positive("loop");
        level = settings.Number("level") ?? 0;
        room = settings.Number("room") ?? 0;
        settings.Finish();
        layers = [.. line.Children.Select(child => new Layer(child, book))];
        if (layers.Length == 0)
            throw line.Error($"'{Name}' has no layers");
        // NaN is named because it is not greater than anything and would pass the first test.
        if ((loop ?? Seconds(Take.Plain)) is > Signal.LongestSeconds or float.NaN)
            throw line.Error($"'{Name}' lasts longer than {Signal.LongestSeconds} s");
    }

    public string Name { get; }

    public SourceLocation Location { get; }

    /// <summary>
    /// Max throws when there are no layers, so the constructor checks for that before it asks for
    /// the length.
    /// </summary>
    public float? Seconds(Take take) => layers.Max(layer => layer.End(take));

    public void Render(Span<float> samples, Take take, Dice dice)
    {
        foreach (Layer layer in layers)
            layer.AddTo(samples, take, dice);
    }

    /// <summary>Renders the whole of one take, dry, into scratch samples that the caller gives back.</summary>
    public Scratch Play(Take take, Dice dice)
    {
        var samples = new Scratch(Signal.Frames(Seconds(take) ?? 0));
        Render(samples.Samples, take, dice);
        return samples;
    }

    public AudioClip ToClip(string address)
    {
        // A loop keeps its exact length; only a sound played once grows for the reverb: 2 s with
        // room becomes 2.35 s.
        int frames = Signal.Frames(loop ?? (Seconds(Take.Plain) ?? 0) + (room > 0 ? RoomTail : 0));
        return new AudioClip(address, frames, channels: 1, loops: loop is not null, RenderEffect);
    }

    private void RenderEffect(Span<float> samples)
    {
        using (Scratch dry = Play(Take.Plain with { Hold = loop }, new Dice(Name)))
            Signal.AddAround(samples, 0, dry.Samples, 1);
        if (room > 0)
        {
            using var sent = new Scratch(samples.Length);
            Span<float> send = sent.Samples;
            // The reverb gets its own scaled copy, so room sets its strength and leaves the dry
            // sound as it is.
            samples.CopyTo(send);
            Signal.Scale(send, room);
            Reverb.Add(send, samples, RoomLife, loops: loop is not null);
            // Fades the added tail to exactly 0 at the last sample, so the cut is not heard. A
            // loop has no fade, which would leave a gap at each turn.
            int tail = loop is null ? Signal.Frames(RoomTail) : 0;
            for (int i = 0; i < tail; i++)
                samples[^(i + 1)] *= (float)i / tail;
        }

        Loudness.Normalise(samples, channels: 1, Loudness.Effects + level);
    }
}
