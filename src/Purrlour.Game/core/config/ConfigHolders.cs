namespace Purrlour.Game;

/// <summary>A holder of rows that can be told when they have been set.</summary>
public class BaseConfig
{
    public virtual void OnSetValFin(List<IConfigModel> configModels) { }
}

/// <summary>Holds the rows of the effect table.</summary>
public sealed class EffectConfig
{
    public List<EffectConfigModel> EffectConfigModelList = [];
}

/// <summary>Holds the rows of the panel table.</summary>
public sealed class UIConfig
{
    public List<UIConfigModel> UIConfigModelList = [];
}

/// <summary>Holds the rows of <see cref="ConfigTableType.Others"/>.</summary>
public sealed class OthersConfig : BaseConfig
{
    public List<OthersConfigModel> OthersConfigModelList = [];
}

/// <summary>Holds the rows of the room-property table.</summary>
public sealed class RoomPropertyConfig : BaseConfig
{
    public List<RoomPropertyConfigModel> RoomPropertyConfigModelList = [];
}

/// <summary>Holds the rows of the hall table.</summary>
public sealed class HallRoomConfig
{
    public List<HallRoomConfigModel> HallRoomConfigModelList = [];
}
