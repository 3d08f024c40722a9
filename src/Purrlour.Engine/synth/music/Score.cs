/*
 * Reads a piece line by line and renders it to a looping stereo clip. Order in the file matters: a
 * staff must stand above the sections that name it, and the tempo and sections above the form that
 * plays them. ReadForm lays the sections end to end and hands each staff its notes, with their
 * chords, already placed in the whole piece. ToClip then takes the length from the bars counted
 * there, and Render mixes the staves one at a time.
 */
namespace Purrlour.Engine.Synth;

/// <summary>A <c>.music</c> file: staves, sections of chords and notes, and the form in which they go round.</summary>
internal sealed class Score
{
    private const string Chords = "chords";
    private const float RoomLife = 1.7f;

    private readonly string address;
    private readonly List<Staff> staves = [];
    private readonly Dictionary<string, Dictionary<string, Bars>> sections = [];
    private Metre? metre;
    /// <summary>
    /// The bars laid down so far, which is also where the next section starts; a second 'form' line
    /// carries on from here.
    /// </summary>
    private int bars;

    public Score(ContentStore content, string address)
    {
        this.address = address;
        var book = new RecipeBook(content);
        foreach (OutlineLine line in content.ReadOutline(address))
        {
            switch (line.Head)
            {
                case "use": book.Use(line); break;
                case "tempo": metre = new Metre(line); break;
                case "staff": staves.Add(new Staff(line, book)); break;
                case "section": ReadSection(line); break;
                case "form": ReadForm(line); break;
                default: throw line.Error($"'{line.Head}' is not use, tempo, staff, section or form");
            }
        }
    }

    public AudioClip ToClip()
    {
        if (metre is null || bars == 0)
            throw new SourceLocation(address, 1).Error("the piece has no 'form'");

        int frames = Signal.Frames(metre.Seconds(bars));
        return new AudioClip(address, frames, channels: 2, loops: true, stereo => Render(stereo, frames));
    }

    private void ReadSection(OutlineLine line)
    {
        var settings = new Settings(line);
        string name = settings.Word("a name");
        // The copy has its own dictionary, so bars given below replace the model's for one staff
        // without changing the model. Chords may come from the model too.
        Dictionary<string, Bars> section = settings.Text("like") is { } model ? new(Section(model, line)) : [];
        settings.Finish();
        foreach (IGrouping<string, OutlineLine> lines in line.Children.GroupBy(child => child.Head))
        {
            if (lines.Key != Chords && !staves.Exists(staff => staff.Name == lines.Key))
                throw lines.First().Error($"there is no staff '{lines.Key}'");

            section[lines.Key] = new Bars(lines.Select(child => (child.Words.Skip(1), child.Location)));
        }

        if (!section.ContainsKey(Chords))
            throw line.Error($"section '{name}' has no '{Chords}'");
        if (!sections.TryAdd(name, section))
            throw line.Error($"there are two sections '{name}'");
    }

    private void ReadForm(OutlineLine line)
    {
        Metre time = metre ?? throw line.Error("'form' needs a 'tempo' above it");
        foreach (Dictionary<string, Bars> section in line.Words.Skip(1).Select(name => Section(name, line)))
        {
            // The chords set the section's length. Shorter staff bars repeat to fill it, and Fill
            // throws unless they divide it evenly: two bars fit a section of eight, three do not.
            int length = section[Chords].Count;
            var changes = section[Chords].Fill(length)
                .Select(step => (step.Start, Chord: Chord.Parse(step.Word, step.At))).ToList();
            foreach (Staff staff in staves)
            {
                foreach (Bars.Step step in section.GetValueOrDefault(staff.Name, staff.Usual).Fill(length))
                {
                    // Takes the last chord begun by this step, with slack for rounding in
                    // fractions of a bar. With chords at 0 and 0.5, a step at 0.75 gets the
                    // second. If none has begun, FindLast returns a default tuple, whose chord is
                    // null.
                    Chord chord = changes.FindLast(change => change.Start <= step.Start + 1e-6).Chord
                        ?? throw step.At.Error($"'{step.Word}' comes before the first chord");
                    // Chords are matched by place within the section, so the step moves to its
                    // place in the piece only now.
                    staff.Write(step with { Start = step.Start + bars, End = step.End + bars }, chord, time);
                }
            }

            bars += length;
        }

        if (time.Seconds(bars) > Signal.LongestSeconds)
            throw line.Error($"the piece lasts longer than {Signal.LongestSeconds} s");
    }

    private Dictionary<string, Bars> Section(string name, OutlineLine from) =>
        sections.GetValueOrDefault(name) ?? throw from.Error($"there is no section '{name}'");

    /// <remarks>The room answers each staff on its own: it is a sum of echoes, so the staves' answers add up to its answer
    /// to all of them, and no buffer as long as the piece need hold what is sent to it.</remarks>
    private void Render(Span<float> stereo, int frames)
    {
        using var alone = new Scratch(frames);
        Span<float> solo = alone.Samples;
        foreach (Staff staff in staves)
        {
            solo.Clear();
            staff.AddTo(solo);
            // The gain is 0 for a silent staff. Below, pan becomes an angle whose sine and cosine
            // keep the power even: -1 is all left, 0 gives each side 0.707, and 1 is all right.
            float gain = Loudness.GainTo(staff.Level, solo);
            (float right, float left) = MathF.SinCos((staff.Pan + 1) * MathF.PI / 4);
            for (int i = 0; i < frames; i++)
            {
                stereo[2 * i] += solo[i] * gain * left;
                stereo[2 * i + 1] += solo[i] * gain * right;
            }

            if (gain * staff.Room == 0)
                continue;

            // This overwrites the solo with what is sent to the room, so it must follow the dry
            // mix above.
            Signal.Scale(solo, gain * staff.Room);
            Reverb.Add(solo, stereo, RoomLife, loops: true);
        }

        // The whole mix is brought to one loudness last, so staff levels set the balance between
        // staves rather than the loudness of the piece.
        Loudness.Normalise(stereo, channels: 2, Loudness.Music);
    }
}
