namespace Purrlour.Playtest;

/// <summary>Content without the game's components, so that a scene can be seen before its code exists.</summary>
internal sealed class WithoutGame(IContentSource source) : IContentSource
{
    public IEnumerable<string> Addresses => source.Addresses;

    public string? Read(string address)
    {
        string? text = source.Read(address);
        if (text is null || !address.EndsWith(".prefab", StringComparison.Ordinal))
            return text;

        // Lines are blanked rather than removed, so that errors still name the right one.
        HashSet<int> blank = [.. Outline.Parse(address, text).SelectMany(line => GameLines(line, false))];
        return string.Join('\n', text.Split('\n').Select((line, i) => blank.Contains(i + 1) ? "" : line));
    }

    private static IEnumerable<int> GameLines(OutlineLine line, bool isGame)
    {
        isGame |= line.Head is ['+', .. var name]
            && typeof(Component).Assembly.GetType($"{typeof(Component).Namespace}.{name}") is null;
        IEnumerable<int> below = line.Children.SelectMany(child => GameLines(child, isGame));
        return isGame ? below.Prepend(line.Location.Line) : below;
    }
}
