/*
 * Forwards the game's window requests to GameWindow and its cursors to Cursors, and gets the rest
 * from SDL or .NET. Locale is read once, at construction, while the time and the sizes are asked
 * for anew at each access. Quit only raises a flag, which DesktopHost.Frame looks at before it
 * ticks, so the frame in progress is not cut short by it.
 */
using System.Runtime.InteropServices;

namespace Purrlour.Desktop;

/// <summary>Answers the game's questions about the machine through SDL.</summary>
public sealed unsafe class DesktopPlatform(GameWindow window, string dataFolder) : IPlatform, IDisposable
{
    private readonly Cursors cursors = new();

    /// <summary>The game's folder under the system's local application data.</summary>
    public static string PlayerFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Purrlour");

    public string DataFolder => dataFolder;

    public string Locale { get; } = PreferredLocale();

    public DateTime LocalTime => DateTime.Now;

    public Resolution DisplaySize
    {
        get
        {
            SDL_Rect bounds;
            // Falls back on the window's own size when SDL cannot tell the display's bounds.
            return SDL_GetDisplayBounds(window.Display, &bounds) ? new Resolution(bounds.w, bounds.h) : window.Size;
        }
    }

    public Resolution WindowSize => window.Size;

    public bool IsFullScreen => window.IsFullScreen;

    public bool QuitRequested { get; private set; }

    public void SetWindow(Resolution size, bool fullScreen) => window.SetMode(size, fullScreen);

    public void SetCursor(Art? picture, Vector2 hotSpot) => cursors.Show(picture, hotSpot);

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }

    public void Quit() => QuitRequested = true;

    public void Dispose() => cursors.Dispose();

    private static string PreferredLocale()
    {
        int count = 0;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        // The first locale is the most preferred. "en" with "GB" gives "en-GB"; "de" without a
        // country gives "de-", trimmed to "de".
        string tag = count == 0 ? "en-US" : $"{Text(locales[0]->language)}-{Text(locales[0]->country)}".TrimEnd('-');
        // One call frees the whole list with its strings, which the tag has copied by now.
        SDL_free(locales);
        return tag;

        static string? Text(byte* text) => Marshal.PtrToStringUTF8((nint)text);
    }
}
