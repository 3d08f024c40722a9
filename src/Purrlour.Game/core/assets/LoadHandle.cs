namespace Purrlour.Game;

/// <summary>A load that runs on another thread.</summary>
/// <remarks>
/// It counts as done after a fixed stretch of game time, so that a replay does not depend on the machine's speed.
/// The other thread has nearly always finished by then; if not, <see cref="Result"/> waits for it.
/// </remarks>
public sealed class LoadHandle<T>(Func<T?> collect) : Awaitable where T : class
{
    private const int TicksAllowed = 30;

    private readonly long doneAt = World.Current.Clock.Ticks + TicksAllowed;
    private readonly Lazy<T?> result = new(collect);

    public override bool IsDone => World.Current.Clock.Ticks >= doneAt;

    /// <summary>The asset, or null when the load failed.</summary>
    public T? Result => result.Value;
}
