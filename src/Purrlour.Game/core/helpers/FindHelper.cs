namespace Purrlour.Game;

/// <summary>Searches below a node, active or not: its children first, then each child's subtree in turn.</summary>
public static class FindHelper
{
    /// <param name="goName">A name, or a path of names joined by slashes.</param>
    public static Node? FindChild(Node goParent, string goName)
    {
        Node? found = goParent.Child(goName);
        for (int i = 0; found is null && i < goParent.Children.Count; i++)
            found = FindChild(goParent.Children[i], goName);
        return found;
    }

    public static Node? FindChild(Node goParent, Func<Node, bool> func) => goParent.Children.FirstOrDefault(func)
        ?? goParent.Children.Select(child => FindChild(child, func)).FirstOrDefault(found => found is not null);

    /// <summary>A node that is found but lacks the component is given one, with an error in the log.</summary>
    public static T? FindChild<T>(Node goParent, string goName) where T : Component
    {
        Node? node = FindChild(goParent, goName);
        if (node is not null && node.Get<T>() is null)
            Log.Error($"{node.Name} 没有 {typeof(T).FullName} 这个组件，加了个");
        return node?.AddOrGetComponent<T>();
    }

    public static T? FindChild<T>(Node goParent, Func<Node, bool> func) where T : Component =>
        FindChild(goParent, func)?.AddOrGetComponent<T>();
}
