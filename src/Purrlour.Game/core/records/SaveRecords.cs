namespace Purrlour.Game;

/// <summary>The base of all records.</summary>
public abstract class AbsSaveData : ISaveData
{
    public abstract void GenerateSaveDataFromEntity(ISaveEntity saveEntity);

    public abstract void ApplySaveDataToEntity(ISaveEntity saveEntity);

    protected static IEntityBase EntityOf(ISaveEntity saveEntity) => ((BaseSaveEntity)saveEntity).entityBase;
}

/// <summary>An entity's id and its place in the scene.</summary>
public class BaseSaveData : AbsSaveData, IId
{
    /// <summary>See <see cref="SaveCtrl"/>. Without one, the entity stays where it was created.</summary>
    public string? parPath;

    [Stored]
    private Id _id = Id.Cleared;

    public Id id => _id;

    public void SetId(int? baseId = null, int? insId = null) => _id = _id.With(baseId, insId);

    public override void GenerateSaveDataFromEntity(ISaveEntity saveEntity)
    {
        _id = ((BaseSaveEntity)saveEntity).id;
        parPath = SaveCtrl.GetHierarchyPath((BaseSaveEntity)saveEntity);
    }

    public override void ApplySaveDataToEntity(ISaveEntity saveEntity) =>
        ((IId)saveEntity).SetId(_id.baseId, _id.insId);
}

/// <summary>Adds the end pose and the sorting order, which single and composite entities store alike.</summary>
public abstract class PosedSaveData : BaseSaveData
{
    public Vector3 lPos;
    public Vector3 lEulerAngle;

    // A record that has lost its scale must not shrink its entity to nothing.
    public Vector3 lScale = Vector3.One;
    public int order;

    public override void GenerateSaveDataFromEntity(ISaveEntity saveEntity)
    {
        base.GenerateSaveDataFromEntity(saveEntity);
        IEntityBase entity = EntityOf(saveEntity);
        (lPos, lEulerAngle, lScale) = (entity.endlocalPos, entity.endlocalAngle, entity.endlocalScale);
        order = entity.Node.Get<SortingGroup>()?.Order ?? entity.Node.Get<Visual>()?.Order ?? order;
    }

    public override void ApplySaveDataToEntity(ISaveEntity saveEntity)
    {
        base.ApplySaveDataToEntity(saveEntity);
        IEntityBase entity = EntityOf(saveEntity);
        (entity.localPos, entity.localAngle, entity.localScale) = (lPos, lEulerAngle, lScale);
        if (entity.Node.Get<SortingGroup>() is { } group)
            group.Order = order;
        else
            entity.Node.Get<Visual>()?.Order = order;
    }
}

/// <summary>The record of a <see cref="BasicEntity"/>.</summary>
public class BasicSaveData : PosedSaveData;

/// <summary>The record of a <see cref="MulEntity"/>, with one record for each of its children.</summary>
public class MulSaveData : PosedSaveData
{
    public List<ISaveData> saveDatas = [];

    public override void GenerateSaveDataFromEntity(ISaveEntity saveEntity)
    {
        base.GenerateSaveDataFromEntity(saveEntity);
        saveDatas = ChildrenOf(saveEntity).ConvertAll(child => child.GenSaveData());
    }

    public override void ApplySaveDataToEntity(ISaveEntity saveEntity)
    {
        base.ApplySaveDataToEntity(saveEntity);
        List<BaseSaveEntity> children = ChildrenOf(saveEntity);
        foreach ((ISaveData record, BaseSaveEntity child) in saveDatas.Zip(children))
            record.ApplySaveDataToEntity(child);
        foreach (BaseSaveEntity child in children.Where(child => !saveDatas.Contains(child.saveData)))
            child.Init_FirstRun();
    }

    private static List<BaseSaveEntity> ChildrenOf(ISaveEntity saveEntity) =>
        (saveEntity as MulSaveEntity)?.Children.ConvertAll(child => child.saveEntity) ?? [];
}
