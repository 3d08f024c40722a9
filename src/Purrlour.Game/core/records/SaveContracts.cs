namespace Purrlour.Game;

/// <summary>The companion through which an entity is saved.</summary>
public interface ISaveEntity
{
    EEntityType EntityType { get; }

    /// <summary>Brings the entity's record up to date and returns it.</summary>
    ISaveData GenSaveData();

    /// <summary>Sets up an entity for which no record was saved.</summary>
    void Init_FirstRun();
}

/// <summary>What the save file keeps of an entity. Class and field names are part of the file's format.</summary>
public interface ISaveData
{
    void GenerateSaveDataFromEntity(ISaveEntity saveEntity);

    void ApplySaveDataToEntity(ISaveEntity saveEntity);
}

/// <summary>Something that carries an entity's <see cref="Id"/>.</summary>
public interface IId
{
    Id id { get; }

    /// <summary>Sets the parts that are given.</summary>
    void SetId(int? baseId = null, int? insId = null);
}

/// <summary>A record that has work to do before any record of its room is applied.</summary>
public interface IBeforeApplyData
{
    void BeforeApplyData(ISaveEntity saveEntity);
}
