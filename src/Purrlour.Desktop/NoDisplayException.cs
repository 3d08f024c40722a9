namespace Purrlour.Desktop;

/// <summary>There is nowhere to open a window.</summary>
public sealed class NoDisplayException(string? reason)
    : Exception($"there is no display to open a window on ({reason})");
