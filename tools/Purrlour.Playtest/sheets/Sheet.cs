/*
 * Turns each address on the command line into files under the --out folder. Run picks a maker by
 * the file extension of the address and gives it a path stem, to which the maker adds its own
 * endings. All makers read one content store, wrapped in WithoutGame, and their results are
 * combined into the one that Run returns.
 */
namespace Purrlour.Playtest;

/// <summary>The <c>sheet</c> verb: pictures of one piece of content.</summary>
public static class Sheet
{
    public const string Usage = """
        ADDRESS... --out DIR
            a rig:      [--skin NAME] [--clip NAMES] [--at SECONDS] [--frames COUNT] [--span FROM,TO]
            a template: [--show NODES] [--hide NODES] [--at SECONDS] [--colliders] [--points]
                        [--zoom FACTOR] [--look X,Y]
            a sound:    [--span FROM,TO]
        """;

    /// <summary>By file extension. Each is given the address, and the path that its files' names begin with.</summary>
    private static readonly Dictionary<string, Func<ContentStore, string, string, Arguments, bool>> Makers = new()
    {
        [".svg"] = RigSheet.Make,
        [".prefab"] = TemplateSheet.Make,
        [".sound"] = SoundSheet.Make,
        [".music"] = SoundSheet.Make,
    };

    public static bool Run(Arguments arguments)
    {
        if (arguments.Words.Count == 0 || arguments.Text("out") is not { } folder)
            throw new UsageException("An address and --out are needed");

        Directory.CreateDirectory(folder);
        var content = new ContentStore(new WithoutGame(ContentFolder.Locate()));
        bool allWell = true;
        foreach (string word in arguments.Words)
        {
            string address = word.StartsWith("content/", StringComparison.Ordinal) ? word[8..] : word.TrimStart('/');
            string[] parts = address.Split('#', '@');
            // Only the part before the first '#' or '@' has the extension, so "a/b.prefab#x" is
            // looked up as ".prefab".
            if (!Makers.TryGetValue(Path.GetExtension(parts[0]), out var make))
                throw new UsageException($"'{address}' is not one of {string.Join(' ', Makers.Keys)}");

            // The parts after the file name are joined on with dashes: "a/b.prefab#x" gives the
            // stem "b-x".
            string name = string.Join('-', parts.Skip(1).Prepend(Path.GetFileNameWithoutExtension(parts[0])));
            // &= calls the maker even when allWell is already false, so one bad address does not
            // keep the later ones from being drawn.
            allWell &= make(content, address, Path.Combine(folder, name), arguments);
        }

        return allWell;
    }
}
