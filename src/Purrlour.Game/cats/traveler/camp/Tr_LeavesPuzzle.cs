namespace Purrlour.Game.Traveler;

/// <summary>Leaves to be laid on their outlines in the notebook. It ends when the last one is in place.</summary>
public sealed class Tr_LeavesPuzzle : Component
{
    /// <summary>The leaves not yet in place.</summary>
    public List<Tr_Lp_LeafItem> leafItems = [];

    public Action? onFin;

    public void SetLeavesCanTouch(bool canTouch)
    {
        foreach (Tr_Lp_LeafItem leaf in leafItems)
            leaf.SetCanTouch(canTouch);
    }

    public void FinishedALeaf(Tr_Lp_LeafItem leaf)
    {
        leafItems.Remove(leaf);
        if (leafItems.Count > 0)
            return;

        Node.FindInChild("finStar").Show();
        onFin?.Invoke();
    }

    protected override void OnCreate() => leafItems = Node.FindInChild("leaves").GetAllBelow<Tr_Lp_LeafItem>();
}
