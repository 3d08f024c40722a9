/*
 * Ties a ConfigTableType member to its row class, file and id range, which ConfigManager reads
 * through Of to load tables and to route ids.
 */
namespace Purrlour.Game;

/// <summary>Describes a member of <see cref="ConfigTableType"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigTableAttribute : Attribute
{
    /// <summary>The first and the last id of the table.</summary>
    public readonly Vector2 idRange;
    public readonly Type configModleType;
    public readonly string loadPath;
    public readonly ConfigTableType joinTableType;

    public ConfigTableAttribute(Type configModleType, int minId, int maxId, string loadPath) =>
        (this.configModleType, idRange, this.loadPath) = (configModleType, new Vector2(minId, maxId), loadPath);

    /// <summary>
    /// For rows without ids: the range becomes 0 to 0, so no positive id leads to this table.
    /// </summary>
    public ConfigTableAttribute(Type configModleType, string loadPath) : this(configModleType, 0, 0, loadPath) { }

    /// <summary>Shares the rows of another table.</summary>
    public ConfigTableAttribute(ConfigTableType joinTableType)
    {
        // The joined member must carry this attribute itself, or the constructor fails on null.
        ConfigTableAttribute joined = Of(joinTableType)!;
        (configModleType, idRange, loadPath) = (joined.configModleType, joined.idRange, joined.loadPath);
        this.joinTableType = joinTableType;
    }

    public static ConfigTableAttribute? Of(ConfigTableType table) =>
        EnumHelper.GetSpecificAttrFromEnum<ConfigTableAttribute>(table);

    /// <summary>
    /// Both ends count: with 2000 to 2499, id 2499 is inside and 2500 is not.
    /// </summary>
    public bool Contains(int tarBaseId) => idRange.X <= tarBaseId && tarBaseId <= idRange.Y;
}
