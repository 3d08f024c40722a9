namespace Purrlour.Game;

/// <summary>Writes where an entity lies as a <see cref="HierarchyPath"/>, and puts it back there.</summary>
public sealed class SaveCtrl : Component
{
    public readonly List<ISaveEntity> AllEntities = [];
    public readonly Dictionary<int, ISaveData> AllSaveDatas = [];
    public string LocalSaveData = "";

    public static string GetHierarchyPath(BaseSaveEntity saveEntity) => GetHierarchyPath(saveEntity.entityBase.Node);

    /// <summary>The names down to a node, from the nearest entity with an id or else from the root.</summary>
    public static string GetHierarchyPath(Node node) => node.Parent switch
    {
        null => node.Name,
        var parent when parent.Get<IEntityBase>()?.saveEntity.id is { baseId: >= 0, insId: >= 0 } anchor =>
            $"{anchor}?{node.Name}",
        var parent => $"{GetHierarchyPath(parent)}/{node.Name}",
    };

    /// <summary>Names and places an entity as its record says, and announces it if it is the room's root.</summary>
    public static void SetHierarchyPath(SpawnManager.CrEntity crEntity)
    {
        if (crEntity is not { saveData: BaseSaveData { parPath: { Length: > 0 } text }, goData.obj: { } node })
            return;

        var path = HierarchyPath.Parse(text);
        if (path.IsRoot && IsInNextRoom(path))
            EventManager.Instance.Send(EventID.SetActiveRoom, crEntity.goData);

        // Only a damaged record can name a parent inside the entity itself.
        Node? parent = ParentOf(path) is { } found && !found.IsWithin(node) ? found : null;
        node.Name = path.Name;
        node.SetParent(parent);
    }

    public static void FintTran(string path, out Node? parent, out string name)
    {
        var parsed = HierarchyPath.Parse(path);
        (parent, name) = (ParentOf(parsed), parsed.Name);
    }

    public static Node? FindPar(string path) => ParentOf(HierarchyPath.Parse(path));

    public static Node? FindTran(string path) => FindPar(path)?.Child(HierarchyPath.Parse(path).Name);

    private static bool IsInNextRoom(HierarchyPath path) => path.Root == DontDestory.Instance.nextSceneName.ToString();

    private static Node? ParentOf(HierarchyPath path)
    {
        if (path.Anchor is { } id)
            return SpawnManager.Instance.GetUsingGoData(id)?.obj is { } anchor ? Below(anchor) ?? anchor : null;
        if (path.IsRoot)
            return null;
        if (IsInNextRoom(path))
            return Below(MyGlobal.Instance.activeRoom_Tf);
        return World.Current.Roots.Where(root => root.Name == path.Root).ToList() is [var only] ? Below(only) : null;

        Node? Below(Node? start) => path.Between.Length == 0 ? start : start?.Child(path.Between);
    }
}
