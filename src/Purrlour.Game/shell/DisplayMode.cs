namespace Purrlour.Game;

/// <summary>Switches between the full screen and a window a little smaller than it.</summary>
internal static class DisplayMode
{
    private const int WindowMargin = 100;

    public static void Apply(bool isWindowed)
    {
        IPlatform platform = World.Current.Platform;
        (int width, int height) = platform.DisplaySize;
        int margin = isWindowed ? WindowMargin : 0;
        platform.SetWindow(new Resolution(width - margin, height - margin), fullScreen: !isWindowed);
    }
}
