/*
 * Checks that SVG pieces can be read and painted on several threads at once without mixing up each
 * other's contents. The same 48 drawings are painted one by one and then in parallel, and Painted
 * turns each into a text of its bounds and a hash of its pixels, so the two runs can be compared
 * in order.
 */
using System.Security.Cryptography;
using SkiaSharp;

namespace Purrlour.Engine.Tests;

public sealed class SvgPieceTests
{
    [Fact]
    public void PiecesReadOnManyThreadsAtOncePaintAsWhenReadOneByOne()
    {
        // The ids carry the drawing's number, while the class 'ink' has one name with five stroke
        // widths, so a style or an id taken from another drawing would change the pixels.
        string[] texts = [.. Enumerable.Range(0, 48).Select(Drawing)];
        string[] alone = [.. texts.Select(text => Painted(new SvgPiece(text, new SourceLocation("alone.svg", 1))))];

        // Were two drawings to paint alike, a mix-up between them would go unnoticed below.
        Assert.Equal(texts.Length, alone.Distinct().Count());

        string[] together = new string[texts.Length];
        // Each run writes only its own index, so the array needs no lock and keeps the order of
        // the texts.
        Parallel.For(0, texts.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => together[i] = Painted(new SvgPiece(texts[i], new SourceLocation("together.svg", 1))));

        Assert.Equal(alone, together);
    }

    // Gradients, clips, masks, reuse and styles: the parts of the library that keep tables.
    private static string Drawing(int n) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink"
          width="{2 * SvgPiece.Reach}" height="{2 * SvgPiece.Reach}" viewBox="{-SvgPiece.Reach} {-SvgPiece.Reach} {2 * SvgPiece.Reach} {2 * SvgPiece.Reach}">
          <style>.ink{"{"}stroke:#5B4038;stroke-width:{2 + n % 5}{"}"}</style>
          <defs>
            <linearGradient id="g{n}" x1="0" x2="{n % 3}" y2="1"><stop stop-color="#FFD980"/><stop offset="1" stop-color="#B57B4E"/></linearGradient>
            <clipPath id="c{n}"><circle cx="50" cy="50" r="{20 + n}"/></clipPath>
            <mask id="m{n}"><rect width="100" height="{40 + n}" fill="#fff"/></mask>
            <path id="p{n}" d="M10 {10 + n} Q50 {90 - n} 90 10z"/>
          </defs>
          <g clip-path="url(#c{n})"><rect class="ink" width="100" height="100" fill="url(#g{n})"/></g>
          <use xlink:href="#p{n}" mask="url(#m{n})" fill="#7DBB7A" opacity="0.{n % 9 + 1}"/>
        </svg>
        """;

    private static string Painted(SvgPiece piece)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        // Fits the 100 units that the shapes are drawn in into 64 pixels.
        surface.Canvas.Scale(64 / 100f);
        piece.Paint(surface.Canvas);
        using SKImage image = surface.Snapshot();
        using SKPixmap pixels = image.PeekPixels();
        return $"{piece.Bounds} {Convert.ToHexString(SHA1.HashData(pixels.GetPixelSpan()))}";
    }
}
