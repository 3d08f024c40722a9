namespace Purrlour.Engine.Synth;

/// <summary>A smooth line through evenly spaced values, read at 0 to 1. A note name gives its hertz.</summary>
internal sealed class Curve(float[] values)
{
    public static Curve Parse(string text, SourceLocation at) =>
        new([.. text.Split(',').Select(word => word is [>= 'A' and <= 'G', ..]
            ? Pitch.Concert * Pitch.Ratio(Pitch.Key(word, at))
            : Literal.Number(word, at))]);

    public float At(float progress)
    {
        if (values.Length == 1)
            return values[0];

        float place = Math.Clamp(progress, 0, 1) * (values.Length - 1);
        int i = Math.Min((int)place, values.Length - 2);
        float t = place - i, rise = values[i + 1] - values[i], from = Slope(i), to = Slope(i + 1);
        return values[i] + t * (from + t * (3 * rise - 2 * from - to + t * (from + to - 2 * rise)));
    }

    /// <summary>The harmonic mean of the neighbouring steps, with which the line never overshoots a value.</summary>
    private float Slope(int i)
    {
        float before = i > 0 ? values[i] - values[i - 1] : values[1] - values[0];
        float after = i + 1 < values.Length ? values[i + 1] - values[i] : before;
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }
}
