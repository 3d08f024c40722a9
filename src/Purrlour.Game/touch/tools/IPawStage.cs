namespace Purrlour.Game;

/// <summary>A stage that cares for one paw at a time. The paw tools find it above them, and their targets on its paw.</summary>
public interface IPawStage
{
    /// <summary>The stage's own node, under which a tool comes back from riding on a target.</summary>
    Node Node { get; }

    /// <summary>The paw being cared for now. Each target lies below it, on a node named like a slot of its skeleton.</summary>
    Node nowClawTf { get; }

    /// <summary>The skeleton that draws the paw now cared for.</summary>
    Skeleton nowClaw_skAnim { get; }
}
