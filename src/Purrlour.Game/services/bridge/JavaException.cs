namespace Purrlour.Game;

/// <summary>The Java side is missing, or has refused.</summary>
public sealed class JavaException(string message) : Exception(message);
