namespace Purrlour.Engine;

/// <summary>The game's only sense of time: it moves when the world ticks.</summary>
public sealed class Clock
{
    public const int TicksPerSecond = 60;

    /// <summary>
    /// Slack for sums of single-precision steps, so that a wait of half a second is exactly 30 ticks.
    /// </summary>
    internal const double Tolerance = 1e-4;

    private double time;

    public long Ticks { get; private set; }

    /// <summary>How fast game time runs against real time.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Seconds of game time in one tick.</summary>
    public float Delta => Scale / TicksPerSecond;

    /// <summary>Seconds of game time since the world began.</summary>
    public float Time => (float)time;

    /// <summary>Seconds since the world began, whatever the <see cref="Scale"/>.</summary>
    public float RealTime => (float)((double)Ticks / TicksPerSecond);

    internal void Advance()
    {
        Ticks++;
        time += Delta;
    }
}
