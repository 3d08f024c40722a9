namespace Purrlour.Engine;

/// <summary>Where content files come from. An address is a path from the content root, with forward slashes.</summary>
public interface IContentSource
{
    IEnumerable<string> Addresses { get; }

    /// <summary>The file's text, or null when there is no such file.</summary>
    string? Read(string address);
}
