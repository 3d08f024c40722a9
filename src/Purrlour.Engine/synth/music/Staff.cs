namespace Purrlour.Engine.Synth;

/// <summary>One player in a piece: an instrument, its place in the mix, and the notes it has been given.</summary>
internal sealed class Staff
{
    private const float Softly = 0.5f, TimingSlack = 0.005f, TouchSlack = 0.1f, HoldSteps = 20;

    private readonly Recipe instrument;
    private readonly int? floor;
    private readonly int takes;
    private readonly float strum;
    private readonly Dice dice;
    private readonly List<(Sound Sound, float Start, float Gain)> notes = [];

    /// <summary>Reads a <c>staff NAME INSTRUMENT</c> line, and below it the bars that it usually plays.</summary>
    public Staff(OutlineLine line, RecipeBook book)
    {
        var settings = new Settings(line);
        Name = settings.Word("a name");
        instrument = book.Find(settings.Word("an instrument"), line.Location);
        floor = settings.Text("from") is { } note ? Pitch.Key(note, line.Location) : null;
        takes = (int)MathF.Ceiling(settings.Positive("takes") ?? 1);
        strum = settings.Positive("strum") ?? 0;
        Level = settings.Number("level") ?? 0;
        Pan = Math.Clamp(settings.Number("pan") ?? 0, -1, 1);
        Room = settings.Number("room") ?? 0;
        settings.Finish();
        Usual = new Bars(line.Children.Select(child => (child.Words.AsEnumerable(), child.Location)));
        dice = new Dice(Name);
    }

    public string Name { get; }

    /// <summary>How loud it seems while it plays, in decibels, whatever its instrument.</summary>
    public float Level { get; }

    public float Pan { get; }

    public float Room { get; }

    public Bars Usual { get; }

    public void Write(Bars.Step step, Chord chord, Metre metre)
    {
        float start = metre.Seconds(step.Start) + TimingSlack * dice.Unit();
        float gain = metre.Stress(step.Start) * (step.Word == "o" ? Softly : 1) * (1 - TouchSlack * dice.Unit());

        // Rounding the hold lets nearly equal notes share their samples.
        float hold = MathF.Round((metre.Seconds(step.End) - metre.Seconds(step.Start)) * HoldSteps) / HoldSteps;
        foreach (int key in Keys(step, chord))
        {
            notes.Add((new Sound(key, Math.Max(hold, 1 / HoldSteps), (int)(dice.Unit() * takes)), start, gain));
            start += strum;
        }
    }

    /// <remarks>Notes that sound alike are made once. A batch of sounds is made side by side, in the background, and
    /// mixed in before the next, so that only a batch of them is held at a time.</remarks>
    public void AddTo(Span<float> loop)
    {
        Sound[] sounds = [.. notes.Select(note => note.Sound).Distinct()];
        int batch = 2 * Background.Scheduler.MaximumConcurrencyLevel;
        var options = new ParallelOptions { TaskScheduler = Background.Scheduler };
        var made = new Dictionary<Sound, Scratch>(batch);
        var rendered = new Scratch[batch];
        for (int first = 0; first < sounds.Length; first += batch)
        {
            int count = Math.Min(batch, sounds.Length - first);
            Parallel.For(0, count, options, i => rendered[i] = Render(sounds[first + i]));
            for (int i = 0; i < count; i++)
                made[sounds[first + i]] = rendered[i];

            foreach ((Sound sound, float start, float gain) in notes)
            {
                if (made.TryGetValue(sound, out Scratch samples))
                    Signal.AddAround(loop, Signal.Frames(start), samples.Samples, gain);
            }

            foreach (Scratch samples in made.Values)
                samples.Dispose();
            made.Clear();
        }
    }

    private Scratch Render(Sound sound) =>
        instrument.Play(new Take(Pitch.Ratio(sound.Key), 1, sound.Hold), new Dice(Name, sound.Variant));

    private int[] Keys(Bars.Step step, Chord chord) => (step.Word, floor) switch
    {
        ("x" or "o", null) => [Pitch.ConcertKey],
        ("x" or "o", { } from) => chord.Voicing(from),
        ("1" or "3" or "5" or "8", { } from) => [chord.Degree(step.Word[0] - '0', from)],
        ([>= 'a' and <= 'h' and var letter], { } from) => [Climb(chord.Voicing(from), letter - 'a')],
        _ => [.. step.Word.Split('+').Select(name => Pitch.Key(name, step.At))],
    };

    private static int Climb(int[] voicing, int rung) => voicing[rung % voicing.Length] + rung / voicing.Length * 12;

    private readonly record struct Sound(int Key, float Hold, int Variant);
}
