/*
 * Finds which way each character of a mixed text runs, and puts runs into drawing order. Levels
 * gives each character a Kind and refines that array in place: numbers first, then brackets, then
 * the remaining neutrals. The order matters, as each step reads what the one before settled, and
 * by the end only Left, Right and the two digit kinds remain. Reorder then works on one line's
 * runs by their levels, which never exceed 2.
 */
using System.Globalization;

namespace Purrlour.Engine;

/// <summary>The Unicode bidirectional algorithm (UAX 9) for plain text, which has no explicit embeddings.</summary>
internal static class Bidi
{
    private const string Openers = "([{", Closers = ")]}";

    /// <summary>
    /// Neutral must stay first: ElementAtOrDefault returns the zero value beyond either end of the
    /// text.
    /// </summary>
    private enum Kind { Neutral, Left, Right, Digit, ArabicDigit, Separator, Unit, Mark }

    /// <summary>The embedding level of each character; odd levels run from right to left.</summary>
    public static int[] Levels(string text, bool rightToLeft)
    {
        Kind paragraph = rightToLeft ? Kind.Right : Kind.Left;
        Kind[] kinds = [.. text.Select(KindOf)];
        ResolveNumbers(kinds, paragraph);
        ResolveBrackets(text, kinds, paragraph);
        ResolveNeutrals(kinds, paragraph);
        // Numbers still apart from Left text get 2, as does Left text in a right-to-left
        // paragraph, so they read left to right inside the reversed line.
        return [.. kinds.Select(kind => kind switch { Kind.Right => 1, Kind.Left when !rightToLeft => 0, _ => 2 })];
    }

    /// <summary>Puts the runs of one line from reading order into left-to-right order.</summary>
    public static void Reorder<T>(List<T> runs, Func<T, int> levelOf)
    {
        // Higher levels are reversed first, so nested stretches are turned twice and keep their
        // order. Runs a, b, c with levels 1, 2, 2 become a, c, b and then b, c, a.
        for (int level = 2; level > 0; level--)
        {
            for (int start = 0; start < runs.Count; start++)
            {
                int count = runs.Skip(start).TakeWhile(run => levelOf(run) >= level).Count();
                runs.Reverse(start, count);
                start += count;
            }
        }
    }

    /// <summary>
    /// The order of cases matters: digits, signs and marks must be picked out before the Arabic
    /// test could claim them as Right.
    /// </summary>
    private static Kind KindOf(char c) => c switch
    {
        >= '\u0660' and <= '\u066C' and not '\u066A' => Kind.ArabicDigit,
        '.' or ',' or ':' or '/' or '+' or '-' or '\u060C' => Kind.Separator,
        '%' or '#' or '$' or '€' or '°' or '\u066A' => Kind.Unit,
        _ when char.IsDigit(c) => Kind.Digit,
        _ when char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark => Kind.Mark,
        _ when Scripts.IsArabic(c) || c is '\u200F' => Kind.Right,
        _ when char.IsLetter(c) || c is '\u200E' => Kind.Left,
        _ => Kind.Neutral,
    };

    private static void ResolveNumbers(Kind[] kinds, Kind paragraph)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            // The character before is already resolved, the one after is not. So in "5%%" both
            // signs become digits, while in "1..5" both dots become neutral.
            Kind before = kinds.ElementAtOrDefault(i - 1), after = kinds.ElementAtOrDefault(i + 1);
            kinds[i] = kinds[i] switch
            {
                Kind.Mark => i > 0 ? before : paragraph,
                Kind.Separator => IsNumber(before) && IsNumber(after) ? before : Kind.Neutral,
                Kind.Unit => before is Kind.Digit || after is Kind.Digit ? Kind.Digit : Kind.Neutral,
                var kind => kind,
            };
        }

        // A second pass, since joining "1.5" above needs its digits still to be digits. Digits
        // after Left text now become Left and share its run.
        Kind strong = paragraph;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right)
                strong = kinds[i];
            else if (kinds[i] is Kind.Digit && strong is Kind.Left)
                kinds[i] = Kind.Left;
        }
    }

    /// <summary>Both brackets of a pair go the same way, or one of them would be drawn mirrored.</summary>
    private static void ResolveBrackets(string text, Kind[] kinds, Kind paragraph)
    {
        var open = new Stack<int>();
        for (int i = 0; i < text.Length; i++)
        {
            if (Openers.Contains(text[i]))
            {
                open.Push(i);
            }
            else if (Closers.Contains(text[i]) && open.TryPop(out int start))
            {
                // Inner pairs close first, so their resolved brackets count here. Numbers count as
                // Right.
                Kind[] inside = [.. kinds[start..i].Where(kind => kind is not Kind.Neutral).Select(Side)];
                // If the paragraph's direction occurs inside, it wins; otherwise the text before
                // the bracket decides. Empty or wholly neutral contents leave the pair to
                // ResolveNeutrals.
                Kind side = inside.Contains(paragraph) ? paragraph : SideOf(kinds, start, -1, paragraph);
                if (inside.Length > 0)
                    kinds[start] = kinds[i] = side;
            }
        }
    }

    private static void ResolveNeutrals(Kind[] kinds, Kind paragraph)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is not Kind.Neutral)
                continue;

            Kind before = SideOf(kinds, i, -1, paragraph);
            // A neutral joins its neighbours only if they agree. A space between an Arabic letter
            // and a digit becomes Right, since numbers count as Right; the text's ends count as
            // the paragraph's direction.
            kinds[i] = before == SideOf(kinds, i, 1, paragraph) ? before : paragraph;
        }
    }

    /// <summary>The direction of the nearest character that has one.</summary>
    private static Kind SideOf(Kind[] kinds, int from, int step, Kind paragraph)
    {
        for (int i = from + step; i >= 0 && i < kinds.Length; i += step)
        {
            if (kinds[i] is not Kind.Neutral)
                return Side(kinds[i]);
        }

        return paragraph;
    }

    private static Kind Side(Kind kind) => kind is Kind.Left ? Kind.Left : Kind.Right;

    private static bool IsNumber(Kind kind) => kind is Kind.Digit or Kind.ArabicDigit;
}
