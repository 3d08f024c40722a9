namespace Purrlour.Desktop;

/// <summary>Turns real time into sixty ticks a second, whatever the display's rate.</summary>
/// <remarks>
/// The deadlines lie on a fixed grid, so a late frame or a long sleep shortens the next wait and the game keeps time.
/// </remarks>
public sealed class FramePacer
{
    /// <summary>Time lost beyond this many ticks is let go, so that the game does not race after a stall.</summary>
    public const int MostTicksPerFrame = 6;

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1) / Clock.TicksPerSecond;

    private TimeSpan nextTick;

    /// <summary>How many ticks to run before drawing a frame now.</summary>
    public int TakeDueTicks(TimeSpan now)
    {
        if (now < nextTick)
            return 0;

        long due = 1 + (now - nextTick).Ticks / Step.Ticks;
        nextTick += Step * due;
        return (int)Math.Min(due, MostTicksPerFrame);
    }

    public TimeSpan UntilNextTick(TimeSpan now) => now < nextTick ? nextTick - now : TimeSpan.Zero;
}
