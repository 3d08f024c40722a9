namespace Purrlour.Engine;

/// <summary>Promises that its node's visual hides the whole screen at full alpha, so that nothing behind it need be drawn.</summary>
/// <remarks>It counts only on a canvas.</remarks>
public sealed class Cover : Component
{
    internal bool IsOpaque => IsRunning && Node.Get<Visual>() is { IsRunning: true, Alpha: >= 1 };
}
