namespace Purrlour.Playtest;

/// <summary>Something the tool does: it takes the options in its usage, and returns whether all was well.</summary>
public sealed record Verb(string Name, string Usage, Func<Arguments, bool> Run);

/// <summary>A command line that makes no sense.</summary>
public sealed class UsageException(string message) : Exception(message);
