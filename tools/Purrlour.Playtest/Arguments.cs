using System.Globalization;
using System.Text.RegularExpressions;

namespace Purrlour.Playtest;

/// <summary>A verb's command line. An option takes a value if the usage shows one, as in <c>--out DIR</c>.</summary>
public sealed class Arguments
{
    private readonly List<string> words = [];
    private readonly Dictionary<string, string> options = [];

    public Arguments(string[] given, string usage)
    {
        for (int i = 0; i < given.Length; i++)
        {
            string word = given[i];
            if (!word.StartsWith("--", StringComparison.Ordinal))
                words.Add(word);
            else if (Regex.Match(usage, Regex.Escape(word) + @"(?![\w-])( [A-Z])?") is not { Success: true } known)
                throw new UsageException($"There is no option {word}");
            else if (!known.Groups[1].Success)
                options[word[2..]] = "";
            else
                options[word[2..]] = ++i < given.Length ? given[i] : throw new UsageException($"{word} needs a value");
        }
    }

    /// <summary>What was given besides the options.</summary>
    public IReadOnlyList<string> Words => words;

    public bool Has(string option) => options.ContainsKey(option);

    public string? Text(string option) => options.GetValueOrDefault(option);

    public string[] List(string option) => Text(option)?.Split(',') ?? [];

    /// <summary>A whole number, such as a seed or a count, read exactly: a float would round any above 2^24.</summary>
    public int? Whole(string option) => Text(option) is not { } text
        ? null
        : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new UsageException($"--{option}: '{text}' is not a whole number");

    public float? Number(string option) => Numbers(option) is [var first, ..] ? first : null;

    public float[] Numbers(string option) =>
    [
        .. List(option).Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new UsageException($"--{option}: '{text}' is not a number")),
    ];
}
