namespace Purrlour.Game;

/// <summary>The only reader and writer of the save file: settings, progress, rooms and the ids in use.</summary>
public sealed partial class SaveManager : MonoSingleton<SaveManager>
{
    public const string dataKey = "data";
    public const string dataKey_Room = "data_room";
    public const string commonDataKey = "common";
    public const string roomDataKey = "room-";
    public const string reDataKey = "re";

    private static readonly string[] EntityKeys =
    [
        KeyOf(RoomNameType.SelectRoom), KeyOf(RoomNameType.StartRoom), KeyOf(RoomNameType.HallRoom),
        KeyOf(RoomNameType.TreatGame), commonDataKey,
    ];

    private readonly SerializableDictionary<int, List<Id>> _idDic = [];
    private SaveFile file = null!;
    private MyDataInfo? dataInfo;
    private MyDataInfo_Room? dataInfo_Room;
    private Routine? frameSaveCoro;

    /// <summary>Change its fields in place, then ask for a save.</summary>
    public MyDataInfo DataInfo => dataInfo ??= file.Read<MyDataInfo>(dataKey) ?? new();

    public MyDataInfo_Room DataInfo_Room => dataInfo_Room ??= file.Read<MyDataInfo_Room>(dataKey_Room) ?? new();

    /// <summary>The ids in use, by config id. Whenever it is found empty it is filled from the saved rooms.</summary>
    public SerializableDictionary<int, List<Id>> idDic
    {
        get
        {
            if (_idDic.Count == 0)
            {
                foreach (IId record in GetAllSaveData().SelectMany(map => map.Flatten()).OfType<IId>())
                    _idDic.AddTo(record.id.baseId, record.id);
            }

            return _idDic;
        }
    }

    public override void Init()
    {
        file = new SaveFile(Path.Combine(World.Platform.DataFolder, SaveFile.DefaultName), SaveUtils.Format);
        if (file.Read<Dictionary<int, List<ReSaveData>>>(reDataKey) is { } queue)
            SpawnManager.Instance.reDataDic = Sound(queue);
        EventManager.Instance.Register(EventID.DoneLoading, DoneLoading);
    }

    /// <summary>Saves <see cref="DataInfo"/> soon, on another thread; a launch that follows reads what was saved.</summary>
    public void SaveMyDataInfo() => file.WriteSoon(dataKey, DataInfo);

    /// <summary>Saves <see cref="DataInfo"/> at the end of the frame, once however often it is asked for.</summary>
    public void FrameSaveMyDataInfo()
    {
        CoroutineUtils.StopCorounine_z(frameSaveCoro);
        frameSaveCoro = this.DelayEndFrameCall(SaveMyDataInfo);
    }

    public void AddId(Id id)
    {
        if (!idDic.Group(id.baseId).Contains(id))
            _idDic.AddTo(id.baseId, id);
    }

    public void RemoveId(Id id) => idDic.RemoveFrom(id.baseId, id);

    /// <summary>The records saved under a key, else its initial ones.</summary>
    public RecordMap GetSavedData(string dataKey) =>
        Sound(dataKey, WithIdsFromKeys(file.Read<RecordMap>(dataKey))) ?? GetInitData(dataKey) ?? [];

    /// <summary>The records that the content ships for a key, if any.</summary>
    public RecordMap? GetInitData(string dataKey)
    {
        string address = $"general/initData/{dataKey}.json";
        string text = MyAddressables.ReadText(address) ?? "";
        return WithIdsFromKeys(SaveText.Read<RecordMap>(text, "init" + dataKey, SaveUtils.Format, address));
    }

    public List<RecordMap> GetAllInitData() => [.. EntityKeys.Select(key => GetInitData(key) ?? [])];

    public List<RecordMap> GetAllSaveData() => [.. EntityKeys.Select(GetSavedData)];

    public void ResetRoomData()
    {
        Array.ForEach(EntityKeys, file.Remove);
        file.CommitSoon();
    }

    public void UpdateData() { }

    private static void DoneLoading() { }

    private static string KeyOf(RoomNameType room) => roomDataKey + room;

    /// <summary>The key under which a record must stand if it is a room's root.</summary>
    private static string? RootKeyOf(ISaveData record) =>
        record is BaseSaveData { parPath: { } path } && HierarchyPath.Parse(path) is { IsRoot: true, Root: { } root }
        && EnumHelper.Named<RoomNameType>(root) is { } room and not RoomNameType.None
            ? KeyOf(room)
            : null;

    // A room's root anywhere but under its room's own key would be built over whatever room is shown, and saved again
    // with it. It is damage: the room is read from the rest, and the file mended at the next save.
    private RecordMap? Sound(string key, RecordMap? map)
    {
        List<string> misplaced = [];
        foreach ((int baseId, List<ISaveData> records) in map ?? [])
        {
            foreach (ISaveData record in records.Where(record => RootKeyOf(record) is { } own && own != key).ToList())
            {
                misplaced.Add($"{key}.{baseId} holds the root of another room, {(record as BaseSaveData)?.parPath}");
                records.Remove(record);
            }
        }

        foreach (int emptied in map?.Where(group => group.Value.Count == 0).Select(group => group.Key).ToList() ?? [])
            map!.Remove(emptied);

        if (misplaced.Count > 0)
        {
            file.Damaged(string.Join("; ", misplaced));
            file.Set(key, map!);
        }

        return map;
    }

    // An entity that would come back inside itself, or a room's root, can never be queued to come back.
    private Dictionary<int, List<ReSaveData>> Sound(Dictionary<int, List<ReSaveData>> queue)
    {
        List<string> misplaced = [];
        foreach ((int baseId, List<ReSaveData> entries) in queue)
        {
            foreach (ReSaveData entry in entries.Where(IsMisplaced).ToList())
            {
                misplaced.Add($"{reDataKey}.{baseId} holds {entry.baseId}-{entry.insId}, which cannot come back");
                entries.Remove(entry);
            }
        }

        if (misplaced.Count > 0)
            file.Damaged(string.Join("; ", misplaced));
        return queue;

        static bool IsMisplaced(ReSaveData entry) =>
            (entry.parBaseId, entry.parInsId) == (entry.baseId, entry.insId)
            || (entry.saveData is BaseSaveData { parPath: { } path }
                && HierarchyPath.Parse(path).Anchor is { } anchor
                && (anchor.baseId, anchor.insId) == (entry.baseId, entry.insId))
            || (entry.saveData is { } record && RootKeyOf(record) is not null);
    }

    // The key chooses the template. A record that named another config id would make an entity nothing could end.
    private static RecordMap? WithIdsFromKeys(RecordMap? map)
    {
        foreach ((int baseId, List<ISaveData> records) in map ?? [])
            records.ForEach(record => (record as IId)?.SetId(baseId));
        return map;
    }
}
