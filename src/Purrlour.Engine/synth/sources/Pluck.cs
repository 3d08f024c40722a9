namespace Purrlour.Engine.Synth;

/// <summary>A plucked string: a bent shape that runs round a delay line and loses its corners on each trip.</summary>
internal sealed class Pluck(Settings settings) : ISource
{
    private readonly Contour contour = new(settings);

    /// <summary>Where the string is plucked: 0.5 is round and hollow, 0.1 bright.</summary>
    private readonly float place = Math.Min(settings.Positive("place") ?? 0.2f, 0.5f);

    public void Render(Span<float> samples, Take take, Dice dice)
    {
        float period = Math.Max(4, 1 / contour.Steps(1, take, dice)[0]);

        // The averaging delays by half a sample, and an all-pass makes up the fraction that keeps the string in tune.
        float[] line = new float[(int)(period - 1)];
        float fraction = period - 0.5f - line.Length, tuning = (1 - fraction) / (1 + fraction);
        for (int i = 0; i < line.Length; i++)
        {
            float along = (float)i / line.Length;
            line[i] = Math.Min(along / place, (1 - along) / (1 - place)) + 0.06f * dice.Signed();
        }

        float mean = line.Average(), previous = 0, softened = 0, tuned = 0;
        foreach (ref float point in line.AsSpan())
            point -= mean;

        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
        {
            float now = line[at], average = (now + previous) / 2;
            line[at] = tuned = softened + tuning * (average - tuned);
            (previous, softened, samples[i]) = (now, average, now);
        }
    }
}
