namespace Purrlour.Game.Tests;

/// <summary>A game test with a pointer for the UI, and patience for replies that come in real time.</summary>
public abstract class ServiceTest : GameTest
{
    protected const string Reviews = "market://details?id=example.purrlour&showAllReviews=true";

    protected string[] Events
    {
        get
        {
            Disk.Settle();
            return File.Exists(EventFile) ? File.ReadAllLines(EventFile) : [];
        }
    }

    protected string EventFile => Path.Combine(Platform.DataFolder, LocalAnalytics.FileName);

    /// <summary>Puts nodes, given as lines of a template, on a canvas that hears the pointer.</summary>
    protected Node OnCanvas(string nodes)
    {
        Node canvas = Instantiate($"canvas\n  +Canvas\n  +PointerRouter\n  {nodes.ReplaceLineEndings("\n  ")}");
        Tick();
        return canvas;
    }

    protected void StartAnalytics()
    {
        MyFlurry.Instance.InitFirebase();
        Tick();
    }

    protected void Tap(Node node) => Tap(node.Get<Box>()!.ScreenCenter);

    protected void Tap(Vector2 screenPoint)
    {
        World.Input.Press(Input.Mouse, screenPoint);
        World.Input.Release(Input.Mouse);
        Tick(2);
    }

    protected void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        Tick();
        return condition();
    }, TimeSpan.FromSeconds(30)), $"Stuck after {Logged.LastOrDefault()}");

    protected void AwaitLog(string part)
    {
        Await(() => Logged.Exists(entry => entry.Message.Contains(part)));
        ExpectLog(part);
    }

    protected static void OnAnotherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }
}
