namespace Purrlour.Engine;

/// <summary>Puts a scene's visuals in the order in which they are drawn.</summary>
internal sealed class DrawList
{
    private readonly List<Item> items = [];
    private readonly List<Visual> visuals = [];

    /// <summary>Back to front. The list is reused by the next call.</summary>
    public List<Visual> Sort(Node root)
    {
        visuals.Clear();
        SortGroup(root);
        return visuals;
    }

    private void SortGroup(Node group)
    {
        int first = items.Count;
        CollectContents(group, first);
        for (int i = first, end = items.Count; i < end; i++)
        {
            if (items[i].Thing is Visual visual)
                visuals.Add(visual);
            else
                SortGroup(items[i].Thing.Node);
        }

        items.RemoveRange(first, items.Count - first);
    }

    private void CollectContents(Node node, int first)
    {
        bool descend = true;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Visual visual)
                continue;
            descend &= !visual.DrawsSubtree;
            if (visual.IsRunning)
                Insert(new Item(visual, visual.Order, node.Position.Z), first);
        }

        for (int i = 0; descend && i < node.Children.Count; i++)
        {
            Node child = node.Children[i];
            if (!child.Active)
                continue;
            if (child.Get<SortingGroup>() is { IsRunning: true } group)
                Insert(new Item(group, group.Order, child.Position.Z), first);
            else
                CollectContents(child, first);
        }
    }

    // Scenes are written mostly back to front, which insertion sorts in one pass; it also keeps ties in scene order.
    private void Insert(Item item, int first)
    {
        int at = items.Count;
        while (at > first && item.IsBehind(items[at - 1]))
            at--;
        items.Insert(at, item);
    }

    private readonly record struct Item(Component Thing, int Order, float Depth)
    {
        // Depths that differ only by rounding are a tie, or things would flicker as they turn.
        public bool IsBehind(Item other) => Order != other.Order ? Order < other.Order : Depth > other.Depth + 1e-4f;
    }
}
