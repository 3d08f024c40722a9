namespace Purrlour.Game;

/// <summary>A row of a config table.</summary>
public interface IConfigModel;

/// <summary>A row that maps a config id to the address of a template.</summary>
public class ConfigModel : IConfigModel
{
    public int baseId;
    public string loadPath = "";

    public override string ToString() => GetType().Name;
}

/// <summary>A row of the effect table.</summary>
public sealed class EffectConfigModel : ConfigModel
{
    public string name = "";
}

/// <summary>A row of the table that holds the loading screen and the hint hand.</summary>
public sealed class OthersConfigModel : ConfigModel
{
    public string name = "";
}

/// <summary>A row of the table that holds the rooms, the cats and their stages.</summary>
public sealed class HallRoomConfigModel : ConfigModel
{
    public string name = "";
}

/// <summary>A row of the panel table.</summary>
public sealed class UIConfigModel : ConfigModel
{
    public string name = "";
    public UIPanelEnum panelType;
}

/// <summary>The properties of one room. It has no id and is found by its room type.</summary>
public sealed class RoomPropertyConfigModel : IConfigModel
{
    public RoomNameType roomType;
    public string roomName = "";
    public float defCamPosX;
    public bool isShowBagBan;
    public bool isShowBackBtn;
    public bool haveDayLight;
    public SoundType bgSoundType;
}
