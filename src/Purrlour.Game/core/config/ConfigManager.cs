/*
 * Reads a table on first request and keeps its rows in two forms: configTableDic holds one list
 * per table, configTableDic_id finds a row by id among the loaded tables. GetConfigModels fills
 * both. TryGetConfigModelItem tries the id index first and, on a miss, picks a table by the id
 * ranges declared on ConfigTableType and loads it. LoadPath2BaseId searches the other way, from
 * path to id.
 */
using System.Diagnostics.CodeAnalysis;

namespace Purrlour.Game;

/// <summary>Loads the config tables as they are needed and finds their rows.</summary>
public sealed class ConfigManager : MonoSingleton<ConfigManager>
{
    public readonly Dictionary<ConfigTableType, List<IConfigModel>> configTableDic = [];
    public readonly OrderedDictionary<int, ConfigModel> configTableDic_id = [];

    private static IEnumerable<ConfigTableType> Tables =>
        Enum.GetValues<ConfigTableType>().Where(table => ConfigTableAttribute.Of(table) is not null);

    /// <summary>
    /// Bypasses both caches, so the id index learns nothing of rows read here.
    /// </summary>
    public static List<IConfigModel> GetConfigDats<T>(string loadPath) where T : IConfigModel =>
        GetConfigDats(typeof(T), loadPath);

    /// <summary>All rows of a table, in the order of its file. The list is shared: only read it.</summary>
    public List<IConfigModel> GetConfigModels(ConfigTableType tableType)
    {
        ConfigTableAttribute table = ConfigTableAttribute.Of(tableType)
            ?? throw new ArgumentOutOfRangeException(nameof(tableType));
        // A joined table is cached under the table it joins, so both share one list and the ids
        // are indexed once.
        ConfigTableType key = table.joinTableType == ConfigTableType.none ? tableType : table.joinTableType;
        if (configTableDic.TryGetValue(key, out List<IConfigModel>? rows))
            return rows;

        configTableDic[key] = rows = GetConfigDats(table.configModleType, table.loadPath);
        // Rows without an id, such as RoomPropertyConfigModel, are skipped here and stay reachable
        // through their list only.
        foreach (ConfigModel row in rows.OfType<ConfigModel>())
        {
            // The first row to claim an id keeps it; a later one is logged and remains only in its
            // table's list.
            if (!configTableDic_id.TryAdd(row.baseId, row))
                Log.Error($"BaseId重复了: {row.baseId}   {configTableDic_id[row.baseId]}   {row}");
        }

        return rows;
    }

    /// <exception cref="KeyNotFoundException">No table has a row for the id.</exception>
    public ConfigModel GetConfigModelItem(int baseId) =>
        TryGetConfigModelItem(baseId, out ConfigModel? row) ? row : throw new KeyNotFoundException($"No row {baseId}");

    /// <summary>Finds the row of an id, whatever its sign. A missing row is logged.</summary>
    public bool TryGetConfigModelItem(int baseId, [NotNullWhen(true)] out ConfigModel? row)
    {
        int id = Id.Unsigned(baseId);
        if (configTableDic_id.TryGetValue(id, out row))
            return true;

        // Id -4001 becomes 4001, which lies in 4000 to 4599, so Others is loaded. When no range
        // fits, FirstOrDefault yields none and nothing is loaded.
        ConfigTableType holder = Tables.FirstOrDefault(table => ConfigTableAttribute.Of(table)!.Contains(id));
        if (holder != ConfigTableType.none)
            GetConfigModels(holder);
        if (configTableDic_id.TryGetValue(id, out row))
            return true;

        Log.Error($"没这个键{id}");
        return false;
    }

    /// <summary>The properties of the room with this name, if it has any.</summary>
    public RoomPropertyConfigModel? GetRoomProperty(string roomName) => GetConfigModels(ConfigTableType.RoomProperty)
        .OfType<RoomPropertyConfigModel>()
        .FirstOrDefault(row => row.roomType.ToString() == roomName);

    public int LoadPath2BaseId(string path)
    {
        // The index knows only loaded tables, so they are all loaded before the search.
        foreach (ConfigTableType table in Tables)
            GetConfigModels(table);
        foreach ((int id, ConfigModel row) in configTableDic_id)
        {
            // A row matches when its loadPath occurs anywhere in the path; the earliest indexed
            // match wins. An empty loadPath would match every path, hence the check.
            if (!row.loadPath.isNullOrEmpty() && path.Contains(row.loadPath, StringComparison.Ordinal))
                return id;
        }

        Log.Error($"找不到这个路径的BaseId {path}");
        return 0;
    }

    public void DeleConfigTable(ConfigTableType tableType) => configTableDic.Remove(tableType);

    public void DeleAllConfigTable() => configTableDic.Clear();

    /// <summary>
    /// Array covariance lets an array of any row class match IConfigModel[]; a null or other result
    /// throws.
    /// </summary>
    private static List<IConfigModel> GetConfigDats(Type rowType, string loadPath) =>
        JsonContent.Read(loadPath, rowType.MakeArrayType()) is IConfigModel[] rows
            ? [.. rows]
            : throw new SourceLocation(loadPath, 0).Error("holds no table");
}
