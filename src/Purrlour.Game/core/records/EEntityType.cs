namespace Purrlour.Game;

/// <summary>The ways an entity is saved, each with the class of its save entity and of its record.</summary>
public enum EEntityType
{
    [SaveData(typeof(BasicSaveEntity), typeof(BasicSaveData))]
    Basic,

    [SaveData(typeof(MulSaveEntity), typeof(MulSaveData))]
    Mul,

    [SaveData(typeof(OpenCloseShelfSaveEntity), typeof(OpenCloseShelfSaveData))]
    OpenCloseShelf,

    [SaveData(typeof(RoomBaseSaveEntity), typeof(RoomBaseSaveData))]
    RoomBase,
}

/// <summary>Describes a member of <see cref="EEntityType"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SaveDataAttribute(Type entityType, Type dataType) : Attribute
{
    public readonly Type entityType = entityType;
    public readonly Type dataType = dataType;
}

/// <summary>Names the save entity that goes with a class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SaveEntityAttribute(Type entityType) : Attribute
{
    public readonly Type entityType = entityType;
}
