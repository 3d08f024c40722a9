namespace Purrlour.Game;

/// <summary>Makes the save entities and the records of each <see cref="EEntityType"/>.</summary>
public static class SaveUtils
{
    private static readonly Dictionary<EEntityType, SaveDataAttribute> Kinds = Enum.GetValues<EEntityType>()
        .ToDictionary(kind => kind, kind => EnumHelper.GetSpecificAttrFromEnum<SaveDataAttribute>(kind)!);

    /// <summary>The only record classes that a save file may name.</summary>
    public static readonly RecordFormat Format = new([.. Kinds.Values.Select(kind => kind.dataType)]);

    public static BaseSaveEntity GetTypeEntity(EEntityType type, IEntityBase ebase) =>
        (BaseSaveEntity)Activator.CreateInstance(Kinds[type].entityType, type, ebase)!;

    public static ISaveData NewRecord(EEntityType type) => (ISaveData)Activator.CreateInstance(Kinds[type].dataType)!;
}
