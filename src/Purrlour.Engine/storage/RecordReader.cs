using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Purrlour.Engine;

/// <summary>Turns JSON into records, keeping what is sound and noting the rest.</summary>
internal sealed class RecordReader(RecordFormat format)
{
    /// <summary>What was there but could not be used.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The fields that were not there and kept their defaults.</summary>
    public List<string> Missing { get; } = [];

    /// <summary>The value, or null when the JSON holds nothing of that type.</summary>
    public object? Read(JsonNode? json, Type type, string path)
    {
        object? value = json switch
        {
            JsonValue scalar => Scalar(scalar, type),
            JsonArray items => Vector(items, type) ?? List(items, type, path),
            JsonObject members => Map(members, type, path) ?? Record(members, type, path),
            _ => null,
        };
        if (value is null)
            Faults.Add($"{path} is not a {type.Name}");
        return value;
    }

    private static object? Scalar(JsonValue json, Type type) => type switch
    {
        _ when type == typeof(string) && json.TryGetValue(out string? text) => text,
        _ when type == typeof(bool) && json.TryGetValue(out bool flag) => flag,
        _ when type == typeof(int) && json.TryGetValue(out int number) => number,
        _ when type == typeof(long) && json.TryGetValue(out long number) => number,
        _ when type == typeof(float) => Number(json),
        { IsEnum: true } => Choice(json.ToString(), type),
        _ => null,
    };

    private static float? Number(JsonNode? json) =>
        json is JsonValue scalar && scalar.TryGetValue(out float number) && float.IsFinite(number) ? number : null;

    private static object? Choice(string name, Type type) =>
        Enum.TryParse(type, name, out object? choice) && Enum.IsDefined(type, choice) ? choice : null;

    private static object? Key(string name, Type type) => type switch
    {
        { IsEnum: true } => Choice(name, type),
        _ when type == typeof(int) && int.TryParse(name, CultureInfo.InvariantCulture, out int number) => number,
        _ when type == typeof(string) => name,
        _ => null,
    };

    private static object? Vector(JsonArray items, Type type) => items.Select(Number).ToArray() switch
    {
        [{ } x, { } y] when type == typeof(Vector2) => new Vector2(x, y),
        [{ } x, { } y, { } z] when type == typeof(Vector3) => new Vector3(x, y, z),
        _ => null,
    };

    private object? List(JsonArray items, Type type, string path)
    {
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
            return null;

        var list = (System.Collections.IList)Activator.CreateInstance(type)!;
        for (int i = 0; i < items.Count; i++)
        {
            if (Read(items[i], type.GenericTypeArguments[0], $"{path}[{i}]") is { } item)
                list.Add(item);
        }

        return list;
    }

    private object? Map(JsonObject members, Type type, string path)
    {
        if (RecordFormat.Implemented(type, typeof(IDictionary<,>)) is not { } face)
            return null;

        object map = Activator.CreateInstance(type)!;
        PropertyInfo indexer = face.GetProperty("Item")!;
        foreach ((string name, JsonNode? json) in members)
        {
            if (Key(name, face.GenericTypeArguments[0]) is not { } key)
                Faults.Add($"{path}.{name} is not a key");
            else if (Read(json, indexer.PropertyType, $"{path}.{name}") is { } value)
                indexer.SetValue(map, value, [key]);
        }

        return map;
    }

    private object? Record(JsonObject members, Type declared, string path)
    {
        Type? type = members[RecordFormat.ClassKey] is { } named ? format.Find(named.ToString()) : declared;
        if (type is null || !IsRecord(type) || !type.IsAssignableTo(declared))
            return null;

        object record = Activator.CreateInstance(type, nonPublic: true)!;
        FieldInfo[] fields = RecordFormat.FieldsOf(type);
        foreach (FieldInfo field in fields)
        {
            string fieldPath = $"{path}.{field.Name}";
            if (!members.TryGetPropertyValue(field.Name, out JsonNode? json))
                Missing.Add($"{fieldPath} is missing");
            else if (json is null && field.GetValue(record) is null)
                continue;
            else if (Read(json, field.FieldType, fieldPath) is { } value)
                field.SetValue(record, value);
        }

        foreach ((string name, _) in members)
        {
            if (name != RecordFormat.ClassKey && !Array.Exists(fields, field => field.Name == name))
                Faults.Add($"{path}.{name} is unknown");
        }

        return record;
    }

    private static bool IsRecord(Type type) =>
        type is { IsAbstract: false, IsEnum: false } && type.Namespace?.Split('.')[0] != nameof(System);
}
