namespace Purrlour.Engine;

/// <summary>A line of a content file, kept so that a mistake can be reported where it was made.</summary>
public readonly record struct SourceLocation(string File, int Line)
{
    public ContentException Error(string message) => new(this, message);

    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}
