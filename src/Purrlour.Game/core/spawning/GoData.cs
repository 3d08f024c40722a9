namespace Purrlour.Game;

/// <summary>The record of one object made from a config id.</summary>
public sealed class GoData
{
    public readonly int baseId;
    public Node? obj;

    /// <summary>The entity on the object's root. A record without one has been destroyed.</summary>
    public IEntityBase? entityBase;

    public GoData(int baseId, Node obj)
    {
        (this.baseId, this.obj, entityBase) = (baseId, obj, obj.Get<IEntityBase>());
        entityBase?.saveEntity.SetId(baseId);
    }

    public void Recycle() => (obj, entityBase) = (null, null);

    public override string ToString() => nameof(GoData);
}
