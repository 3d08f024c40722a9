using System.IO.Enumeration;

namespace Purrlour.Engine;

/// <summary>A value as written in a template, with the line that wrote it.</summary>
internal readonly record struct Setting(string Name, string Value, SourceLocation Location);

/// <summary>Makes a value for one instance, given that instance's nodes and components by their plans.</summary>
internal delegate object? ValueMaker(Dictionary<object, SceneObject> made);

/// <summary>One component of a template.</summary>
internal sealed class ComponentPlan(Type type)
{
    public Type Type { get; } = type;

    public List<Setting> Settings { get; } = [];

    /// <summary>The last line that named it, which is where a user's amendment sits.</summary>
    public SourceLocation Location { get; set; }

    public List<(Member Member, ValueMaker Make)> Values { get; } = [];

    public bool IsInherited { get; set; }
}

/// <summary>One node of a template, with the templates that it uses already merged in.</summary>
internal sealed class NodePlan(string name, NodePlan? parent)
{
    public string Name { get; } = name;

    public NodePlan? Parent { get; } = parent;

    public Vector3 Position { get; set; }

    public Vector3 Angles { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public bool Active { get; set; } = true;

    /// <summary>It came from a used template, so a line of the same name amends it instead of adding another.</summary>
    public bool IsInherited { get; set; }

    public List<ComponentPlan> Components { get; } = [];

    public List<NodePlan> Children { get; } = [];

    public IEnumerable<NodePlan> Subtree() => Children.SelectMany(child => child.Subtree()).Prepend(this);

    public IEnumerable<NodePlan> Follow(string path) => path.Split('/').Aggregate(
        (IEnumerable<NodePlan>)[this],
        (found, name) => found.SelectMany(plan => plan.Children).Where(child => child.Matches(name)));

    /// <summary>
    /// The nodes that a reference means: those below here, or else below the nearest ancestor that has any.
    /// </summary>
    public List<NodePlan> Resolve(string path)
    {
        if (path == ".")
            return [this];

        List<NodePlan> found = [.. Subtree().SelectMany(plan => plan.Follow(path))];
        return found.Count > 0 ? found : Parent?.Resolve(path) ?? (Matches(path) ? [this] : []);
    }

    private bool Matches(string pattern) => FileSystemName.MatchesSimpleExpression(pattern, Name, ignoreCase: false);
}
