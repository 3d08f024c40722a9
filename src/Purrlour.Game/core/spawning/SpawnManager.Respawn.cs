/*
 * Holds entities back until a room containing their parent is read. Callers queue an entity by its
 * config id and instance id. When a room is read, GetCanReData completes each entry with its
 * initial record and parent ids, then moves those whose chain of parents reaches the loaded data
 * out of the queue, to be created with the room. The others stay queued, and are stored with the
 * next room save.
 */
namespace Purrlour.Game;

public sealed partial class SpawnManager
{
    /// <summary>The respawn queue, by config id.</summary>
    public Dictionary<int, List<ReSaveData>> reDataDic = [];

    /// <summary>
    /// The entry starts with ids alone; GetCanReData fills in its record and parent.
    /// </summary>
    public void AddReData(int baseId, int insId) =>
        reDataDic.AddTo(baseId, new ReSaveData { baseId = baseId, insId = insId });

    public void AddReData(Id id) => AddReData(id.baseId, id.insId);

    public void AddReData(BaseSaveEntity entity)
    {
        if (entity.canBeSaved)
            AddReData(entity.id);
    }

    public ReSaveData? GetReData(int baseId, int insId) =>
        reDataDic.Group(baseId).FirstOrDefault(entry => entry.insId == insId);

    public ReSaveData? GetReData(Id id) => GetReData(id.baseId, id.insId);

    public ReSaveData? GetReData(BaseSaveEntity entity) => entity.canBeSaved ? GetReData(entity.id) : null;

    public void RemoveReData(int baseId, int insId)
    {
        if (GetReData(baseId, insId) is { } entry)
            reDataDic.RemoveFrom(baseId, entry);
    }

    public void RemoveReData(Id id) => RemoveReData(id.baseId, id.insId);

    public void RemoveReData(BaseSaveEntity entity)
    {
        if (entity.canBeSaved)
            RemoveReData(entity.id);
    }

    /// <summary>Takes from the queue the records of the entities whose parents are in the given data.</summary>
    public RecordMap GetCanReData(RecordMap roomData, RecordMap commonData)
    {
        List<RecordMap> initial = SaveManager.Instance.GetAllInitData();
        foreach ((int baseId, ReSaveData entry) in Queued(entry => entry.saveData is null))
        {
            // The first map with exactly one matching record wins.
            entry.saveData = initial.Select(map => RecordIn(map, baseId, entry.insId))
                .OfType<ISaveData>().FirstOrDefault();
            // The second pass tests parents by these ids, so they must be set before it starts.
            entry.SetParId();
            if (entry.saveData is not null)
                continue;

            reDataDic.RemoveFrom(baseId, entry);
            Log.Error($"重生找不到对应物品的初始存档，确定初始有这个东西？baseId:{baseId}+insId:{entry.insId}，"
                + "大概率是勾上可重生但是没法重生，已经从重生队列里删除了");
        }

        RecordMap returning = [];
        // Queued tests all entries before the first is removed. A child can therefore still find
        // its parent in the queue, and both return together.
        foreach ((int baseId, ReSaveData entry) in Queued(HasParent))
        {
            returning.AddTo(baseId, entry.saveData!);
            reDataDic.RemoveFrom(baseId, entry);
        }

        return returning;

        bool HasParent(ReSaveData entry) =>
            CanBeRe(roomData, entry.parBaseId, entry.parInsId) || CanBeRe(commonData, entry.parBaseId, entry.parInsId);
    }

    /// <summary>Whether a parent is in the data, or is itself queued below one that is.</summary>
    public bool CanBeRe(RecordMap data, int parBaseId, int parInsId)
    {
        // A damaged file may make parents of each other.
        HashSet<ReSaveData> visited = [];
        // Climbs one parent per turn. If C waits for B, and B for A, which is in the data, the
        // second turn finds A and C may return.
        while (RecordIn(data, parBaseId, parInsId) is null)
        {
            ReSaveData[] queued = [.. reDataDic.Group(parBaseId).Where(entry => Numbered(entry.saveData, parInsId))];
            if (queued is not [var parent] || !visited.Add(parent))
                return false;

            (parBaseId, parInsId) = (parent.parBaseId, parent.parInsId);
        }

        return true;
    }

    private static bool Numbered(ISaveData? record, int insId) => (record as IId)?.id.insId == insId;

    /// <summary>
    /// Two records with the same ids count as none, since neither can be singled out.
    /// </summary>
    private static ISaveData? RecordIn(RecordMap data, int baseId, int insId) =>
        data.Group(baseId).Where(record => Numbered(record, insId)).ToList() is [var only] ? only : null;

    private List<(int BaseId, ReSaveData Entry)> Queued(Func<ReSaveData, bool> wanted) =>
        [.. from queue in reDataDic from entry in queue.Value where wanted(entry) select (queue.Key, entry)];
}
