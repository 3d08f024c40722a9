using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Something that a player would have noticed, or that the log gave away.</summary>
public sealed class PlayFailure(string message) : Exception(message);

/// <summary>The real game on a new save, stepped a tick at a time. It fails as soon as the log shows trouble.</summary>
public sealed class Playthrough : IDisposable
{
    private const string MissingSound = "声音不存在";

    private static readonly Lazy<ContentStore> SharedContent =
        new(() => new ContentStore(ContentFolder.Locate(), typeof(PurrlourGame).Assembly));

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("purrlour-");
    private readonly Func<string, IPlatform> platformFor;
    private readonly List<string> tolerated =
        [QXCustomSpriteRender.FinishedMessage, AdMobInterstitialAds.ShownMessage, $"{SoundType.none}{MissingSound}"];
    private LogEntry? trouble;

    /// <param name="seed">Decides all chance, the game's and the player's.</param>
    /// <param name="platformFor">Makes the machine for a data folder; by default it has no window.</param>
    public Playthrough(int seed = 1, Func<string, IPlatform>? platformFor = null)
    {
        Seed = seed;
        this.platformFor = platformFor ?? (path => new HeadlessPlatform(path));
    }

    /// <summary>Raised with each new world, before the game starts in it.</summary>
    public event Action<World>? Launching;

    /// <summary>Raised before a world is disposed.</summary>
    public event Action<World>? Closing;

    public event Action? Ticking;

    public event Action? Ticked;

    /// <summary>What the next launch reads.</summary>
    public ContentStore Content { get; set; } = SharedContent.Value;

    /// <summary>The least serious kind of log line that counts as trouble.</summary>
    public LogLevel FailsOn { get; init; } = LogLevel.Error;

    public int Seed { get; }

    public string DataFolder => folder.FullName;

    public World World { get; private set; } = null!;

    /// <summary>Ticks so far, over all launches.</summary>
    public long Ticks { get; private set; }

    /// <summary>Starts the game on the same data folder, quitting it first if it runs.</summary>
    /// <param name="start">Fills the world in place of the whole game, to try one stage by itself.</param>
    public void Launch(Action<World>? start = null)
    {
        Quit();
        World = new World(Content, platformFor(DataFolder), Seed);
        World.Logged += Watch;
        Launching?.Invoke(World);
        (start ?? PurrlourGame.Start)(World);
    }

    /// <summary>Lets log lines with this text pass, where a route brings them about on purpose.</summary>
    public void Tolerate(string text) => tolerated.Add(text);

    public void Tick()
    {
        Ticking?.Invoke();
        World.Tick();
        Ticks++;
        Ticked?.Invoke();
        if (trouble is { } entry)
            throw Failure($"{entry.Level}: {entry.Message}\n{entry.StackTrace}".TrimEnd());
    }

    public PlayFailure Failure(string problem) => new($"seed {Seed}, at {(float)Ticks / Clock.TicksPerSecond:0.00} s: {problem}");

    public void Dispose()
    {
        Quit();

        // A route may have left a file in the folder's place, or no folder at all.
        if (File.Exists(DataFolder))
            File.Delete(DataFolder);
        else if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private void Quit()
    {
        if (World is null)
            return;
        Closing?.Invoke(World);
        World.Dispose();
        World = null!;
    }

    private void Watch(LogEntry entry)
    {
        if ((entry.Level >= FailsOn || entry.Message.EndsWith(MissingSound)) && !tolerated.Exists(entry.Message.Contains))
            trouble ??= entry;
    }
}
