/*
 * Checks which patches a HeldPicture marks for repainting after its parts move. Each case is text
 * that Move and Rect turn into rectangles before and after. The test lists the first places in
 * Wanted, runs Begin, copies them to Painted and calls End, so that there is a finished picture to
 * compare with. It then lists the second places and reads Patches after Changed. Patch order
 * matters, as they are compared as one string.
 */
using SkiaSharp;

namespace Purrlour.Engine.Tests;

public sealed class HeldPictureTests
{
    private static readonly SKRectI Area = SKRectI.Create(0, 0, 1000, 500);
    /// <summary>
    /// Shared by both listings, so a part differs only in its place and the translation made from
    /// it.
    /// </summary>
    private static readonly Texture Piece = new(new Dot(), 1);

    // Each part is listed where it was and then where it is; a part that moved is painted again over both places and a
    // pixel round them, for smoothing reaches that far.
    [Theory]
    [InlineData("nothing moves", "10,10,50,50 = 10,10,50,50", "")]
    [InlineData("one part moves", "10,10,50,50 > 20,10,60,50", "9,9,61,51")]
    [InlineData("two parts far apart", "10,10,50,50 > 20,10,60,50 | 900,400,950,450 > 900,410,950,460",
        "9,9,61,51 899,399,951,461")]
    [InlineData("parts that overlap", "10,10,50,50 > 20,10,60,50 | 40,30,90,80 > 40,40,90,90", "9,9,91,91")]
    [InlineData("parts nearly side by side", "10,10,50,50 > 12,10,52,50 | 54,10,94,50 > 56,10,96,50", "9,9,97,51")]
    [InlineData("parts over most of it", "0,0,480,500 > 2,0,482,500 | 500,0,1000,500 > 502,0,1000,500", "0,0,1000,500")]
    [InlineData("parts in many places",
        "0,0,10,10 > 1,0,11,10 | 100,0,110,10 > 101,0,111,10 | 200,0,210,10 > 201,0,211,10 | 300,0,310,10 > 301,0,311,10"
        + " | 400,0,410,10 > 401,0,411,10 | 500,0,510,10 > 501,0,511,10 | 600,0,610,10 > 601,0,611,10"
        + " | 630,0,640,10 > 631,0,641,10",
        "0,0,112,11 199,0,212,11 299,0,312,11 399,0,412,11 499,0,512,11 599,0,642,11")]
    public void WhatChangedIsPaintedAgainInPatchesRoundWhatMoved(string what, string parts, string patches)
    {
        using var held = new HeldPicture();
        (SKRect Then, SKRect Now)[] moves = [.. parts.Split(" | ").Select(Move)];
        List(held.Wanted, moves.Select(move => move.Then));
        Assert.NotNull(held.Begin(Area, Matrix3x2.Identity, on: null, only: null));
        // Copied by hand, as nothing is drawn here; this must come before Wanted is refilled with
        // the new places.
        held.Painted.AddRange(held.Wanted);
        held.End();

        List(held.Wanted, moves.Select(move => move.Now));
        SKRectI? changed = held.Changed(moved: true);
        Assert.Equal(patches, string.Join(" ", held.Patches.Select(p => $"{p.Left},{p.Top},{p.Right},{p.Bottom}")));
        // With no patches the lambda never runs, so a null in changed does no harm when nothing
        // moves.
        Assert.True(
            held.Patches.All(patch => changed!.Value.Contains(patch)) && held.Patches.Count <= 6,
            $"{what}: the patches lie outside what changed, or are too many");
    }

    private static (SKRect, SKRect) Move(string move)
    {
        // Either separator splits alike; the numbers alone decide whether a part moved.
        SKRect[] places = [.. move.Split([" > ", " = "], StringSplitOptions.None).Select(Rect)];
        return (places[0], places[1]);
    }

    private static SKRect Rect(string text)
    {
        float[] sides = [.. text.Split(',').Select(float.Parse)];
        return new SKRect(sides[0], sides[1], sides[2], sides[3]);
    }

    private static void List(List<DrawnPart> parts, IEnumerable<SKRect> places)
    {
        // On the second call the list still holds the earlier places, which would otherwise count
        // as parts too.
        parts.Clear();
        foreach (SKRect place in places)
            parts.Add(new DrawnPart(Piece, Matrix3x2.CreateTranslation(place.Left, place.Top), Color.White, place, Unsure: false));
    }

    private sealed class Dot : Art
    {
        public override SKRect Bounds => new(0, 0, 1, 1);

        public override void Paint(SKCanvas canvas) => canvas.Clear(SKColors.Red);
    }
}
