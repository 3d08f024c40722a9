/*
 * Turns a layer's timing settings into a run of starts, pitches and gains. The constructor takes
 * its words from the line, and Play then yields a row of sounds from each start in 'at', drawing
 * chance from the dice as it goes. Span gives the length of one row to both Play and LastStart,
 * which keeps the latter an upper bound on what Play yields.
 */
namespace Purrlour.Engine.Synth;

/// <summary>When a layer sounds: at given times, in a steady row, or scattered as grains.</summary>
internal sealed class Repeats
{
    private readonly float[] starts, pitches;
    private readonly float every, vary;
    private readonly float? over;
    private readonly int times, grains;
    private readonly Curve? swell, glide;

    public Repeats(Settings settings)
    {
        starts = settings.Numbers("at") ?? [0];
        pitches = settings.Text("notes") is { } notes
            ? [.. notes.Split(',').Select(note => Pitch.Ratio(Pitch.Key(note, settings.At)))]
            : [1];
        every = settings.Positive("every") ?? 0;
        grains = (int)(settings.Positive("scatter") ?? 0);
        // Grains override 'times'. With neither, one start plays each note once, so three notes
        // give three sounds; several starts play one sound each and share out the notes.
        times = grains > 0 ? grains : (int)(settings.Positive("times") ?? (starts.Length == 1 ? pitches.Length : 1));
        over = settings.Positive("over");
        vary = settings.Number("vary") ?? 0;
        swell = settings.Curve("swell");
        glide = settings.Curve("glide");
        if (starts.Min() < 0 || times < 1)
            throw settings.At.Error("'at' cannot be below 0, nor 'times' below 1");
    }

    public float LastStart(Take take) => starts.Max() * take.Stretch + Span(take);

    public IEnumerable<(float Start, float Pitch, float Gain)> Play(Take take, Dice dice)
    {
        int played = 0, count = starts.Length * times;
        foreach (float start in starts)
        {
            for (int i = 0; i < times; i++, played++)
            {
                // Each grain keeps to its own stretch of the span, give or take, which leaves no gaps and no heaps.
                float along = grains > 0
                    ? Math.Abs(i + 0.5f + 1.5f * dice.Signed()) / times % 1
                    : i / Math.Max(1f, times - 1);
                // Rows run the curves afresh from each start; single sounds share one run, so
                // three starts give 0, 0.5 and 1.
                float progress = times > 1 ? along : played / Math.Max(1f, count - 1);
                float pitch = pitches[played % pitches.Length] * MathF.Pow(2, vary * dice.Signed());
                float gain = Signal.FromDecibels(-(grains > 0 ? 16 : 20 * vary) * dice.Unit());
                yield return (start * take.Stretch + along * Span(take),
                    pitch * (glide?.At(progress) ?? 1), gain * (swell?.At(progress) ?? 1));
            }
        }
    }

    /// <summary>
    /// Grains fill 'over', else the held note, else one second, stretched. In a row, 'every' 0.1
    /// with five times spans 0.4 s, which Play divides into steps of 0.1 s.
    /// </summary>
    private float Span(Take take) =>
        grains > 0 ? over * take.Stretch ?? take.Hold ?? take.Stretch : every * (times - 1) * take.Stretch;
}
