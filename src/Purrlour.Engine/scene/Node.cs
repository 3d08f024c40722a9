namespace Purrlour.Engine;

/// <summary>A named place in the scene tree that carries components.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;
    private bool active;

    /// <summary>Makes a node at its parent's origin, or a root of the current world.</summary>
    public Node(string name, Node? parent = null, bool active = true)
    {
        Name = name;
        World = parent?.World ?? World.Current;
        this.parent = parent ?? World.Top;
        this.parent.children.Add(this);
        this.active = active;
        IsDestroyed = this.parent.IsDestroyed;
        ActiveInWorld = active && this.parent.ActiveInWorld;
    }

    internal Node(World world) => (Name, World, active, ActiveInWorld) = ("", world, true, true);

    public override World World { get; }

    public string Name { get; set; }

    /// <summary>Null for a root.</summary>
    public Node? Parent => parent == World.Top ? null : parent;

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// The node's own switch. Turning it off silences and hides everything below, and ends its routines.
    /// </summary>
    public bool Active
    {
        get => active;
        set
        {
            if (IsDestroyed)
                return;
            active = value;
            KeepsArtReady &= !value;
            RefreshActivity();
        }
    }

    /// <summary>
    /// Whether its art is made and kept while it is hidden, as if it were on show, for it is about to be. Switching it on
    /// ends that.
    /// </summary>
    public bool KeepsArtReady { get; set; }

    /// <summary>Whether this node and all above it are active.</summary>
    public bool ActiveInWorld { get; private set; }

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is not null && parent.children.Remove(this))
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public void Show() => Active = true;

    public void Hide() => Active = false;

    /// <summary>Makes this the last child of another node, or the last root.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = true)
    {
        newParent ??= World.Top;
        if (IsDestroyed || newParent.IsDestroyed || newParent == parent)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot go below itself.");

        if (keepWorldPose)
            ExpressPoseUnder(newParent);
        parent!.children.Remove(this);
        parent = newParent;
        parent.children.Add(this);
        InvalidatePose();
        RefreshActivity();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a new component. On an active node its creation hook runs before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        World.Revision++;
        component.AttachTo(this);
        return component;
    }

    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        var doomed = new List<Component>();
        MarkDestroyed(doomed);
        Component.DestroyTogether(doomed);
        parent?.children.Remove(this);
        World.Revision++;
    }

    public override string ToString() => Path;

    internal void Detach(Component component)
    {
        components.Remove(component);
        World.Revision++;
    }

    private void MarkDestroyed(List<Component> doomed)
    {
        IsDestroyed = true;
        ActiveInWorld = false;
        doomed.AddRange(components);
        foreach (Node child in children)
            child.MarkDestroyed(doomed);
    }

    // The whole subtree changes state before any hook runs, so that a hook never sees it half switched.
    private void RefreshActivity()
    {
        if (ActiveInWorld == (active && parent!.ActiveInWorld))
            return;

        var affected = new List<Component>();
        SpreadActivity(affected);
        foreach (Component component in affected)
            component.Refresh();
    }

    private void SpreadActivity(List<Component> affected)
    {
        bool now = active && parent!.ActiveInWorld;
        if (now == ActiveInWorld)
            return;

        ActiveInWorld = now;
        affected.AddRange(components);
        foreach (Node child in children)
            child.SpreadActivity(affected);
    }
}
