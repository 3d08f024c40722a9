namespace Purrlour.Game;

/// <summary>Owns every object that is made from a config id: creates, numbers, pools and destroys them.</summary>
public sealed partial class SpawnManager : MonoSingleton<SpawnManager>
{
    private const int NumbersPerRoom = 1000, FirstNumber = 201, LastNumber = 994;

    /// <summary>The live entities by config id, oldest first.</summary>
    public readonly SerializableDictionary<int, List<GoData>> usingCache = [];

    /// <summary>The recycled entities by config id.</summary>
    public readonly SerializableDictionary<int, List<GoData>> unusedCache = [];

    /// <summary>Creates an entity that is never saved.</summary>
    /// <param name="position">In the world; the origin unless given.</param>
    /// <param name="rotation">In the world; the template's unless given.</param>
    /// <exception cref="KeyNotFoundException">No config row has the id.</exception>
    /// <exception cref="ContentException">The template cannot be loaded, or has no entity on its root.</exception>
    public GoData CreateObject_Temp(
        int baseId, Node? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        GoData goData = CreateObject_WithoutInit(baseId, parent, position, rotation);
        goData.entityBase!.saveEntity.canBeSaved = false;
        return HandOut(goData);
    }

    /// <summary>Creates an entity that is never saved, and returns it as its own class.</summary>
    public T CreateObject_Temp<T>(int baseId, Node? parent = null, Vector3? position = null) where T : IEntityBase =>
        (T)CreateObject_Temp(baseId, parent, position).entityBase!;

    /// <summary>Creates an entity that is saved with its room.</summary>
    public GoData CreateObject(
        int baseId, Node? parent = null, Vector3? position = null, Quaternion? rotation = null) =>
        HandOut(CreateObject_WithoutInit(baseId, parent, position, rotation));

    public GoData CreatEffect(
        EffectBaseIdType effType, Node? parent = null, Vector3? position = null, Quaternion? rotation = null) =>
        CreateObject_Temp((int)effType, parent, position, rotation);

    /// <summary>Creates or reuses an object, which has as yet no instance number.</summary>
    public GoData CreateObject_WithoutInit(int baseId, Node? parent, Vector3? position, Quaternion? rotation) =>
        CreateObject(baseId, () => LoadAbSync(baseId), parent, position, rotation);

    /// <inheritdoc cref="CreateObject_WithoutInit"/>
    public GoData CreateObject(
        int baseId, Func<Template> template, Node? parent, Vector3? position, Quaternion? rotation)
    {
        DecPoolFull(baseId);
        GoData goData = FindUsable(baseId) is { } pooled
            ? Reuse(pooled, parent, position ?? default, rotation)
            : Clone(baseId, template(), parent, position ?? default, rotation);
        EventManager.Instance.Send(EventID.OnCreatObj, goData);
        return goData;
    }

    /// <summary>The first instance number of the active room that is free for a config id, or -1.</summary>
    public int GetInsId(int baseId)
    {
        HashSet<int> taken = [.. SaveManager.Instance.idDic.Group(baseId).Select(id => id.insId)];
        int room = (int)MyGlobal.Instance.activeRoomType * NumbersPerRoom;
        for (int insId = room + FirstNumber; insId <= room + LastNumber; insId++)
        {
            if (!taken.Contains(insId))
                return insId;
        }

        Log.Error($"这种对象创建的超过999了，insId不够了 {baseId}");
        return -1;
    }

    public GoData? GetUsingGoData(int baseId, int insId) =>
        usingCache.Group(baseId).FirstOrDefault(goData => goData.entityBase?.saveEntity.id.insId == insId);

    public GoData? GetUsingGoData(Id id) => GetUsingGoData(id.baseId, id.insId);

    public List<GoData>? GetUsingCacheBaseId(int baseId) => usingCache.TryGetValue(baseId, out var live) ? live : null;

    /// <summary>Whether a node lies outside the active room.</summary>
    public bool IsCommonData(Node node) => MyGlobal.Instance.activeRoom_Tf is not { } room || !node.IsWithin(room);

    public void Unused2Using(int key, GoData goData)
    {
        unusedCache.RemoveFrom(key, goData);
        usingCache.AddTo(key, goData);
    }

    public void ShowDetail()
    {
        foreach (List<GoData> live in usingCache.Values)
            Log.Info($"Us---{live.Count}");
        foreach (List<GoData> pooled in unusedCache.Values)
            Log.Info($"Un---{pooled.Count}");
        Log.Info("--------------------------------");
    }

    private GoData HandOut(GoData goData)
    {
        IEntityBase entity = goData.entityBase!;
        entity.saveEntity.SetId(insId: GetInsId(goData.baseId));
        SaveManager.Instance.AddId(entity.saveEntity.id);
        Guard.Run(entity.InitCycle);
        Guard.Run(entity.Init_DoneData);
        return goData;
    }

    private void DecPoolFull(int baseId)
    {
        if (GetInsId(baseId) >= 0)
            return;

        Log.Info("满了，回收一个旧的");
        if (usingCache.Group(baseId) is [var oldest, ..])
            Using2Unused(oldest);
        else
            SaveManager.Instance.RemoveId(SaveManager.Instance.idDic[baseId][0]);
    }

    private GoData? FindUsable(int baseId)
    {
        while (unusedCache.Group(baseId) is [var first, ..])
        {
            if (first.obj.IsAlive())
                return first;
            unusedCache.RemoveFrom(baseId, first);
        }

        return null;
    }

    private GoData Reuse(GoData goData, Node? parent, Vector3 position, Quaternion? rotation)
    {
        Unused2Using(goData.baseId, goData);
        (Node node, IEntityBase entity) = (goData.obj!, goData.entityBase!);
        entity.pos = position;
        if (rotation is { } turn)
        {
            node.Rotation = turn;
            entity.localAngle = node.LocalAngles;
        }

        node.SetParent(parent);
        node.Show();
        return goData;
    }

    private GoData Clone(int baseId, Template template, Node? parent, Vector3 position, Quaternion? rotation)
    {
        Node node = template.Instantiate(parent, active: false);
        node.Position = position;
        // The template's own turn counts in the world, whatever the parent's. A root has it already, to the digit.
        if (rotation is not null || parent is not null)
            node.Rotation = rotation ?? node.LocalRotation;
        node.Show();
        var goData = new GoData(baseId, node);
        if (goData.entityBase is not { } root)
        {
            node.Destroy();
            throw new SourceLocation(template.Address, 0).Error("has no entity on its root");
        }

        usingCache.AddTo(baseId, goData);
        root.EndWhereItIs();
        foreach (IEntityBase entity in EntitiesIn(node))
            Guard.Run(entity.InitAll);
        return goData;
    }

    private static List<IEntityBase> EntitiesIn(Node node) => node.GetAllBelow<IEntityBase>(includeInactive: true);
}
