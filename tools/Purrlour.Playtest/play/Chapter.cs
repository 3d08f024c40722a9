namespace Purrlour.Playtest;

/// <summary>A named stretch of a playthrough, in ticks: a step of the player's, or a clip.</summary>
public sealed record Chapter(string Name, long Start)
{
    public long End { get; set; } = Start;

    public float Seconds => (float)(End - Start) / Clock.TicksPerSecond;
}
