namespace Purrlour.Engine;

/// <summary>Promises that its node's visual hides the screen at full alpha, so nothing behind is drawn.</summary>
/// <remarks>It counts only on a canvas.</remarks>
public sealed class Cover : Component
{
    internal bool IsOpaque => IsRunning && Node.Get<Visual>() is { IsRunning: true, Alpha: >= 1 };
}
