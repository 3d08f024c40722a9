namespace Purrlour.Game;

public sealed partial class SpawnManager
{
    private const float CleanupSeconds = 30;

    // Inactive, so that what is put under it leaves the scene without being deactivated itself.
    private Node unusedCachePar = null!;
    private Routine? cleanup;

    protected override void OnCreate() => unusedCachePar = new Node("[unusedCachePar]", active: false);

    protected override void OnStart() => cleanup ??= this.ThisRepeatCall(CleanupSeconds, CleanPoor);

    /// <summary>Ends an entity: recycles it for the next creation, or destroys it for good.</summary>
    public void MyDestory(IEntityBase desEntity, bool isReal = false)
    {
        if (!usingCache.ContainsKey(desEntity.saveEntity.id.baseId))
            return;

        if (LiveRecordOf(desEntity) is { } goData)
            End(goData, isReal);
        else
            Log.Error($"字典里不存在这个物品，不调用删除了:  -1   {desEntity.Node.GetHashCode()}");
    }

    public void MyDestory(IEntityBase tempGo, float delay) => this.DelayCall(delay, () => MyDestory(tempGo));

    public void MyDestoryAll(int baseId, bool isReal = false)
    {
        while (usingCache.Group(baseId) is [var first, ..])
            End(first, isReal);
    }

    /// <summary>Destroys a live or pooled object, with every entity that was created on its own inside it.</summary>
    public void CollDeleGoData(GoData? goData)
    {
        if (goData?.entityBase is null)
            return;

        // The nodes go last, so that the hooks of the entities inside still find theirs alive.
        List<IEntityBase> doomed = [];
        TakeOut(goData, taken => DeleGoData(taken, doomed));
        if (goData.entityBase is not null && unusedCache.RemoveFrom(goData.baseId, goData))
            DeleGoData(goData, doomed);
        doomed.ForEach(entity => entity.Node.Destroy());
    }

    /// <summary>Destroys everything in the pool now, and starts the wait for the next cleanup afresh.</summary>
    public void CleanPool()
    {
        cleanup?.Stop();
        CleanPoor();
        cleanup = this.ThisRepeatCall(CleanupSeconds, CleanPoor);
    }

    private void CleanPoor()
    {
        if (unusedCache.Count > 0)
            unusedCache.Flatten().ForEach(CollDeleGoData);
    }

    private GoData? LiveRecordOf(IEntityBase entity) =>
        usingCache.Group(entity.saveEntity.id.baseId).FirstOrDefault(goData => goData.entityBase == entity);

    private void End(GoData goData, bool isReal)
    {
        if (goData.entityBase is null)
            Remove_Us(goData);
        else if (isReal)
            CollDeleGoData(goData);
        else
            Using2Unused(goData);
    }

    private void Using2Unused(GoData goData) => TakeOut(goData, taken =>
    {
        unusedCache.AddTo(taken.baseId, taken);
        taken.obj!.SetParent(unusedCachePar);
    });

    private void TakeOut(GoData goData, Action<GoData> then)
    {
        foreach (IEntityBase entity in EntitiesIn(goData.obj!))
        {
            if (LiveRecordOf(entity) is { } live && Remove_Us(live))
                then(live);
        }
    }

    private bool Remove_Us(GoData goData)
    {
        usingCache.RemoveFrom(goData.baseId, goData);
        if (goData.entityBase is not { } entity)
        {
            Log.Info($"这东西已经被删了: {goData.baseId}   {goData}");
            return false;
        }

        SaveManager.Instance.RemoveId(entity.saveEntity.id);
        entity.saveEntity.SetId(insId: -1);
        EventManager.Instance.Send(EventID.OnCollectObj, goData);
        Guard.Run(entity.OnCollect);
        return true;
    }

    private void DeleGoData(GoData goData, List<IEntityBase> doomed)
    {
        if (goData is not { obj: { } node, entityBase: { } root })
        {
            Log.Info($"这东西已经被删了: {goData}");
            return;
        }

        node.SetParent(unusedCachePar, keepWorldPose: false);
        // A part of a nested entity is met twice: below the outer root, and below its own.
        IEnumerable<IEntityBase> parts = EntitiesIn(node).Where(part => part.saveEntity.id.baseId <= 0);
        foreach (IEntityBase entity in parts.Prepend(root).Except(doomed).ToList())
        {
            doomed.Add(entity);
            Guard.Run(entity.OnDele);
        }

        if (!HasInstances(goData.baseId) && !HasInstances(-goData.baseId))
            ReleasObj(goData.baseId);
        goData.Recycle();
    }

    private bool HasInstances(int baseId) => usingCache.ContainsKey(baseId) || unusedCache.ContainsKey(baseId);
}
