namespace Purrlour.Game.Host;

/// <summary>Brooches to pin back onto their places after the box has fallen. Nothing in the shop's day starts it.</summary>
public sealed class Ho_PutOnBrooch : Component
{
    public readonly List<Node> broochSets = [];
    public Action? onFin;

    /// <summary>Called as each brooch lands: the game ends when no place is left.</summary>
    public void FinishedABrooch()
    {
        if (broochSets.Exists(seat => seat.Active))
            return;
        onFin?.Invoke();
    }

    protected override void OnCreate() => broochSets.AddRange(Node.FindInChild("sets").Children);
}
