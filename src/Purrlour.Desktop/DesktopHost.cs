using System.Diagnostics;
using SkiaSharp;

namespace Purrlour.Desktop;

/// <summary>Runs a world in a window, with the machine's pointers, keys and speakers.</summary>
public sealed class DesktopHost : IDisposable
{
    private const string IconAddress = "general/icon.svg";

    private readonly DesktopPlatform platform;
    private readonly EventPump events;
    private readonly Renderer renderer;
    private readonly AudioDevice? speakers;

    /// <exception cref="NoDisplayException">No window can be opened.</exception>
    public DesktopHost(ContentStore content, string dataFolder, int seed)
    {
        // The first SVG takes a quarter of a second whichever it is, so the icon pays that while the window opens.
        Task<SKBitmap> icon = Task.Run(() => Pixels.Of(content.Load<Art>(IconAddress), scale: 1));

        Window = new GameWindow();
        platform = new DesktopPlatform(Window, dataFolder);
        World = new World(content, platform, seed);
        events = new EventPump(Window, World.Input);
        renderer = new Renderer(World, Window.Surface.Device);
        speakers = AudioDevice.Open();
        World.Mixer = speakers?.Mixer;

        World.Post(() =>
        {
            using SKBitmap picture = icon.GetAwaiter().GetResult();
            Window.SetIcon(picture);
        });
    }

    public World World { get; }

    public GameWindow Window { get; }

    /// <summary>Plays in real time until the window is closed or the game quits.</summary>
    /// <param name="beforeTick">The turn of whatever plays the game from outside.</param>
    public void Run(Action? beforeTick = null)
    {
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        while (Frame(pacer.TakeDueTicks(clock.Elapsed), beforeTick))
            SDL_DelayNS((ulong)pacer.UntilNextTick(clock.Elapsed).TotalNanoseconds);
    }

    /// <summary>Reads the input, ticks and draws, without waiting for the clock. False when it is over, which it is
    /// also when the game cannot go on (<see cref="World.Failure"/>).</summary>
    public bool Frame(int ticks = 1, Action? beforeTick = null)
    {
        if (!events.Pump() || platform.QuitRequested)
            return false;

        for (int i = 0; i < ticks; i++)
        {
            beforeTick?.Invoke();
            World.Tick();
            if (World.Failure is not null)
                return false;
        }

        if (ticks > 0)
            Window.Show(renderer);
        return true;
    }

    public void Dispose()
    {
        speakers?.Dispose();
        World.Dispose();
        renderer.Dispose();
        platform.Dispose();
        Window.Dispose();
    }
}
