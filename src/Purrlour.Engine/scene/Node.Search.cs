namespace Purrlour.Engine;

public sealed partial class Node
{
    /// <summary>A direct child by name, or a descendant by a path of names; active or not.</summary>
    public Node? Child(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (Node child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Child(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Whether this is the other node or lies below it.</summary>
    public bool IsWithin(Node other) => this == other || parent?.IsWithin(other) == true;

    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first such component on this node or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? parent?.GetAbove<T>();

    /// <summary>
    /// The first such component on this node or below it, passing over children that are switched off.
    /// </summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].active)
                found = children[i].GetBelow<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Every such component on this node or below it, in scene order.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Gather(found, includeInactive);
        return found;
    }

    /// <summary>Negative when this node comes before the other in the scene, parents before their children.</summary>
    internal int CompareSceneOrder(Node other)
    {
        if (other.IsWithin(this))
            return other == this ? 0 : -1;
        if (IsWithin(other))
            return 1;

        Node mine = this;
        while (!other.IsWithin(mine.parent!))
            mine = mine.parent!;
        while (other.parent != mine.parent)
            other = other.parent!;
        return mine.SiblingIndex - other.SiblingIndex;
    }

    private void Gather<T>(List<T> found, bool includeInactive)
    {
        foreach (Component component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (Node child in children)
        {
            if (includeInactive || child.active)
                child.Gather(found, includeInactive);
        }
    }
}
