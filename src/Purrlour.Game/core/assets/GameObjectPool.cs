/*
 * Lends out nodes from lists kept by key, with a node's active state as the only record of whether
 * it is free. CreateObject reuses an inactive node of its key or instantiates one, and hiding the
 * node gives it back. A repeating sweep destroys whatever is inactive at that moment.
 */
namespace Purrlour.Game;

/// <summary>A pool of plain nodes, for effects. A node gives itself back by going inactive.</summary>
public sealed class GameObjectPool : MonoSingleton<GameObjectPool>
{
    private const float CleanupSeconds = 30;

    private readonly Dictionary<string, List<Node>> cache = [];

    public Node CreateObject(string key, Template template, Vector3 position, Quaternion rotation, Node? parent)
    {
        List<Node> nodes = NodesOf(key);
        // Nodes destroyed elsewhere stay listed until here, and the search below must not pick
        // one.
        nodes.RemoveAll(node => node.IsDestroyed);
        Node? free = nodes.Find(node => !node.Active);
        if (free is null)
            nodes.Add(free = template.Instantiate(parent, active: false));

        (free.Position, free.Rotation) = (position, rotation);
        free.SetParent(parent);
        free.Show();
        return free;
    }

    public Node? CreateObject(Template? template, Vector3 position, Node? parent = null) =>
        CreateObject(template, position, Quaternion.Identity, parent);

    /// <summary>
    /// The template's name is the key, so templates that share a name share a list.
    /// </summary>
    public Node? CreateObject(Template? template, Vector3 position, Quaternion rotation, Node? parent = null) =>
        template is null ? null : CreateObject(template.Name, template, position, rotation, parent);

    public void Add(string key, Node node) => NodesOf(key).Add(node);

    public void MyDestory(Node node) => node.Hide();

    public void MyDestory(Node node, float delay) => this.ThisDelayCall(delay, node.Hide);

    public void MyDestory_Key(string key) => NodesOf(key).ForEach(MyDestory);

    protected override void OnStart() => this.ThisRepeatCall(CleanupSeconds, DestroyFree);

    private List<Node> NodesOf(string key) => cache.TryGetValue(key, out List<Node>? nodes) ? nodes : cache[key] = [];

    private void DestroyFree()
    {
        foreach (List<Node> nodes in cache.Values)
        {
            // Runs backwards because RemoveAt shifts later nodes down: going up, removing index 0
            // would skip the node that was at 1.
            for (int i = nodes.Count - 1; i >= 0; i--)
            {
                if (nodes[i].Active)
                    continue;
                nodes[i].Destroy();
                nodes.RemoveAt(i);
            }
        }
    }
}
