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
        Assert.Equal(leftToRight, string.Concat(Glyphs(text, rightToLeft).Select(glyph => text[glyph.Source])));
    }

    [Fact]
    public void ArabicLettersJoin()
    {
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
        List<Range> lines = LineBreaks.Wrap(text, [.. text.Select(_ => 1f)], width, out bool cutWord);
        Assert.Equal((expected, cut), (string.Join('|', lines.Select(line => text[line])), cutWord));
    }

    [Fact]
    public void WrappedLinesAreEvenedOut()
    {
        const string Text = "猫猫猫猫猫猫猫猫";
        Assert.Equal([0..4, 4..8], new Paragraph(Text, new TextStyle(40)).WrapEvenly(7.5f));
    }

    [Fact]
    public void TextShrinksOnlyWhenItMustAndRatherThanCutAWord()
    {
        using var roomy = new TextBlock("Einstellungen", new TextStyle(40), new Vector2(600, 40));
        using var narrow = new TextBlock("Einstellungen", new TextStyle(40), new Vector2(150, 400));
        using var low = new TextBlock("a\nb\nc", new TextStyle(40), new Vector2(600, 74));

        Assert.Equal(40, roomy.Size);
        Assert.Equal(1, narrow.LineCount);
        Assert.InRange(narrow.Size, 15, 30);
        Assert.InRange(low.Size, 19, 20);
    }

    [Fact]
    public void EveryScriptHasAFont()
    {
        const string Text = "Tiếng Việt Русский Türkçe 한국어 日本語かな 简体 繁體 العربية 123";
        Assert.DoesNotContain(Glyphs(Text), glyph => glyph.Id == 0);
        Assert.Equal([0x10FFFD], Fonts.Missing(Text + "\n\U0010FFFD").Select(rune => rune.Value));
    }

    private static Glyph[] Glyphs(string text, bool rightToLeft = false) =>
        [.. new Paragraph(text, new TextStyle(40, RightToLeft: rightToLeft)).Shape(..).SelectMany(run => run.Glyphs)];
}
