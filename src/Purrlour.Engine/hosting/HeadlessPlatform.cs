namespace Purrlour.Engine;

/// <summary>A machine with no window, which only remembers what it was asked to do.</summary>
public sealed class HeadlessPlatform(string dataFolder) : IPlatform
{
    public string DataFolder { get; } = dataFolder;

    public string Locale { get; set; } = "en-US";

    public DateTime LocalTime { get; set; } = new(2026, 1, 1, 12, 0, 0);

    public Resolution DisplaySize { get; set; } = new(Screen.Width, Screen.Height);

    public Resolution WindowSize { get; private set; } = new(Screen.Width, Screen.Height);

    public bool IsFullScreen { get; private set; }

    public Art? Cursor { get; private set; }

    /// <summary>Lets a real window show the cursor as well.</summary>
    public Action<Art?, Vector2>? ShowCursor { get; init; }

    public List<string> OpenedUrls { get; } = [];

    public bool QuitRequested { get; private set; }

    public void SetWindow(Resolution size, bool fullScreen) => (WindowSize, IsFullScreen) = (size, fullScreen);

    public void SetCursor(Art? picture, Vector2 hotSpot)
    {
        Cursor = picture;
        ShowCursor?.Invoke(picture, hotSpot);
    }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => QuitRequested = true;
}
