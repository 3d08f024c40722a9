namespace Purrlour.Engine;

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height);

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>Where the player's files go. It may not exist yet, and may not be writable.</summary>
    string DataFolder { get; }

    /// <summary>The player's language as a tag such as "en-US" or "zh-TW".</summary>
    string Locale { get; }

    DateTime LocalTime { get; }

    Resolution DisplaySize { get; }

    Resolution WindowSize { get; }

    bool IsFullScreen { get; }

    void SetWindow(Resolution size, bool fullScreen);

    /// <summary>Shows a cursor whose hot spot is so many pixels from its top left; null is the system's own.</summary>
    void SetCursor(Art? picture, Vector2 hotSpot);

    void OpenUrl(string url);

    void Quit();
}
