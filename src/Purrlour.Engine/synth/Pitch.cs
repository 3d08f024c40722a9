namespace Purrlour.Engine.Synth;

/// <summary>Note names and their frequencies. Keys count semitones, with middle C (C4) at 60.</summary>
internal static class Pitch
{
    /// <summary>A4, the note at which instruments are written.</summary>
    public const float Concert = 440;
    public const int ConcertKey = 69;

    /// <summary>By how much an instrument is transposed to sound the key.</summary>
    public static float Ratio(int key) => MathF.Pow(2, (key - ConcertKey) / 12f);

    public static int Key(string name, SourceLocation at) =>
        ReadLetter(name, out string rest) is { } semitone && rest is [>= '0' and <= '8' and var octave]
            ? semitone + 12 * (octave - '0' + 1)
            : throw at.Error($"'{name}' is not a note");

    /// <summary>Reads a leading letter with its sharp or flat, as semitones above C.</summary>
    public static int? ReadLetter(string text, out string rest)
    {
        rest = text;
        if (text is not [>= 'A' and <= 'G', ..])
            return null;

        int accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return "C D EF G A B".IndexOf(text[0]) + accidental;
    }

    /// <summary>The lowest key at or above <paramref name="floor"/> that has the given semitone's name.</summary>
    public static int Above(int floor, int semitone) => floor + ((semitone - floor) % 12 + 12) % 12;
}
