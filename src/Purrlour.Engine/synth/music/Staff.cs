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

    public void AddTo(Span<float> loop)
    {
        var samples = notes.Select(note => note.Sound).Distinct().AsParallel()
            .Select(sound => KeyValuePair.Create(sound, Render(sound))).ToDictionary();
        foreach ((Sound sound, float start, float gain) in notes)
            Signal.AddAround(loop, Signal.Frames(start), samples[sound], gain);
    }

    private float[] Render(Sound sound) =>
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
