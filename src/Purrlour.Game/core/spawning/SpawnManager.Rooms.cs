namespace Purrlour.Game;

public sealed partial class SpawnManager
{
    // Above the picture, where nothing is seen before its saved pose is applied.
    private static readonly Vector3 Backstage = new(0, 30, 0);

    /// <summary>Turns records into entities, one step a frame. One that cannot be made is skipped.</summary>
    /// <param name="isReCre">Send no events.</param>
    public IEnumerator<Wait> CreatRoomEntity(
        CallBack<List<CrEntity>>? onFin, List<CrEntity> crEntities, Dictionary<int, Template> templates, bool isReCre)
    {
        foreach (CrEntity entity in crEntities)
        {
            if (templates.TryGetValue(entity.baseId, out Template? template))
                Guard.Run(() => CreateFromRecord(entity, template));
        }

        List<CrEntity> created = crEntities.FindAll(entity => entity.goData is not null);
        Announce(EventID.OnInstantiateEntityBaseFin);
        Each(SaveCtrl.SetHierarchyPath);
        yield return Wait.NextFrame;

        Each(entity => (entity.saveData as IBeforeApplyData)?.BeforeApplyData(entity.Entity.saveEntity));
        yield return Wait.NextFrame;

        Each(entity => entity.Entity.InitCycle());
        Announce(EventID.ApplyRoomData_Before);
        yield return Wait.NextFrame;

        Each(entity => entity.Apply());
        yield return Wait.NextFrame;

        Announce(EventID.ApplyRoomData_Done);
        yield return Wait.NextFrame;

        Announce(EventID.InitReturnScene);
        yield return Wait.NextFrame;

        Each(entity => entity.Entity.Init_DoneData());
        yield return Wait.NextFrame;

        Announce(EventID.Init_Done);
        onFin?.Invoke(created);

        void Each(Action<CrEntity> step) => created.ForEach(entity => Guard.Run(step, entity));

        void Announce(EventID id)
        {
            if (!isReCre)
                EventManager.Instance.Send(id);
        }
    }

    /// <summary>Turns records into entities at once, without the events of a room's creation.</summary>
    public void CreatEntitys(List<CrEntity> crEntities)
    {
        foreach (CrEntity entity in crEntities)
        {
            GoData goData = CreateObject(entity.baseId, MyGlobal.Instance.Node);
            // It gives up the number it was just handed for the one in its record.
            SaveManager.Instance.RemoveId(goData.entityBase!.saveEntity.id);
            entity.Bind(goData);
        }

        crEntities.ForEach(SaveCtrl.SetHierarchyPath);
        crEntities.ForEach(entity => entity.Apply());
    }

    /// <summary>Sorts the live entities that may be saved into those of the active room and the rest.</summary>
    public void GetRoomData(out Dictionary<int, List<GoData>> room, out Dictionary<int, List<GoData>> common)
    {
        (room, common) = ([], []);
        foreach (GoData goData in usingCache.Flatten())
        {
            if (goData.entityBase?.saveEntity is { canBeSaved: true } entity)
                (entity.IsCommonData() ? common : room).AddTo(goData.baseId, goData);
        }
    }

    /// <summary>As <see cref="GetRoomData"/>, but gives the records and leaves out negative config ids.</summary>
    public void GetRoomData_(out RecordMap room, out RecordMap common)
    {
        GetRoomData(out var liveInRoom, out var liveInCommon);
        (room, common) = (Records(liveInRoom), Records(liveInCommon));

        static RecordMap Records(Dictionary<int, List<GoData>> live)
        {
            RecordMap records = [];
            foreach ((int baseId, List<GoData> group) in live)
            {
                if (baseId < 0)
                    Log.Info($"这个baseId不会存下来：{baseId}");
                else
                    records[baseId] = group.ConvertAll(goData => goData.entityBase!.saveEntity.GenSaveData());
            }

            return records;
        }
    }

    private void CreateFromRecord(CrEntity entity, Template template) =>
        entity.Bind(CreateObject(entity.baseId, () => template, MyGlobal.Instance.Node, Backstage, rotation: null));

    /// <summary>One entity to be made from a record.</summary>
    public sealed class CrEntity(int baseId, ISaveData saveData)
    {
        public readonly int baseId = baseId;
        public ISaveData saveData = saveData;
        public GoData? goData;

        internal IEntityBase Entity => goData!.entityBase!;

        internal void Bind(GoData created)
        {
            goData = created;
            Entity.saveEntity.SetId(insId: (saveData as IId)?.id.insId);
            SaveManager.Instance.AddId(Entity.saveEntity.id);
            Entity.saveEntity.Attach(saveData);
            saveData = Entity.saveEntity.saveData;
        }

        internal void Apply() => saveData.ApplySaveDataToEntity(Entity.saveEntity);
    }
}
