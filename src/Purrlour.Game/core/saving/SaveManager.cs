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
            SpawnManager.Instance.reDataDic = queue;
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
        WithIdsFromKeys(file.Read<RecordMap>(dataKey)) ?? GetInitData(dataKey) ?? [];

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

    // The key chooses the template. A record that named another config id would make an entity nothing could end.
    private static RecordMap? WithIdsFromKeys(RecordMap? map)
    {
        foreach ((int baseId, List<ISaveData> records) in map ?? [])
            records.ForEach(record => (record as IId)?.SetId(baseId));
        return map;
    }
}
