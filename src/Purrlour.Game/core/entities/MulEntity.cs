namespace Purrlour.Game;

/// <summary>An entity that saves a fixed list of child entities with it, and passes its hooks on to them.</summary>
public class MulEntity : EntityComponent
{
    /// <summary>The nodes that carry the children. The template fills it.</summary>
    public List<Node> toSaveEntityList = [];

    /// <summary>The children, in the order that their records follow.</summary>
    public readonly List<IEntityBase> toSaveEntitys = [];

    public override BaseSaveEntity saveEntity => SaveEntityOf(EEntityType.Mul);

    public override void InitAll()
    {
        toSaveEntitys.AddRange(
            toSaveEntityList.SelectMany(node => node.Components).OfType<IEntityBase>().Where(child => child != this));
        toSaveEntityList.Clear();
        EventManager.Instance.Register(EventID.OnInstantiateEntityBaseFin, OnInstantiateEntityBaseFin);
    }

    public override void InitCycle() => toSaveEntitys.ForEach(child => child.InitCycle());

    public override void Init_DoneData() => toSaveEntitys.ForEach(child => child.Init_DoneData());

    public override void OnCollect() => toSaveEntitys.ForEach(child => child.OnCollect());

    public override void OnDele() =>
        EventManager.Instance.UnRegister(EventID.OnInstantiateEntityBaseFin, OnInstantiateEntityBaseFin);

    private void OnInstantiateEntityBaseFin()
    {
        var own = (MulSaveData)saveEntity.saveData;
        foreach ((IEntityBase child, ISaveData record) in toSaveEntitys.Zip(own.saveDatas))
            child.saveEntity.Attach(record);
    }
}
