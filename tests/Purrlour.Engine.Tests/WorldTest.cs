/*
 * Gives engine tests a World that runs without a window, fed from Files and moved on by Tick.
 * Instantiate stores a template under a new scene address and builds its nodes. Messages of level
 * Error and above gather in Errors, and Dispose, which xUnit calls after each test, fails if any
 * are left; ExpectError takes out the one that a test provokes on purpose.
 */
namespace Purrlour.Engine.Tests;

/// <summary>
/// A fresh world for each test, with content in memory. A test fails if it leaves an error in the log.
/// </summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest()
    {
        World = new World(
            new ContentStore(Files, typeof(WorldTest).Assembly), new HeadlessPlatform(Path.GetTempPath()));
        World.Logged += entry => Errors.AddRange(entry.Level >= LogLevel.Error ? [entry.Message] : []);
    }

    protected MemoryContent Files { get; } = new();

    protected World World { get; }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        // The world goes first, so that errors logged while it is taken down are checked too.
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected void Tick(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++)
            World.Tick();
    }

    protected Node Instantiate(string template)
    {
        string address = $"scene{World.Roots.Count}.prefab";
        Files[address] = template;
        return World.Content.Load<Template>(address).Instantiate();
    }

    protected void ExpectError(string part) => Assert.Equal(1, Errors.RemoveAll(error => error.Contains(part)));

    protected static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
