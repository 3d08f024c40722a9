using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>One texture that small pictures arriving together share, each in a place of its own.</summary>
/// <remarks>Without a graphics card a frame costs more for every texture that its pieces are drawn from, and a figure has
/// dozens. Pictures that arrive together are put side by side in memory and moved to the device whole, as one texture;
/// it is never drawn into there, for the driver reads such a texture more slowly. It goes with the last of its pictures.</remarks>
internal sealed class SharedPage
{
    /// <summary>How wide a page is at most; pictures wider than half of it keep textures of their own.</summary>
    internal const int Width = 1024;

    /// <summary>The most pixels that pictures made together for one frame put in a page.</summary>
    internal const int MostPixels = Width * Width;

    private static readonly SKPaint Copying = new() { BlendMode = SKBlendMode.Src };

    private readonly GRContext? device;
    private SKImage? image;
    private int held;
    private long heldBytes;

    private SharedPage(SKImage image, GRContext? device, int held, long heldBytes) =>
        (this.image, this.device, this.held, this.heldBytes) = (image, device, held, heldBytes);

    internal SKImage Image => image ?? throw new ObjectDisposedException(nameof(SharedPage));

    /// <summary>What the pictures let go of still take, until the page goes.</summary>
    internal long IdleBytes => image is null ? 0 : (4L * image.Width * image.Height) - heldBytes;

    internal bool IsGone => image is null;

    /// <summary>Places pictures side by side, a clear pixel apart, the tallest first.</summary>
    /// <returns>Where each goes, and the size of the whole.</returns>
    internal static (SKRectI[] Places, SKSizeI Size) Pack(IReadOnlyList<SKSizeI> sizes)
    {
        var places = new SKRectI[sizes.Count];
        int[] tallestFirst = [.. Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height)];
        int x = 0, top = 0, shelf = 0, width = 0;
        foreach (int i in tallestFirst)
        {
            SKSizeI size = sizes[i];
            if (x > 0 && x + size.Width > Width)
                (x, top, shelf) = (0, top + shelf + 1, 0);

            places[i] = SKRectI.Create(x, top, size.Width, size.Height);
            (x, shelf, width) = (x + size.Width + 1, Math.Max(shelf, size.Height), Math.Max(width, x + size.Width));
        }

        return (places, new SKSizeI(width, top + shelf));
    }

    /// <summary>Puts the pictures together and moves them to the device, or keeps them in memory if there is none.</summary>
    /// <returns>The page and each picture's place in it, or null if the device could not take it.</returns>
    internal static (SharedPage Page, SKRectI[] Places)? Of(IReadOnlyList<SKImage> pictures, GRContext? device)
    {
        (SKRectI[] places, SKSizeI size) = Pack([.. pictures.Select(picture => new SKSizeI(picture.Width, picture.Height))]);
        using var whole = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        whole.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(whole))
        {
            for (int i = 0; i < pictures.Count; i++)
                canvas.DrawImage(pictures[i], places[i].Left, places[i].Top, default, Copying);
        }

        whole.SetImmutable();
        SKImage inMemory = SKImage.FromBitmap(whole);
        SKImage? image = inMemory;
        if (device is not null)
        {
            image = inMemory.ToTextureImage(device);
            inMemory.Dispose();
        }

        long bytes = places.Sum(static place => 4L * place.Width * place.Height);
        return image is null ? null : (new SharedPage(image, device, pictures.Count, bytes), places);
    }

    /// <summary>A copy of one place, in an image of its own, as a shader must sample it.</summary>
    internal SKImage Cut(SKRectI place) =>
        Image.Subset(device, place) ?? throw new InvalidOperationException("The device could not copy a shared picture.");

    /// <summary>Lets go of one picture's place; the page goes with the last.</summary>
    internal void Give(SKRectI place)
    {
        heldBytes -= 4L * place.Width * place.Height;
        if (--held > 0)
            return;

        image?.Dispose();
        image = null;
    }
}
