namespace Purrlour.Engine;

/// <summary>One line of an <see cref="Outline"/>, with the lines indented below it.</summary>
public sealed record OutlineLine(
    SourceLocation Location, IReadOnlyList<string> Words, IReadOnlyList<OutlineLine> Children)
{
    public string Head => Words[0];

    public ContentException Error(string message) => Location.Error(message);

    /// <summary>Splits <c>name=value</c>; a bare word has no value.</summary>
    public static (string Name, string? Value) SplitSetting(string word) =>
        word.IndexOf('=') is var at and > 0 ? (word[..at], word[(at + 1)..]) : (word, null);
}
