/*
 * Turns art into SDL cursors and keeps them by picture and hot spot, so a pair is rasterised at
 * its first Show and reused until Dispose destroys them all.
 */
using SkiaSharp;

namespace Purrlour.Desktop;

/// <summary>Shows art as the mouse cursor. Each is made once, since the game swaps them at every press.</summary>
internal sealed unsafe class Cursors : IDisposable
{
    private readonly Dictionary<(Art, Vector2), nint> made = [];

    public void Show(Art? picture, Vector2 hotSpot) =>
        SDL_SetCursor(picture is null ? SDL_GetDefaultCursor() : Get(picture, hotSpot));

    public void Dispose()
    {
        foreach (nint cursor in made.Values)
            SDL_DestroyCursor((SDL_Cursor*)cursor);
    }

    private SDL_Cursor* Get(Art picture, Vector2 hotSpot)
    {
        if (!made.TryGetValue((picture, hotSpot), out nint cursor))
        {
            using SKBitmap plain = Pixels.Of(picture, scale: 1), dense = Pixels.Of(picture, scale: 2);
            SDL_Surface* image = Pixels.Lend(plain), denseImage = Pixels.Lend(dense);
            // The picture at double size travels with the plain one, for SDL to choose on a dense
            // display.
            SDL_AddSurfaceAlternateImage(image, denseImage);
            made[(picture, hotSpot)] = cursor = (nint)SDL_CreateColorCursor(image, (int)hotSpot.X, (int)hotSpot.Y);
            // Both surfaces borrow the bitmaps' memory, so they go before the bitmaps are disposed
            // at the end of this block.
            SDL_DestroySurface(denseImage);
            SDL_DestroySurface(image);
        }

        return (SDL_Cursor*)cursor;
    }
}
