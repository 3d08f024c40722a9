/*
 * Drives ConfigManager's lookup by id: the first member whose range contains an id is loaded, so
 * ranges must not overlap.
 */
namespace Purrlour.Game;

/// <summary>The config tables, each with its row type, its ids and its file.</summary>
public enum ConfigTableType
{
    /// <summary>
    /// Carries no attribute, so it is never loaded and can stand for no table or no join.
    /// </summary>
    none = 0,

    [ConfigTable(typeof(EffectConfigModel), 2000, 2499, "general/config/binary/EffectConfig.bytes")]
    Effect = 1,

    [ConfigTable(typeof(UIConfigModel), 3500, 3999, "general/config/binary/UIConfig.bytes")]
    UI = 2,

    [ConfigTable(typeof(OthersConfigModel), 4000, 4599, "general/config/binary/OthersConfig.bytes")]
    Others = 3,

    [ConfigTable(typeof(RoomPropertyConfigModel), "general/config/binary/RoomPropertyConfig.bytes")]
    RoomProperty = 5,

    [ConfigTable(typeof(HallRoomConfigModel), 5000, 6000, "general/config/binary/HallRoomConfig.bytes")]
    HallRoom = 6,
}
