using System.Reflection;
using System.Text.Json;

namespace Purrlour.Playtest;

/// <summary>The <c>check</c> verb: loads all content and reports what is wrong with it.</summary>
public static class ContentCheck
{
    public const string Usage = "[FOLDER]";

    /// <summary>Each looks at the files whose addresses end so, and returns its findings or throws the first.</summary>
    private static readonly (string Ending, Func<ContentStore, string, IEnumerable<string>> Inspect)[] Checks =
    [
        (".svg", RigCheck.Drawing),
        (".clips", RigCheck.Clips),
        (".prefab", TemplateCheck.Inspect),
        (".sound", SoundCheck.Clips),
        (".music", SoundCheck.Clips),
        ("/soundsPath.json", SoundCheck.Table),
        ("-lang.json", LanguageCheck.Inspect),
        ("/HallRoomConfig.bytes", StageCheck.Table),
        ("astronomer/night/night.prefab", AstronomerCheck.Night),
        ("astronomer/spa/spa.prefab", AstronomerCheck.Spa),
        ("traveler/spa/cutHair.prefab", ClawCareCheck.Inspect),
    ];

    public static bool Run(Arguments arguments)
    {
        List<string> problems = Problems(ContentFolder.Locate(), arguments.Words.FirstOrDefault() ?? "");
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{problems.Count} problems");
        return problems.Count == 0;
    }

    /// <summary>A mistake in a file that many others use is listed once.</summary>
    public static List<string> Problems(IContentSource source, string folder = "")
    {
        var content = new ContentStore(source, Assembly.Load("Purrlour.Game"));
        var work =
            from address in source.Addresses.Where(address => address.StartsWith(folder, StringComparison.Ordinal))
            from check in Checks.Where(check => address.EndsWith(check.Ending, StringComparison.Ordinal))
            select (Func<IEnumerable<string>>)(() => check.Inspect(content, address));
        return [.. work.AsParallel().SelectMany(Findings).Distinct().Order(StringComparer.Ordinal)];
    }

    internal static T ReadJson<T>(ContentStore content, string address) where T : new()
    {
        try
        {
            var options = new JsonSerializerOptions { IncludeFields = true, AllowDuplicateProperties = false };
            return JsonSerializer.Deserialize<T>(content.ReadText(address), options) ?? new();
        }
        catch (JsonException e)
        {
            throw new SourceLocation(address, (int)(e.LineNumber ?? 0) + 1).Error(e.Message);
        }
    }

    /// <summary>The line of a JSON file on which a key is written, after a given line; the file alone if it is not.</summary>
    internal static SourceLocation LineOf(string address, string[] lines, string key, int after = 0)
    {
        int found = Array.FindIndex(
            lines, after, line => line.TrimStart().StartsWith($"\"{key}\"", StringComparison.Ordinal));
        return new SourceLocation(address, found + 1);
    }

    private static List<string> Findings(Func<IEnumerable<string>> inspect)
    {
        var findings = new List<string>();
        try
        {
            foreach (string finding in inspect())
                findings.Add(finding);
        }
        catch (ContentException e)
        {
            findings.Add(e.Message);
        }

        return findings;
    }
}
