namespace Purrlour.Engine.Synth;

/// <summary>Turns places in bars into seconds.</summary>
internal sealed class Metre
{
    private readonly double beatSeconds, beats, swing;

    /// <summary>Reads a <c>tempo</c> line.</summary>
    public Metre(OutlineLine line)
    {
        var settings = new Settings(line);
        beatSeconds = 60 / Literal.Number(settings.Word("beats a minute"), line.Location);
        beats = settings.Positive("beats") ?? 4;
        swing = settings.Positive("swing") ?? 0.5;
        settings.Finish();
        if (beatSeconds is not (> 0 and < 10) || swing >= 1)
            throw line.Error("'tempo' is out of range");
    }

    public float Seconds(double bars)
    {
        double whole = Math.Floor(bars * beats), within = bars * beats - whole;
        double swung = within < 0.5 ? within * 2 * swing : 1 - (1 - within) * 2 * (1 - swing);
        return (float)((whole + swung) * beatSeconds);
    }

    /// <summary>A player leans on the first beat and eases off between beats.</summary>
    public float Stress(double bars) =>
        bars % 1 == 0 ? 1 : Math.Abs(Math.IEEERemainder(bars * beats, 1)) < 0.01 ? 0.9f : 0.78f;
}
