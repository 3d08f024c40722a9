namespace Purrlour.Game;

/// <summary>What single and composite entities share: a save entity, and hooks that do nothing.</summary>
public abstract class EntityComponent : PosedComponent, IEntityBase
{
    private BaseSaveEntity? _saveEntity;

    public virtual BaseSaveEntity saveEntity => SaveEntityOf(EEntityType.Basic);

    public virtual void InitAll() { }

    public virtual void InitCycle() { }

    public virtual void Init_DoneData() { }

    public virtual void OnCollect() { }

    public virtual void OnDele() { }

    /// <summary>This entity's one save entity, made of the given kind when it is first asked for.</summary>
    protected BaseSaveEntity SaveEntityOf(EEntityType kind) => _saveEntity ??= SaveUtils.GetTypeEntity(kind, this);
}
