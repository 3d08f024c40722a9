/*
 * Compares the entries of a language file with the names in LocalizationKey, in both directions,
 * and then tests each text against the fonts, yielding findings as the caller enumerates.
 */
using System.Text;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Checks that a language file has a text for every key, and that the installed fonts can draw them.</summary>
internal static class LanguageCheck
{
    public static IEnumerable<string> Inspect(ContentStore content, string address)
    {
        var texts = ContentCheck.ReadJson<Dictionary<string, string?>>(content, address);
        string[] lines = content.ReadText(address).Split('\n');
        string[] keys = Enum.GetNames<LocalizationKey>();
        // Absent, null and blank texts count alike. For an absent key LineOf finds no line, so the
        // finding names the file alone.
        foreach (string key in keys.Where(key => string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key))))
            yield return $"{At(key)}: '{key}' has no text";

        foreach (string key in texts.Keys.Except(keys))
            yield return $"{At(key)}: '{key}' is not a {nameof(LocalizationKey)}";

        foreach ((string key, string? text) in texts)
        {
            IReadOnlyList<Rune> missing = Fonts.Missing(text ?? "");
            if (missing.Count > 0)
            {
                // X4 pads to four hex digits, so a missing é is listed as U+00E9.
                string runes = string.Join(' ', missing.Select(rune => $"U+{rune.Value:X4}"));
                yield return $"{At(key)}: '{key}' has {runes}, which no font draws";
            }
        }

        SourceLocation At(string key) => ContentCheck.LineOf(address, lines, key);
    }
}
