using SkiaSharp;

namespace Purrlour.Desktop;

/// <summary>A way of getting Skia's drawing into the window.</summary>
public interface IWindowSurface : IDisposable
{
    /// <summary>Null when drawing into memory.</summary>
    GRContext? Device { get; }

    /// <summary>The canvas for the next frame, which has to be drawn whole.</summary>
    SKCanvas Begin(Resolution pixels);

    void Present();
}
