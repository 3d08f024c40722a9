using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Purrlour.Desktop;

/// <summary>Keeps an X server's complaint from ending the game while something is tried that may be refused.</summary>
/// <remarks>
/// Xlib's own handler ends the process at the first error, and a broken OpenGL driver makes its first context with a
/// request that the server refuses. While held, an error is only noted, and the caller takes another way.
/// </remarks>
internal static partial class XErrors
{
    private static int errors;

    /// <summary>Runs an attempt with errors held; false if the server refused anything meanwhile.</summary>
    public static bool Hold(Func<bool> attempt)
    {
        nint earlier;
        try
        {
            earlier = XSetErrorHandler(Note());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X here: nothing to hold.
            return attempt();
        }

        int before = Volatile.Read(ref errors);
        try
        {
            return attempt() && Volatile.Read(ref errors) == before;
        }
        finally
        {
            XSetErrorHandler(earlier);
        }
    }

    private static unsafe nint Note() => (nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Noted;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Noted(nint display, nint error)
    {
        Interlocked.Increment(ref errors);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(nint handler);
}
