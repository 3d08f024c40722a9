using static Purrlour.Game.SpawnManager;

namespace Purrlour.Game;

public sealed partial class SaveManager
{
    /// <summary>What the manager is doing with the room.</summary>
    public enum StatesType
    {
        none,
        saving,
        reading,
        playing,
    }

    public StatesType statesType { get; private set; }

    /// <summary>Whether the common entities have been created in this run.</summary>
    public bool isReadedCommonData { get; private set; }

    /// <summary>Saves the active room over the next frames and, unless told not to, destroys it.</summary>
    public void SaveData(bool isDeleRoom = true, Action? onSaveFin = null) =>
        CoroutineUtils.StartCoroutine_z(SaveRoom(isDeleRoom, onSaveFin));

    public void ReadData(bool isReadAllData, bool isAsync, CallBack? onFin) =>
        ReadData(isReadAllData, isAsync, roomType: null, onFin: onFin);

    public void ReadData(bool isReadAllData, bool isAsync, Func<bool> allowCreatRoom, CallBack? onFin = null) =>
        ReadData(isReadAllData, isAsync, roomType: null, allowCreatRoom, onFin);

    /// <summary>Builds a room over the next frames.</summary>
    /// <param name="isReadAllData">Also create the common entities.</param>
    /// <param name="isAsync">Load the templates in the background.</param>
    /// <param name="roomType">The navigator's next room, unless given.</param>
    /// <param name="allowCreatRoom">Holds the creation back until it is true.</param>
    public void ReadData(
        bool isReadAllData,
        bool isAsync,
        RoomNameType? roomType = null,
        Func<bool>? allowCreatRoom = null,
        CallBack? onFin = null)
    {
        RoomNameType room = roomType ?? DontDestory.Instance.nextSceneName;
        CoroutineUtils.StartCoroutine_z(ReadRoom(room, isReadAllData, isAsync, allowCreatRoom, onFin));
    }

    public List<CrEntity> CreCrEntity(RecordMap? map) =>
        [.. from entry in map ?? [] from record in entry.Value select new CrEntity(entry.Key, record)];

    private IEnumerator<Wait> SaveRoom(bool isDeleRoom, Action? onSaveFin)
    {
        TouchFrame.Instance.ForceUpAllFinger();
        yield return Wait.NextFrame;

        EventManager.Instance.Send(EventID.SaveRoomData_BeforeB);
        EventManager.Instance.Send(EventID.SaveRoomData_Before);
        yield return Wait.NextFrame;

        statesType = StatesType.saving;
        SpawnManager.Instance.GetRoomData(out var room, out var common);
        RecordMap roomRecords = RecordAndRegister(room), commonRecords = RecordAndRegister(common);
        // Until the common entities have been created there are none, and their saved records must stay.
        if (commonRecords.Count > 0)
            file.Set(commonDataKey, commonRecords);
        file.Set(KeyOf(MyGlobal.Instance.activeRoomType), roomRecords);
        file.Set(reDataKey, SpawnManager.Instance.reDataDic);
        file.Set(dataKey_Room, DataInfo_Room);
        SaveMyDataInfo();
        statesType = StatesType.none;
        EventManager.Instance.Send(EventID.SaveRoomData_Done);
        yield return Wait.NextFrame;

        if (isDeleRoom)
            room.Flatten().ForEach(SpawnManager.Instance.CollDeleGoData);
        yield return Wait.NextFrame;

        onSaveFin?.Invoke();
    }

    private RecordMap RecordAndRegister(Dictionary<int, List<GoData>> live)
    {
        RecordMap records = [];
        foreach (GoData goData in live.Flatten())
        {
            BaseSaveEntity entity = goData.entityBase!.saveEntity;
            records.AddTo(goData.baseId, entity.GenSaveData());
            AddId(entity.id);
        }

        return records;
    }

    private IEnumerator<Wait> ReadRoom(
        RoomNameType room, bool isReadAllData, bool isAsync, Func<bool>? allowCreatRoom, CallBack? onFin)
    {
        statesType = StatesType.reading;
        isReadedCommonData |= isReadAllData;
        RecordMap common = GetSavedData(commonDataKey), records = GetSoundRoomData(room);
        List<CrEntity> entities = [.. isReadAllData ? CreCrEntity(common) : [], .. CreCrEntity(records)];
        if (file.Contains(reDataKey))
            entities.AddRange(CreCrEntity(SpawnManager.Instance.GetCanReData(records, common)));

        Dictionary<int, Template> templates = [];
        List<int> baseIds = entities.ConvertAll(entity => entity.baseId);
        if (isAsync)
            yield return Wait.For(SpawnManager.Instance.LoadObjAsync(baseIds, loaded => templates = loaded));
        else
            SpawnManager.Instance.LoadObj(baseIds, loaded => templates = loaded);
        if (RoomRoot.In(records, room) is { } root && !templates.ContainsKey(root.BaseId))
            CannotBeBuilt(room, root.BaseId);
        yield return Wait.NextFrame;

        if (allowCreatRoom?.Invoke() == false)
            yield return Wait.Until(allowCreatRoom);
        yield return Wait.For(SpawnManager.Instance.CreatRoomEntity(null, entities, templates, isReCre: false));
        yield return Wait.NextFrame;

        statesType = StatesType.playing;
        EventManager.Instance.Send(EventID.CreatRoomEntity_Done);
        yield return Wait.NextFrame;

        onFin?.Invoke();
    }

    /// <summary>Names what keeps a room from being built without its root, which would leave nothing to show.</summary>
    /// <exception cref="ContentException">Always: the content of the root is damaged or missing.</exception>
    private static void CannotBeBuilt(RoomNameType room, int rootId)
    {
        if (!ConfigManager.Instance.TryGetConfigModelItem(rootId, out ConfigModel? row))
        {
            throw new SourceLocation($"general/initData/{KeyOf(room)}.json", 0)
                .Error($"{rootId} is in no config table");
        }

        // Loaded past the spawner, which only logs it, the template throws what is wrong with it, with file and line.
        _ = World.Current.Content.Load<Template>(MyAddressables.InContent(row.loadPath));
        throw new SourceLocation(row.loadPath, 0).Error($"the root of {room} cannot be made");
    }

    /// <summary>A room's saved records, or its initial ones when the saved would not yield the room's root.</summary>
    private RecordMap GetSoundRoomData(RoomNameType room)
    {
        RecordMap saved = GetSavedData(KeyOf(room)), initial = GetInitData(KeyOf(room)) ?? [];
        if (RoomRoot.In(initial, room) is not { } root || RoomRoot.In(saved, room) == root)
            return saved;

        Log.Warning($"The saved {room} has no sound root, so it is read from its initial data");
        return initial;
    }
}
