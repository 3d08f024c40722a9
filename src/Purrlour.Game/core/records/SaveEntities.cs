namespace Purrlour.Game;

/// <summary>Knows an entity's kind and keeps its one record.</summary>
public abstract class AbsSaveEntity(EEntityType type) : ISaveEntity
{
    private ISaveData? _saveData;

    public virtual EEntityType EntityType { get; protected set; } = type;

    public ISaveData saveData
    {
        get => _saveData ??= SaveUtils.NewRecord(EntityType);
        set => _saveData = value;
    }

    public abstract void Init_FirstRun();

    public virtual ISaveData GenSaveData()
    {
        saveData.GenerateSaveDataFromEntity(this);
        return saveData;
    }

    /// <summary>Takes a record that was read, converted if it was saved as another kind.</summary>
    public void Attach(ISaveData record)
    {
        Type own = saveData.GetType();
        if (own != record.GetType())
        {
            Log.Info($"数据类型不相同，强转 {own.Name} <= {record.GetType().Name}");
            record = (ISaveData)SaveUtils.Format.Convert(record, own);
        }

        saveData = record;
    }
}

/// <summary>Adds the entity itself, its id and whether it is saved at all.</summary>
public class BaseSaveEntity(EEntityType type, IEntityBase entityBase) : AbsSaveEntity(type), IId
{
    public readonly IEntityBase entityBase = entityBase;
    public bool canBeSaved = true;

    private Id _id = Id.Cleared;

    public Id id => _id;

    public void SetId(int? baseId = null, int? insId = null) => _id = _id.With(baseId, insId);

    public override void Init_FirstRun() => entityBase.EndWhereItIs();

    /// <summary>Whether the entity is saved under "common" rather than with the active room.</summary>
    public virtual bool IsCommonData() =>
        entityBase is not Component { IsDestroyed: false } || SpawnManager.Instance.IsCommonData(entityBase.Node);
}

/// <summary>The save entity of a <see cref="BasicEntity"/>.</summary>
public class BasicSaveEntity(EEntityType type, IEntityBase entityBase) : BaseSaveEntity(type, entityBase);

/// <summary>The save entity of a <see cref="MulEntity"/>.</summary>
public class MulSaveEntity(EEntityType type, IEntityBase entityBase) : BaseSaveEntity(type, entityBase)
{
    public List<IEntityBase> Children => ((MulEntity)entityBase).toSaveEntitys;

    public override void Init_FirstRun()
    {
        base.Init_FirstRun();
        Children.ForEach(child => child.saveEntity.Init_FirstRun());
    }
}
