using System.Globalization;

namespace Purrlour.Game;

/// <summary>A saved path taken apart: <c>5001-4201?Props/Shelf</c> or <c>HallRoom/Props/Shelf</c>.</summary>
/// <param name="Anchor">The entity that the path starts from, if it names one.</param>
/// <param name="Root">The root node that the path starts from, if it has no anchor.</param>
/// <param name="Between">The names between the start and the object.</param>
/// <param name="IsRoot">The path is the name of a root node and nothing more.</param>
internal readonly record struct HierarchyPath(
    Id? Anchor, string? Root, string Between, string Name, bool IsRoot = false)
{
    public static HierarchyPath Parse(string path)
    {
        string[] halves = path.Split('?', 2), names = halves[^1].Split('/');
        if (halves is [var anchor, _])
            return new HierarchyPath(ParseId(anchor), null, string.Join('/', names[..^1]), names[^1]);

        return names is [var root, .. var between, var name]
            ? new HierarchyPath(null, root, string.Join('/', between), name)
            : new HierarchyPath(null, path, "", path, IsRoot: true);
    }

    private static Id? ParseId(string text) =>
        text.Split('-') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out int baseId)
        && int.TryParse(second, CultureInfo.InvariantCulture, out int insId)
            ? new Id(baseId, insId)
            : null;
}
