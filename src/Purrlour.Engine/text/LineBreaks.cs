/*
 * Wraps greedily: Wrap adds up advances until a line overflows, then goes back to the last place
 * where IsAllowedBefore permits a break. The ranges leave out spaces at line ends, so they need
 * not adjoin. Empty text still gives one empty line.
 */
namespace Purrlour.Engine;

/// <summary>Decides where a paragraph's lines end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．・：；？！）」』】》〉”’ー〜～…々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;?!)]»";
    private const string NeverLast = "（「『【《〈“‘([«";

    /// <summary>Fills each line in turn. A word wider than a line is cut, and that is reported.</summary>
    /// <param name="advances">The width that each character adds.</param>
    public static List<Range> Wrap(string text, float[] advances, float width, out bool cutWord)
    {
        var lines = new List<Range>();
        cutWord = false;
        int start = 0;
        do
        {
            int end = start, lastChance = start;
            for (float used = 0; end < text.Length; end++)
            {
                if (end > start && IsAllowedBefore(text, end))
                    lastChance = end;

                used += advances[end];
                // Trailing spaces may hang over the edge, and a character with no advance is not
                // parted from the one before. Requiring end > start gives each line at least one
                // character, so the loop ends however small the width.
                if (used > width && end > start && advances[end] > 0 && text[end] != ' ')
                {
                    cutWord |= lastChance == start;
                    // With advances of 1 and width 3, "ab cd" breaks before 'c', while "abcd" has
                    // no chance and is cut before 'd'.
                    end = lastChance > start ? lastChance : end;
                    break;
                }
            }

            lines.Add(start..(start + text.AsSpan(start..end).TrimEnd(' ').Length));
            start = end;
        }
        while (start < text.Length);

        return lines;
    }

    private static bool IsAllowedBefore(string text, int index)
    {
        char before = text[index - 1], next = text[index];
        return next != ' ' && !NeverFirst.Contains(next) && !NeverLast.Contains(before)
            && (before is ' ' or '-' || Scripts.IsIdeographic(before) || Scripts.IsIdeographic(next));
    }
}
