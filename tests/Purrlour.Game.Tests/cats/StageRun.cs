using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>One stage of a cat by itself, with the scripted player and a record of its analytics.</summary>
public sealed class StageRun<T> : IAnalyticsService, IDisposable where T : Component
{
    public StageRun(string template, int seed = 1)
    {
        Player = new Player(new Playthrough(seed));
        Player.Game.Launch(world =>
        {
            var camera = new Node("camera");
            camera.Add<Camera>();
            new Node("uiCamera", camera).Add(new Camera { Priority = -1 });
            camera.Add<TouchFrame>();
            MyFlurry.Service = this;
            MyFlurry.Instance.InitFirebase();
            world.Tick();
        });
        Stage = Player.World.Content.Load<Template>(template).Instantiate().Get<T>()!;
    }

    public Player Player { get; }

    public T Stage { get; }

    public List<string> Events { get; } = [];

    public bool IsASoundLooping =>
        AudioManager.Instance.SourceItems.Exists(item => item.audioSource is { Loop: true, IsPlaying: true });

    /// <summary>Waits for a tool to be offered and presses it at its origin.</summary>
    public void Take(DragHand tool)
    {
        Player.WaitUntil($"{tool} to be offered", () => Player.CanTake(tool));
        Player.Hand.MoveTo(Player.OnScreen(tool.pos));
        Player.Hand.Press();
    }

    /// <summary>Moves the hand by as much as takes a point of the held tool to a place in the world.</summary>
    public void Bring(Node tip, Vector3 to) =>
        Player.Hand.MoveTo(Player.Hand.Position + Player.OnScreen(to) - Player.OnScreen(tip.Position));

    public void Dispose() => Player.Game.Dispose();

    void IAnalyticsService.CheckReadiness(Action<AnalyticsStatus> answer) => answer(AnalyticsStatus.Available);

    void IAnalyticsService.Send(string name) => Events.Add(name);

    void IAnalyticsService.Send(string name, string parameter, double value) => Events.Add(name);
}
