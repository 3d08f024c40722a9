namespace Purrlour.Game.Tests;

/// <summary>A headless world with its own data folder. An error left in the log fails the test.</summary>
/// <remarks>The scene starts empty. <see cref="Files"/> lies over the game's real content.</remarks>
public abstract class GameTest : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("purrlour-");

    protected GameTest()
    {
        Platform = new HeadlessPlatform(folder.FullName);
        World = NewWorld();
    }

    protected MemoryContent Files { get; } = new(ContentFolder.Locate());

    protected HeadlessPlatform Platform { get; }

    protected World World { get; private set; }

    /// <summary>All that was logged and not yet expected, across restarts.</summary>
    protected List<LogEntry> Logged { get; } = [];

    protected string SavePath => Path.Combine(folder.FullName, SaveFile.DefaultName);

    public void Dispose()
    {
        World.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        if (Logged.FindAll(entry => entry.Level >= LogLevel.Error) is [_, ..] errors)
            Assert.Fail(string.Join('\n', errors));
    }

    protected static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>Ends the world and begins an empty one, with only the data folder left of the old.</summary>
    protected void Restart()
    {
        World.Dispose();
        World = NewWorld();
    }

    protected void Tick(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++)
            World.Tick();
    }

    protected void Pass(float seconds) => Tick((int)MathF.Round(seconds * Clock.TicksPerSecond));

    /// <summary>Ticks until the condition holds, and returns how many ticks that took.</summary>
    protected int TickUntil(Func<bool> condition, float withinSeconds = 60)
    {
        int ticks = 0;
        for (; !condition(); ticks++)
        {
            Assert.True(ticks < withinSeconds * Clock.TicksPerSecond, $"Stuck after {Logged.LastOrDefault()}");
            World.Tick();
        }

        return ticks;
    }

    /// <summary>Puts a template, given as its text, into the scene.</summary>
    protected Node Instantiate(string template)
    {
        string address = $"{Guid.NewGuid()}.prefab";
        Files[address] = template;
        return World.Content.Load<Template>(address).Instantiate();
    }

    /// <summary>Asserts that lines with this text were logged, and takes them off the log.</summary>
    protected void ExpectLog(string part) =>
        Assert.True(Logged.RemoveAll(entry => entry.Message.Contains(part)) > 0, $"'{part}' was not logged");

    private World NewWorld()
    {
        var world = new World(new ContentStore(Files, typeof(MyGlobal).Assembly, typeof(GameTest).Assembly), Platform);
        world.Logged += Logged.Add;
        return world;
    }
}
