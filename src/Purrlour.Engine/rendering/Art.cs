using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A drawing that can be painted at any size. Its measures are pixels, y down, with its pivot at the origin.</summary>
public abstract class Art : IAsset<Art>
{
    public abstract SKRect Bounds { get; }

    public static Art Read(ContentStore content, string address) => content.Load<SvgArt>(address);

    /// <summary>Readies the means of reading art while a program does other things, such as opening its window.</summary>
    /// <returns>The readying, which a program that gives up waits for: leaving under it may crash the process.</returns>
    public static Task GetReady() => SvgPiece.StartLibrary();

    /// <summary>May be called on any thread.</summary>
    public abstract void Paint(SKCanvas canvas);
}
