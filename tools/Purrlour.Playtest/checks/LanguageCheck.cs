using System.Text;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Checks that a language file has a text for every key, and that the installed fonts can draw them.</summary>
internal static class LanguageCheck
{
    public static IEnumerable<string> Inspect(ContentStore content, string address)
    {
        var texts = ContentCheck.ReadJson<Dictionary<string, string?>>(content, address);
        string[] keys = Enum.GetNames<LocalizationKey>();
        foreach (string key in keys.Where(key => string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key))))
            yield return $"{address}: '{key}' has no text";

        foreach (string key in texts.Keys.Except(keys))
            yield return $"{address}: '{key}' is not a {nameof(LocalizationKey)}";

        IReadOnlyList<Rune> missing = Fonts.Missing(string.Concat(texts.Values));
        if (missing.Count > 0)
            yield return $"{address}: no font draws {string.Join(' ', missing.Select(rune => $"U+{rune.Value:X4}"))}";
    }
}
