using System.Reflection;
using System.Text.Json;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>
/// Holds each cat controller's config ids to the rows of the hall's table: the controller names them, the table says
/// where their templates are, and each template carries what the id promises on its root. A cat whose controller has no
/// row yet is not filed: choosing it leads back to the hall, and its stages are played in tests alone, so it is left be.
/// </summary>
internal static class StageCheck
{
    public const string TableAddress = "general/config/binary/HallRoomConfig.bytes";

    private const string IdPrefix = "baseId_", ControllerId = "baseId_ctrl";

    public static IEnumerable<string> Table(ContentStore content, string address)
    {
        Dictionary<int, string> rows = Rows(content.ReadText(address)).ToDictionary(row => row.baseId, row => row.loadPath);
        foreach (Type controller in Controllers().Where(controller => IsFiled(controller, rows)))
        {
            foreach (FieldInfo field in controller.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (!field.IsLiteral || field.FieldType != typeof(int) || !field.Name.StartsWith(IdPrefix, StringComparison.Ordinal))
                    continue;

                int id = (int)field.GetRawConstantValue()!;
                string name = $"{controller.Name}.{field.Name}";
                bool isController = field.Name == ControllerId;
                if (isController && CatInfo.All.All(cat => cat.ControllerId != id))
                    yield return $"{address}: {name} {id} is no cat's controller in CatInfo.All";
                if (!rows.TryGetValue(id, out string? loadPath))
                {
                    yield return $"{address}: no row for {name} {id}";
                    continue;
                }

                string[] onRoot = RootComponents(content.Source.Read(ContentStore.Resolve(loadPath, "")));
                bool fits = isController
                    ? onRoot.Contains(controller.Name)
                    : onRoot.Any(component => IsStage(controller.Assembly, component));
                if (!fits)
                {
                    string wants = isController ? controller.Name : "stage";
                    yield return $"{address}: the template of {name} {id}, {loadPath}, has no {wants} on its root";
                }
            }
        }
    }

    private static bool IsFiled(Type controller, Dictionary<int, string> rows) =>
        controller.GetField(ControllerId, BindingFlags.Public | BindingFlags.Static) is not { IsLiteral: true } field
        || rows.ContainsKey((int)field.GetRawConstantValue()!);

    private static IEnumerable<Type> Controllers() => typeof(CatCareBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(CatCareBase)) && !type.IsAbstract);

    private static bool IsStage(Assembly game, string component) =>
        game.GetTypes().Any(type => type.Name == component && type.IsSubclassOf(typeof(CareStage)));

    /// <summary>The controller ids that the hall's table has a row for, as the game's own content holds it.</summary>
    public static HashSet<int> FiledIds(IContentSource content) =>
        [.. Rows(content.Read(TableAddress) ?? "[]").Select(row => row.baseId)];

    private static Row[] Rows(string json) => JsonSerializer.Deserialize<Row[]>(json, new JsonSerializerOptions
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    }) ?? [];

    /// <summary>The components written on a template's root: its lines "+Name ..." one step in, before any child.</summary>
    private static string[] RootComponents(string? template)
    {
        if (template is null)
            return [];

        IEnumerable<string> lines = template.Split('\n')
            .Select(line => line.TrimEnd())
            .Where(line => line.Length > 0 && !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
            .Skip(1)
            .TakeWhile(line => line.StartsWith("  +", StringComparison.Ordinal) || line.StartsWith("    ", StringComparison.Ordinal));
        return [.. lines.Where(line => line.StartsWith("  +", StringComparison.Ordinal)).Select(line => line[3..].Split(' ')[0])];
    }

    private sealed record Row(int baseId, string loadPath);
}
