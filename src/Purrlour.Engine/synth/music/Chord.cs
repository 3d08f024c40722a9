namespace Purrlour.Engine.Synth;

/// <summary>A chord symbol such as <c>Bbmaj7</c> or <c>C/E</c>, and the keys it gives to a staff.</summary>
internal sealed class Chord(int root, int bass, int[] intervals)
{
    /// <summary>Root, third and fifth come first. In a suspended chord the fourth stands in for the third.</summary>
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["6"] = [0, 4, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["9"] = [0, 4, 7, 10, 14],
        ["add9"] = [0, 4, 7, 14],
        ["maj7"] = [0, 4, 7, 11],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["sus"] = [0, 5, 7],
        ["7sus"] = [0, 5, 7, 10],
        ["9sus"] = [0, 5, 7, 10, 14],
        ["m"] = [0, 3, 7],
        ["m6"] = [0, 3, 7, 9],
        ["m7"] = [0, 3, 7, 10],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim7"] = [0, 3, 6, 9],
    };

    public static Chord Parse(string symbol, SourceLocation at)
    {
        string[] halves = symbol.Split('/', 2);
        return Pitch.ReadLetter(halves[0], out string kind) is { } root
            && Kinds.TryGetValue(kind, out int[]? intervals)
            && Pitch.ReadLetter(halves[^1], out string rest) is { } bass
            && (halves.Length == 1 || rest == "")
                ? new Chord(root, bass, intervals)
                : throw at.Error($"'{symbol}' is not a chord");
    }

    /// <summary>The chord within the octave above a key, so that one chord leads smoothly into the next.</summary>
    /// <remarks>A root with a seventh beside it would rub; it is left to the bass.</remarks>
    public int[] Voicing(int floor) =>
        [.. intervals.Skip(intervals is [_, _, _, 11] or { Length: 5 } ? 1 : 0)
            .Select(interval => Pitch.Above(floor, root + interval)).Order()];

    /// <summary>The bass note (1), the third or fifth above it (3, 5) or its octave (8).</summary>
    public int Degree(int degree, int floor)
    {
        int lowest = Pitch.Above(floor, bass);
        return degree switch { 1 => lowest, 8 => lowest + 12, _ => Pitch.Above(lowest, root + intervals[degree / 2]) };
    }
}
