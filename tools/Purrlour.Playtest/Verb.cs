namespace Purrlour.Playtest;

/// <summary>Something the tool can do. It takes the options that its usage names, and returns whether all was well.</summary>
public sealed record Verb(string Name, string Usage, Func<Arguments, bool> Run);

/// <summary>A command line that makes no sense.</summary>
public sealed class UsageException(string message) : Exception(message);
