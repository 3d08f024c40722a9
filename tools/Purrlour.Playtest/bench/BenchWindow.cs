using Purrlour.Desktop;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>The game's own window, held at 1920 by 1080, in which playthroughs are drawn and heard.</summary>
internal sealed class BenchWindow : IDisposable
{
    private static readonly Resolution Size = new(Screen.Width, Screen.Height);

    private readonly DesktopPlatform desktop;
    private readonly SilentSpeaker speaker = new();
    private Renderer? renderer;

    public BenchWindow()
    {
        // As the program does while its window opens.
        Art.GetReady();
        Fonts.OpenAhead();
        Window.SetMode(Size, fullScreen: false);
        desktop = new DesktopPlatform(Window, dataFolder: "");
    }

    public GameWindow Window { get; } = new(waitsForDisplay: false);

    public static ContentStore UnreadContent() => new(ContentFolder.Locate(), typeof(PurrlourGame).Assembly);

    /// <summary>A playthrough each of whose launches starts with nothing loaded, as the program does.</summary>
    public Playthrough NewGame()
    {
        var game = new Playthrough(platformFor: folder => new HeadlessPlatform(folder) { ShowCursor = desktop.SetCursor });
        game.Content = UnreadContent();
        game.Launching += world =>
        {
            renderer = new Renderer(world, Window.Surface.Device);
            world.Mixer = speaker.Mixer = new Mixer();
        };
        game.Closing += _ =>
        {
            renderer?.Dispose();
            game.Content = UnreadContent();
        };
        return game;
    }

    /// <summary>Draws a frame, and returns when the graphics device has finished it.</summary>
    public void Draw()
    {
        Window.DiscardEvents();
        Window.Show(renderer!);
        if (Window.Surface.Device is not { } device || Window.PixelSize != Size || !Window.IsInSight)
            throw new PlayFailure("The bench needs OpenGL, and its window in sight at 1920 by 1080");
        device.Flush(submit: true, synchronous: true);
    }

    public void Dispose()
    {
        speaker.Dispose();
        desktop.Dispose();
        Window.Dispose();
    }
}
