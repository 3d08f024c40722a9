namespace Purrlour.Engine;

/// <summary>Something that a routine can yield in order to wait for its end.</summary>
public abstract class Awaitable
{
    /// <summary>True once it has ended in any way, so that nothing waits for ever on what was cut short.</summary>
    public abstract bool IsDone { get; }
}
