namespace Purrlour.Game;

/// <summary>The save entity of an <see cref="OpenCloseShelf"/>.</summary>
public sealed class OpenCloseShelfSaveEntity(EEntityType type, IEntityBase entityBase)
    : BasicSaveEntity(type, entityBase);

/// <summary>The record of an <see cref="OpenCloseShelf"/>.</summary>
public sealed class OpenCloseShelfSaveData : BasicSaveData
{
    public bool isOpened;

    // A record that never had the flag must not lock its shelf for good.
    public bool canUse = true;

    public override void GenerateSaveDataFromEntity(ISaveEntity saveEntity)
    {
        base.GenerateSaveDataFromEntity(saveEntity);
        if (EntityOf(saveEntity) is OpenCloseShelf shelf)
            (isOpened, canUse) = (shelf.isOpened, shelf.canUse);
    }

    public override void ApplySaveDataToEntity(ISaveEntity saveEntity)
    {
        base.ApplySaveDataToEntity(saveEntity);
        if (EntityOf(saveEntity) is OpenCloseShelf shelf)
            (shelf.isOpened, shelf.canUse) = (isOpened, canUse);
    }
}
