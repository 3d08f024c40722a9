/*
 * Opens an EGL display that needs no window, makes an OpenGL context on it current for the calling
 * thread, and gives Skia a GRContext built on the functions that EGL looks up. The constructor
 * goes from display to configuration to context to Skia, since each step needs the one before, and
 * throws at the first that fails. Dispose goes back the same way.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrlour.Engine.Tests;

/// <summary>A graphics device without a window or a graphics card: OpenGL drawn in software, through EGL.</summary>
/// <remarks>Each test makes its own and uses it on one thread, for a context is current on the thread that made it.</remarks>
internal sealed partial class SoftwareDevice : IDisposable
{
    private const int PlatformSurfaceless = 0x31DD, OpenGlApi = 0x30A2, OpenGlBit = 0x0008;
    private const int RenderableType = 0x3040, SurfaceType = 0x3033, None = 0x3038;

    private readonly nint display, context;

    public SoftwareDevice()
    {
        // Software, whatever the machine has, so that every machine draws alike.
        Environment.SetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE", "1");
        display = eglGetPlatformDisplay(PlatformSurfaceless, 0, null);
        if (display == 0 || !eglInitialize(display, out _, out _) || !eglBindAPI(OpenGlApi))
            throw new InvalidOperationException("EGL has no surfaceless display");

        // Pairs of name and value, ended by None. SurfaceType of 0 asks for no kind of surface;
        // left out, EGL would look for configurations that can draw to a window.
        int[] wanted = [RenderableType, OpenGlBit, SurfaceType, 0, None];
        // The call succeeds even when nothing matches, so the count is checked too.
        if (!eglChooseConfig(display, wanted, out nint config, 1, out int found) || found == 0)
            throw new InvalidOperationException("EGL has no configuration for OpenGL");

        context = eglCreateContext(display, config, 0, [None]);
        // Both surfaces are 0: the context is current without one, and drawing goes to textures
        // and surfaces that Skia makes.
        if (context == 0 || !eglMakeCurrent(display, 0, 0, context))
            throw new InvalidOperationException("EGL made no context");

        using GRGlInterface functions = GRGlInterface.CreateOpenGl(eglGetProcAddress)
            ?? throw new InvalidOperationException("Skia cannot draw with this OpenGL");
        Context = GRContext.CreateGl(functions) ?? throw new InvalidOperationException("Skia made no device");
    }

    public GRContext Context { get; }

    public void Dispose()
    {
        // Skia frees its textures through OpenGL calls, so this must come while the context is
        // still current.
        Context.AbandonContext(releaseResources: true);
        Context.Dispose();
        eglMakeCurrent(display, 0, 0, 0);
        eglDestroyContext(display, context);
        eglTerminate(display);
    }

    /// <summary>
    /// The attributes here are as wide as a pointer, unlike the 32-bit ones of the other calls.
    /// </summary>
    [LibraryImport("libEGL.so.1")]
    private static partial nint eglGetPlatformDisplay(int platform, nint nativeDisplay, nint[]? attributes);

    /// <summary>
    /// EGL's boolean is 32 bits wide, which is what UnmanagedType.Bool reads.
    /// </summary>
    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglInitialize(nint display, out int major, out int minor);

    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglBindAPI(int api);

    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglChooseConfig(nint display, int[] attributes, out nint config, int size, out int found);

    [LibraryImport("libEGL.so.1")]
    private static partial nint eglCreateContext(nint display, nint config, nint shareWith, int[] attributes);

    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglDestroyContext(nint display, nint context);

    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglTerminate(nint display);

    [LibraryImport("libEGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint eglGetProcAddress(string name);
}
