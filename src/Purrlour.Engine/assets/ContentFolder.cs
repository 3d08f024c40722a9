namespace Purrlour.Engine;

/// <summary>Content read from a folder on disk.</summary>
public sealed class ContentFolder(string root) : IContentSource
{
    public string Root { get; } = root;

    public IEnumerable<string> Addresses =>
        Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Finds <c>content/</c> beside the program or above it, so a build in the source tree sees edits at once.
    /// </summary>
    public static ContentFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return new ContentFolder(candidate);
        }

        throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}");
    }

    public string? Read(string address) =>
        Path.Combine(Root, address) is var path && File.Exists(path) ? File.ReadAllText(path) : null;
}
