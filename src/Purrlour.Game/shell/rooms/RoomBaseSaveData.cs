namespace Purrlour.Game;

/// <summary>The save entity of a <see cref="RoomBase"/>.</summary>
public sealed class RoomBaseSaveEntity(EEntityType type, IEntityBase entityBase) : MulSaveEntity(type, entityBase)
{
    public override void Init_FirstRun()
    {
        base.Init_FirstRun();
        var room = (RoomBase)entityBase;
        room.camPosX = room.DefaultCamPosX;
    }
}

/// <summary>The record of a <see cref="RoomBase"/>.</summary>
public sealed class RoomBaseSaveData : MulSaveData
{
    public float camPosX;

    /// <summary>Take the camera's x from the room's properties: true until the room has been entered.</summary>
    public bool isUseDefCamPos = true;

    public override void GenerateSaveDataFromEntity(ISaveEntity saveEntity)
    {
        base.GenerateSaveDataFromEntity(saveEntity);
        camPosX = ((RoomBase)EntityOf(saveEntity)).camPosX;
    }

    public override void ApplySaveDataToEntity(ISaveEntity saveEntity)
    {
        base.ApplySaveDataToEntity(saveEntity);
        if (EntityOf(saveEntity) is RoomBase room)
            room.camPosX = isUseDefCamPos ? room.DefaultCamPosX : camPosX;
        isUseDefCamPos = false;
    }
}
