/*
 * Converts the text of single values into numbers, vectors, colours, enum members, strings and
 * lists. The methods hold no state, and those that can fail take the location to blame and throw a
 * ContentException there. Pair and Triple split through Numbers, which checks each part with
 * Number, and then choose by how many parts came out.
 */
using System.Globalization;

namespace Purrlour.Engine;

/// <summary>Reads the plain values of content files, blaming the line when one is malformed.</summary>
public static class Literal
{
    /// <summary>
    /// The invariant culture makes the point the decimal sign on every machine. The finite test
    /// turns away NaN, infinity and values too large for a float, such as 1e99.
    /// </summary>
    public static float Number(string text, SourceLocation at) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw at.Error($"'{text}' is not a number");

    /// <summary>
    /// Fractions and values outside the int range, such as 3000000000, are refused too.
    /// </summary>
    public static int Integer(string text, SourceLocation at) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw at.Error($"'{text}' is not a whole number");

    /// <summary>
    /// Case does not matter, so 'True' passes, but '1' and 'yes' do not.
    /// </summary>
    public static bool Flag(string text, SourceLocation at) =>
        bool.TryParse(text, out bool value) ? value : throw at.Error($"'{text}' is neither true nor false");

    /// <summary>Reads <c>x,y</c>; one number stands for both.</summary>
    public static Vector2 Pair(string text, SourceLocation at) => Numbers(text, at) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw at.Error($"'{text}' is not x,y"),
    };

    /// <summary>Reads <c>x,y,z</c> or <c>x,y</c>; one number stands for all three.</summary>
    public static Vector3 Triple(string text, SourceLocation at, float defaultZ = 0) => Numbers(text, at) switch
    {
        [var all] => new Vector3(all),
        [var x, var y] => new Vector3(x, y, defaultZ),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw at.Error($"'{text}' is not x,y,z"),
    };

    /// <summary>
    /// Holds at least one number, for splitting yields at least one part. An empty part is an
    /// error, so '1,,2' throws.
    /// </summary>
    public static float[] Numbers(string text, SourceLocation at) =>
        [.. text.Split(',').Select(part => Number(part, at))];

    public static Color Color(string text, SourceLocation at) =>
        Engine.Color.TryParse(text, out Color value) ? value : throw at.Error($"'{text}' is not a colour");

    public static T Choice<T>(string text, SourceLocation at) where T : struct, Enum => (T)Choice(typeof(T), text, at);

    /// <summary>
    /// Exact case is tried first, so names that differ only in case can still be told apart.
    /// </summary>
    public static object Choice(Type choices, string text, SourceLocation at) =>
        Enum.TryParse(choices, text, out object? value) || Enum.TryParse(choices, text, ignoreCase: true, out value)
            ? value
            : throw at.Error($"'{text}' is not a {choices.Name}");

    /// <summary>
    /// Only text with a quote at both ends loses them and has its \n turned into line breaks; other
    /// text comes back untouched.
    /// </summary>
    public static string Text(string text) => text is ['"', .. var inner, '"'] ? inner.Replace("\\n", "\n") : text;

    /// <summary>Reads <c>[a b c]</c>; a lone word is a list of one.</summary>
    public static List<string> Items(string text, SourceLocation at) =>
        text is ['[', .. var inner, ']'] ? Outline.SplitWords(inner, at) : [text];
}
