/*
 * Copies a tree of nodes in two passes. Build first makes every node and component and records
 * each beside its source; only then does Clone write the components' data, so that a reference to
 * something built later in the tree still finds its copy. The root stays inactive until all is
 * written.
 */
using System.Collections;

namespace Purrlour.Engine;

/// <summary>Copies live nodes.</summary>
public static class Cloning
{
    /// <summary>
    /// Copies a node with all below it, keeping its local pose. What a template could set is copied, and references to
    /// things inside the original lead to their copies; listeners, routines and tweens stay behind.
    /// </summary>
    public static Node Clone(this Node original, Node? parent = null)
    {
        var copies = new Dictionary<SceneObject, SceneObject>();
        Node clone = Build(original, parent, active: false, copies);
        foreach ((SceneObject source, SceneObject copy) in copies.Where(pair => pair.Key is Component))
        {
            foreach (Member member in Member.Of(source.GetType()).Where(member => IsData(member.Type)))
                member.Write(copy, Remap(member.Type, member.Read(source), copies));
        }

        clone.Active = original.Active;
        return clone;
    }

    private static Node Build(Node source, Node? parent, bool active, Dictionary<SceneObject, SceneObject> copies)
    {
        // Listed before the new node exists, and without copies already made, so that cloning
        // under a parent inside the original does not copy the clone itself.
        Node[] children = [.. source.Children.Where(child => !copies.ContainsValue(child))];
        var node = new Node(source.Name, parent, active)
        {
            LocalPosition = source.LocalPosition,
            LocalAngles = source.LocalAngles,
            LocalScale = source.LocalScale,
        };
        copies[source] = node;
        foreach (Component component in source.Components)
        {
            // Each kind of component needs a public constructor without parameters, or this
            // throws.
            var copy = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Written = component.Written;
            copies[component] = node.Add(copy);
        }
        foreach (Node child in children)
            Build(child, node, child.Active, copies);
        return node;
    }

    /// <summary>
    /// A list counts as data if its items do, however deeply nested; delegates do not, which leaves
    /// listeners behind.
    /// </summary>
    private static bool IsData(Type type) => Lists.ItemType(type) is { } item
        ? IsData(item)
        : type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(SceneObject))
            || ValueBinder.IsAsset(type);

    /// <summary>
    /// An object outside the original stays as it is, so both share it. Lists are made anew, with
    /// each item remapped.
    /// </summary>
    private static object? Remap(Type type, object? value, Dictionary<SceneObject, SceneObject> copies) => value switch
    {
        SceneObject thing => copies.GetValueOrDefault(thing, thing),
        IList list => Lists.Make(type, list.Cast<object?>().Select(item => Remap(Lists.ItemType(type)!, item, copies))),
        _ => value,
    };
}
