namespace Purrlour.Engine;

/// <summary>A mistake in a content file: the message names the file, the line and what is at fault.</summary>
public sealed class ContentException(SourceLocation location, string problem) : Exception($"{location}: {problem}")
{
    public SourceLocation Location { get; } = location;

    public string Problem { get; } = problem;
}
