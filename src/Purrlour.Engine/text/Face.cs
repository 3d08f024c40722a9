using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Purrlour.Engine;

/// <summary>One installed font, in its bold weight. It never changes, so all threads share it.</summary>
internal sealed class Face
{
    private const int UnitsPerEm = 1024;

    /// <summary>
    /// Chinese, Japanese and Korean letters fill their square with many thin strokes, and beside rounded Latin of the
    /// same size they read smaller and lighter; they are drawn this much larger, and thickened.
    /// </summary>
    private const float SquareLetters = 1.1f;

    private readonly SKTypeface typeface;
    private readonly Font shaper;
    private readonly float scale;
    private readonly bool thicken;

    private Face(SKTypeface typeface, bool square)
    {
        this.typeface = typeface;
        scale = square ? SquareLetters : 1;
        thicken = square || typeface.FontWeight < (int)SKFontStyleWeight.SemiBold || typeface.FamilyName is "Comfortaa";
        using Blob file = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(file, index);
        shaper = new Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    /// <param name="square">Whether the face is one for Chinese, Japanese or Korean.</param>
    public static Face? Open(string family, bool square)
    {
        using SKFontStyleSet styles = SKFontManager.Default.GetFontStyles(family);
        return styles.Count > 0 && styles.CreateTypeface(SKFontStyle.Bold) is { } bold ? new Face(bold, square) : null;
    }

    public bool Has(Rune rune) => shaper.TryGetNominalGlyph(rune.Value, out _);

    /// <summary>A face with no bold weight, a thin one or square letters is thickened, to sit well by the others.</summary>
    public SKFont AtSize(float size) => new(typeface, size * scale)
    {
        Embolden = thicken,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        BaselineSnap = false,
    };

    /// <summary>Shapes a stretch of text in one direction. The glyphs come in left-to-right order.</summary>
    public Glyph[] Shape(string text, int start, int length, bool rightToLeft)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        return
        [
            .. buffer.GlyphInfos.Zip(buffer.GlyphPositions, (glyph, at) => new Glyph(
                (ushort)glyph.Codepoint,
                (int)glyph.Cluster,
                new Vector2(at.XOffset, -at.YOffset) * scale / UnitsPerEm,
                at.XAdvance * scale / UnitsPerEm)),
        ];
    }
}

/// <summary>A shaped glyph, measured in ems. Its source is where its characters start in the text.</summary>
internal readonly record struct Glyph(ushort Id, int Source, Vector2 Offset, float Advance);
