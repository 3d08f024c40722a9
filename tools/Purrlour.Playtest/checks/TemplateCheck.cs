using System.Text.RegularExpressions;

namespace Purrlour.Playtest;

/// <summary>Reads a template, and wakes all of it for a tick so that it looks for its clips and bones.</summary>
internal static partial class TemplateCheck
{
    public static IEnumerable<string> Inspect(ContentStore content, string address)
    {
        try
        {
            using var studio = new Studio(content, address);
            foreach (Node node in studio.Root.Subtree().ToList())
                node.Show();
            studio.World.Tick();
            return studio.Errors;
        }
        catch (ContentException) when (IsPart(content.Source, address))
        {
            return [];
        }
    }

    /// <summary>A part may need values and nodes from the templates that use it, so it is checked there.</summary>
    private static bool IsPart(IContentSource source, string address) => source.Addresses
        .Where(user => user != address && user.EndsWith(".prefab", StringComparison.Ordinal))
        .Any(user => Use().Matches(source.Read(user)!).Any(use => ContentStore.Resolve(use.Value, user) == address));

    [GeneratedRegex(@"(?<=\suse=)\S+")]
    private static partial Regex Use();
}
