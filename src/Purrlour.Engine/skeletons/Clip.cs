namespace Purrlour.Engine;

/// <summary>A named motion of a rig.</summary>
public sealed class Clip
{
    private readonly (ClipLine Line, float Delay)[] lines;

    internal Clip(string name, float duration, bool isLoop, (ClipLine, float)[] lines, (float, string)[] events) =>
        (Name, Duration, IsLoop, this.lines, Events) = (name, duration, isLoop, lines, events);

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Whether it was written to repeat without a seam. Any clip can be played looping.</summary>
    public bool IsLoop { get; }

    public SourceLocation Location { get; internal init; }

    /// <summary>The moments at which a line starts over: the start, and later for staggered lines.</summary>
    public IEnumerable<float> Seams => lines.Select(line => Wrap(line.Delay, Duration)).Distinct();

    internal (float Time, string Name)[] Events { get; }

    internal static float Wrap(float time, float length) => length > 0 ? time - MathF.Floor(time / length) * length : 0;

    internal void Apply(Span<BonePose> pose, float time, float weight)
    {
        foreach ((ClipLine line, float delay) in lines)
            line.Apply(pose, IsLoop && delay != 0 ? Wrap(time - delay, Duration) : time - delay, weight);
    }
}
