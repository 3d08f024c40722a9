namespace Purrlour.Game;

public static partial class MyExtension
{
    // Nearly every name is one that the content promises, and the few callers of an optional one test for null.
    // The results are left unannotated so that neither kind of caller needs a "!".
#nullable disable annotations
    /// <summary>The node of that name or path anywhere below (see <see cref="FindHelper"/>), or null.</summary>
    public static Node FindInChild(this Node par, string goName) => FindHelper.FindChild(par, goName);

    /// <summary>The component on the node that is found so, or null when there is no such node.</summary>
    public static T FindInChild<T>(this Node par, string goName) where T : Component =>
        FindHelper.FindChild<T>(par, goName);
#nullable restore annotations

    public static Node? FindInChild(this Node par, Func<Node, bool> func) => FindHelper.FindChild(par, func);

    public static T? FindInChild<T>(this Node par, Func<Node, bool> func) where T : Component =>
        FindHelper.FindChild<T>(par, func);

    public static T AddOrGetComponent<T>(this Node source) where T : Component =>
        (T)source.AddOrGetComponent(typeof(T));

    public static T AddOrGetComponent<T>(this Component source) where T : Component =>
        source.Node.AddOrGetComponent<T>();

    public static Component AddOrGetComponent(this Node source, Type t) =>
        source.Components.FirstOrDefault(t.IsInstanceOfType) ?? source.Add((Component)Activator.CreateInstance(t)!);

    public static void HideAllChildren(this Node t)
    {
        for (int i = 0; i < t.Children.Count; i++)
            t.Children[i].Hide();
    }

    public static string GetHierarchyPath(this Node tf) => tf.Path;

    public static string GetParentPath(this Node tf)
    {
        if (tf.Parent is { } parent)
            return parent.Path + '/';

        Log.Info($"这个父物体是空：   {tf.Name}");
        return "";
    }
}
