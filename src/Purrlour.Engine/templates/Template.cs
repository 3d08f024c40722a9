namespace Purrlour.Engine;

/// <summary>
/// A tree of nodes and components read from a <c>.prefab</c> file. Every mistake in it is found as it is read.
/// </summary>
public sealed class Template : IAsset<Template>
{
    private readonly NodePlan root;

    private Template(string address, NodePlan root, Task compiling) =>
        (Address, this.root, Compiling) = (address, root, compiling);

    public string Address { get; }

    public string Name => root.Name;

    /// <summary>The compiling of its components' code in the background, which began as it was read.</summary>
    internal Task Compiling { get; }

    public static Template Read(ContentStore content, string address)
    {
        NodePlan root = TemplateReader.Read(content, address);
        foreach (NodePlan node in root.Subtree())
        {
            foreach (ComponentPlan component in node.Components)
            {
                foreach ((string name, string value, SourceLocation at) in component.Settings)
                {
                    var member = Member.Find(component.Type, name, at);
                    component.Values.Add((member, new ValueBinder(content, node, at).Bind(member.Type, value)));
                }
            }
        }

        return new Template(
            address, root, CodeAhead.Compile(root.Subtree().SelectMany(node => node.Components).Select(plan => plan.Type)));
    }

    /// <summary>
    /// Makes a copy in the scene, with the template's pose as its local pose. Hooks run once it is whole.
    /// </summary>
    /// <param name="parent">Null makes it a root.</param>
    /// <param name="active">
    /// Overrides whether the template's root is on; pass false to adjust the copy before it wakes.
    /// </param>
    /// <param name="keep">Chooses the component types to make, for a look at a scene without its behaviour.</param>
    public Node Instantiate(Node? parent = null, bool? active = null, Predicate<Type>? keep = null)
    {
        var made = new Dictionary<object, SceneObject>();
        Node node = Build(root, parent, active: false, keep, made);
        foreach ((object plan, SceneObject thing) in made)
            (plan as ComponentPlan)?.Values.ForEach(value => value.Member.Write(thing, value.Make(made)));

        node.Active = active ?? root.Active;
        return node;
    }

    private static Node Build(
        NodePlan plan, Node? parent, bool active, Predicate<Type>? keep, Dictionary<object, SceneObject> made)
    {
        var node = new Node(plan.Name, parent, active)
        {
            LocalPosition = plan.Position,
            LocalAngles = plan.Angles,
            LocalScale = plan.Scale,
        };
        made[plan] = node;
        foreach (ComponentPlan component in plan.Components)
        {
            if (keep?.Invoke(component.Type) != false)
            {
                var piece = (Component)Activator.CreateInstance(component.Type)!;
                piece.Written = component.Location;
                made[component] = node.Add(piece);
            }
        }

        foreach (NodePlan child in plan.Children)
            Build(child, node, child.Active, keep, made);
        return node;
    }
}
