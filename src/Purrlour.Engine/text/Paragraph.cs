using System.Globalization;
using System.Text;

namespace Purrlour.Engine;

/// <summary>A text without line ends, with a face and a direction for each character. It measures in ems.</summary>
internal sealed class Paragraph
{
    private readonly string text;
    private readonly int[] levels;
    private readonly Face?[] faces;
    private readonly float[] advances;

    public Paragraph(string text, TextStyle style)
    {
        this.text = text;
        levels = Bidi.Levels(text, style.RightToLeft);
        faces = ChooseFaces(text, text.Any(c => Scripts.IsKana(c)) ? Script.Japanese : style.Han);
        advances = new float[text.Length];
        foreach (Glyph glyph in Shape(..).SelectMany(run => run.Glyphs))
            advances[glyph.Source] += glyph.Advance;
    }

    public List<Range> Wrap(float width, out bool cutWord) => LineBreaks.Wrap(text, advances, width, out cutWord);

    /// <summary>Wraps into lines of about equal length, so that no word is left alone on the last.</summary>
    public List<Range> WrapEvenly(float width)
    {
        List<Range> lines = Wrap(width, out _);
        while (lines.Count > 1 && Wrap(width -= 0.5f, out bool cut) is var next && next.Count == lines.Count && !cut)
            lines = next;
        return lines;
    }

    /// <summary>Shapes one line into runs of a single face and direction, from left to right.</summary>
    public List<GlyphRun> Shape(Range line)
    {
        var runs = new List<GlyphRun>();
        int last = line.End.GetOffset(text.Length);
        for (int start = line.Start.Value, end = start; start < last; start = end)
        {
            while (end < last && faces[end] == faces[start] && levels[end] == levels[start])
                end++;

            int level = levels[start];
            if (faces[start] is { } face)
                runs.Add(new GlyphRun(face, level, face.Shape(text, start, end - start, level % 2 == 1)));
        }

        Bidi.Reorder(runs, run => run.Level);
        return runs;
    }

    private static Face?[] ChooseFaces(string text, Script han)
    {
        Dictionary<Script, Face?> preferred = text.EnumerateRunes()
            .GroupBy(rune => Scripts.Of(rune, han))
            .ToDictionary(runes => runes.Key, runes => Fonts.Covering(runes.Key, runes.Where(Rune.IsLetter)));

        var faces = new List<Face?>(text.Length);
        foreach (Rune rune in text.EnumerateRunes())
        {
            Script script = Scripts.Of(rune, han);
            bool attached = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
            Face? face = attached && faces.Count > 0 ? faces[^1]
                : preferred[script] is { } first && first.Has(rune) ? first
                : Fonts.Find(script, rune);
            faces.AddRange(Enumerable.Repeat(face, rune.Utf16SequenceLength));
        }

        return [.. faces];
    }
}

/// <summary>Glyphs of one face and one embedding level, from left to right.</summary>
internal sealed record GlyphRun(Face Face, int Level, Glyph[] Glyphs);
