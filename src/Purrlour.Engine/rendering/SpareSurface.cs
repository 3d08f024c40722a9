using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>The surface of a held picture that was let go, kept a while for the next picture of the same size.</summary>
/// <remarks>Without a graphics card a new surface is new memory, which the driver clears and the kernel maps afresh. A
/// fade over the whole screen makes such a picture in its first frames, and story scenes fade out over one another, some
/// seconds apart or as long as the player takes: the frame that first painted the fading picture over the garden's
/// walk-in took 26 ms on a new surface and 21 ms on a spare one, and the frame that did so as a visit gave way to its
/// gallery scene 19.5 ms against 13.7 ms.</remarks>
internal sealed class SpareSurface : IDisposable
{
    /// <summary>How long, in frames, a spare surface waits to be used again before it is let go: a minute.</summary>
    internal const int FramesKept = 3600;

    private SKSurface? surface;
    private GRContext? device;
    private SKSizeI size;
    private long since;

    internal bool IsKept => surface is not null;

    /// <summary>Keeps a surface that is no longer wanted, instead of the one kept before.</summary>
    internal void Keep(SKSurface kept, SKSizeI keptSize, GRContext? on, long frame)
    {
        surface?.Dispose();
        (surface, size, device, since) = (kept, keptSize, on, frame);
    }

    /// <summary>The spare surface if it has that size and is on that device; the caller then owns it.</summary>
    internal SKSurface? Take(SKSizeI wanted, GRContext? on)
    {
        if (surface is null || wanted != size || on != device)
            return null;

        SKSurface taken = surface;
        surface = null;
        return taken;
    }

    /// <summary>Lets go of a surface that has waited too long.</summary>
    internal void EndFrame(long frame)
    {
        if (surface is not null && frame - since > FramesKept)
            Dispose();
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
    }
}
