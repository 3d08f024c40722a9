using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A drawing that can be painted at any size. Its measures are pixels, y down, with its pivot at the origin.</summary>
public abstract class Art : IAsset<Art>
{
    // Where it was found opaque as it was first painted large enough to tell; null until then.
    private Found? found;

    public abstract SKRect Bounds { get; }

    /// <summary>Where, in its pixels, it is known to be opaque throughout; empty if nowhere, or not known yet.</summary>
    internal SKRect OpaqueWithin => found?.Opaque ?? SKRect.Empty;

    internal bool IsOpacityKnown => found is not null;

    public static Art Read(ContentStore content, string address) => content.Load<SvgArt>(address);

    /// <summary>Readies the means of reading art while a program does other things, such as opening its window.</summary>
    /// <returns>The readying, which a program that gives up waits for: leaving under it may crash the process.</returns>
    public static Task GetReady() => SvgPiece.StartLibrary();

    /// <summary>May be called on any thread.</summary>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>Notes where it is opaque throughout, once; art never changes, so once is enough.</summary>
    internal void FoundOpaque(SKRect within) => Interlocked.CompareExchange(ref found, new Found(within), null);

    private sealed record Found(SKRect Opaque);
}
