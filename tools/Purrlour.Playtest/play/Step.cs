using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>
/// One thing that a scene may ask of the player. It remembers nothing, so it can take over from any state.
/// </summary>
/// <param name="Name">Names its shots and its failures.</param>
/// <param name="Offer">Looks at the scene: what to do about it now, or null when it asks for nothing.</param>
public sealed record Step(string Name, Func<World, Action<Player>?> Offer)
{
    /// <summary>
    /// Picks up a tool of this kind whenever one is offered, and works with it until it is taken away.
    /// </summary>
    /// <param name="name">Names the step.</param>
    /// <param name="tip">The tool's child that does the work; "." is the tool itself.</param>
    /// <param name="aim">Asked on every tick: the world point for the tip, or null to hold still.</param>
    /// <param name="rub">The radius, in units, of small circles made about that point.</param>
    public static Step Tool<T>(string name, string tip, Func<T, Vector2?> aim, float rub = 0) where T : DragHand =>
        new(name, world => world.Find<T>() is { isWorkFin: false } tool && Player.CanTake(tool)
            ? player => player.Work(tool, tip == "." ? tool.Node : tool.Node.FindInChild(tip)!, () => aim(tool), rub)
            : null);

    /// <summary>Taps a collider whenever the scene shows one.</summary>
    public static Step Tap(string name, Func<World, Collider?> find) =>
        new(name, world => find(world) is { IsRunning: true } collider ? player => player.TryTap(collider) : null);
}
