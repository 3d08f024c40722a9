/*
 * Covers text from characters to pixels: the order and choice of glyphs, line breaks, fitting to a
 * box, font coverage, and the look of square scripts beside Latin. Tests of shaping go through
 * Glyphs, which shapes a whole string as one line, and the test of looks goes through Ink, which
 * draws a string and measures its pixels.
 */
using SkiaSharp;

namespace Purrlour.Engine.Tests;

public class TextTests
{
    [Theory]
    [InlineData("ab ابت 12 جد", false, "ab دج 12 تبا")]
    [InlineData("ابت cat 12!", true, "!cat 12 تبا")]
    [InlineData("ابت 1.25 جد", true, "دج 1.25 تبا")]
    [InlineData("ابت (cat) dog", true, "dog )cat( تبا")]
    [InlineData("Bahasa Indonesia", true, "Bahasa Indonesia")]
    [InlineData("ابت", false, "تبا")]
    public void EachScriptKeepsItsDirectionWhateverTheParagraphs(string text, bool rightToLeft, string leftToRight)
    {
        // Source is a glyph's index into the text, so this spells out the characters as they stand
        // from left to right. Brackets show the character they came from, hence )cat( where the
        // text runs the other way.
        Assert.Equal(leftToRight, string.Concat(Glyphs(text, rightToLeft).Select(glyph => text[glyph.Source])));
    }

    [Fact]
    public void ArabicLettersJoin()
    {
        // A letter on its own takes its isolated form. In a run of three, the first, middle and
        // last take joining forms, so the lone glyph must not turn up.
        Assert.DoesNotContain(Glyphs("ع")[0].Id, Glyphs("ععع").Select(glyph => glyph.Id));
    }

    [Theory]
    [InlineData("one two three", 7, "one two|three", false)]
    [InlineData("请照顾猫咪。好", 5, "请照顾猫|咪。好", false)]
    [InlineData("ねこ「直す」", 3, "ねこ|「直|す」", false)]
    [InlineData("먼저 고양이를", 5, "먼저|고양이를", false)]
    [InlineData("abcdefg", 4, "abcd|efg", true)]
    public void LinesEndWhereTheScriptAllows(string text, float width, string expected, bool cut)
    {
        // With a width of 1 for each character, width counts characters. In the second row five
        // would fit, but 。 may not begin a line, so 咪 goes down with it; abcdefg offers no break,
        // so it is cut at 4 and cutWord is set.
        List<Range> lines = LineBreaks.Wrap(text, [.. text.Select(_ => 1f)], width, out bool cutWord);
        Assert.Equal((expected, cut), (string.Join('|', lines.Select(line => text[line])), cutWord));
    }

    [Fact]
    public void WrappedLinesAreEvenedOut()
    {
        const string Text = "猫猫猫猫猫猫猫猫";
        // Seven of the eight letters fit in 7.5, so filling lines in turn would leave 7 and 1;
        // evened out they are 4 and 4.
        Assert.Equal([0..4, 4..8], new Paragraph(Text, new TextStyle(40)).WrapEvenly(7.5f));
    }

    [Fact]
    public void TextShrinksOnlyWhenItMustAndRatherThanCutAWord()
    {
        using var roomy = new TextBlock("Einstellungen", new TextStyle(40), new Vector2(600, 40));
        using var narrow = new TextBlock("Einstellungen", new TextStyle(40), new Vector2(150, 400));
        // Here the height is what binds: three lines share 74, under 25 for each.
        using var low = new TextBlock("a\nb\nc", new TextStyle(40), new Vector2(600, 74));

        Assert.Equal(40, roomy.Size);
        // The box is high enough for a second line, but that would need the word cut, so the size
        // gives way instead.
        Assert.Equal(1, narrow.LineCount);
        Assert.InRange(narrow.Size, 15, 30);
        Assert.InRange(low.Size, 19, 20);
    }

    [Fact]
    public void EveryScriptHasAFont()
    {
        const string Text = "Tiếng Việt Русский Türkçe 한국어 日本語かな 简体 繁體 العربية 123";
        // Glyph 0 is what a font gives for a character it lacks.
        Assert.DoesNotContain(Glyphs(Text), glyph => glyph.Id == 0);
        // The line break must not be reported, and the surrogate pair counts as one rune.
        Assert.Equal([0x10FFFD], Fonts.Missing(Text + "\n\U0010FFFD").Select(rune => rune.Value));
    }

    /// <summary>
    /// Beside rounded Latin of the same size, square letters stand a fifth taller than its capitals and are drawn as
    /// boldly. Their crossing strokes make the measure of their width read high, so it must come out above Latin's.
    /// </summary>
    [Theory]
    [InlineData("简体中文")]
    [InlineData("繁體中文")]
    [InlineData("日本語")]
    [InlineData("한국어")]
    public void SquareLettersMatchLatinInHeightAndWeight(string name)
    {
        (float latinHeight, float latinStroke) = Ink("Deutsch");
        (float height, float stroke) = Ink(name);

        Assert.InRange(height / latinHeight, 1.2f, 1.4f);
        Assert.InRange(stroke / latinStroke, 1.1f, 1.8f);
    }

    /// <summary>The height of a text's ink, and its strokes' mean width (twice its area over its outline), in pixels.
    /// </summary>
    private static (float Height, float Stroke) Ink(string text)
    {
        const int Width = 600, Height = 120;
        using var block = new TextBlock(text, new TextStyle(48), new Vector2(Width, Height));
        // Alpha8 keeps coverage only, so the paint's colour plays no part in the measure.
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawText(block.Glyphs, 0, 0, paint);
        }

        // Outside the bitmap counts as bare, so ink on the border still has an outline and
        // GetPixel is not asked for a pixel that does not exist. Above 127 means about half
        // covered or more.
        bool Inked(int x, int y) =>
            x is >= 0 and < Width && y is >= 0 and < Height && bitmap.GetPixel(x, y).Alpha > 127;
        // The top starts below the last row and the bottom at the first, so the first inked pixel
        // sets both.
        int area = 0, outline = 0, top = Height, bottom = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (!Inked(x, y))
                    continue;
                area++;
                // Adds the pixel's bare sides, so the sum is the length of the outline in pixel
                // edges.
                outline += (Inked(x - 1, y) ? 0 : 1) + (Inked(x + 1, y) ? 0 : 1) + (Inked(x, y - 1) ? 0 : 1)
                    + (Inked(x, y + 1) ? 0 : 1);
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
            }
        }

        // Both end rows are inked, hence the 1. A solid square of 10 has area 100 and outline 40,
        // which gives 200 / 20 = 10.
        return (bottom - top + 1, 2f * area / (outline / 2f));
    }

    private static Glyph[] Glyphs(string text, bool rightToLeft = false) =>
        [.. new Paragraph(text, new TextStyle(40, RightToLeft: rightToLeft)).Shape(..).SelectMany(run => run.Glyphs)];
}
