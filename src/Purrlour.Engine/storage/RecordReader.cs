/*
 * Builds objects from JSON by reflection, going down the tree recursively: Read picks a method by
 * the kind of JSON, and List, Map and Record call Read again for each part. Null means that
 * nothing usable was there; the caller then drops that item, entry or field and goes on with the
 * rest. Faults and Missing gather over the whole descent, each with the path to its place, and are
 * not cleared between reads, so a reader serves one record.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Purrlour.Engine;

/// <summary>Turns JSON into records, keeping what is sound and noting the rest.</summary>
internal sealed class RecordReader(RecordFormat format)
{
    /// <summary>What was there but could not be used.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The fields that were not there and kept their defaults.</summary>
    public List<string> Missing { get; } = [];

    /// <summary>The value, or null when the JSON holds nothing of that type.</summary>
    public object? Read(JsonElement json, Type type, string path)
    {
        // Vector and Map give null for a type that is not theirs, which passes the JSON on to List
        // or Record. [1, 2, 3] for a Vector2 fits neither Vector nor List, so it ends as null with
        // one fault.
        object? value = json.ValueKind switch
        {
            JsonValueKind.Array => Vector(json, type) ?? List(json, type, path),
            JsonValueKind.Object => Map(json, type, path) ?? Record(json, type, path),
            JsonValueKind.Null => null,
            _ => Scalar(json, type),
        };
        // A JSON null ends here too, so a null inside a list or map is a fault and is dropped, not
        // stored.
        if (value is null)
            Faults.Add($"{path} is not a {type.Name}");
        return value;
    }

    /// <summary>
    /// The kind is checked first because the TryGet calls throw on anything but a number. Nothing
    /// is converted: "5" or 2.5 for an int gives null, as does a type without an arm, such as
    /// double.
    /// </summary>
    private static object? Scalar(JsonElement json, Type type) => type switch
    {
        _ when type == typeof(string) => Text(json),
        _ when type == typeof(bool) && json.ValueKind is JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        _ when type == typeof(int) && json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int number) =>
            number,
        _ when type == typeof(long) && json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long number) =>
            number,
        _ when type == typeof(float) => Number(json),
        { IsEnum: true } when json.ValueKind == JsonValueKind.Number => Choice(json.GetRawText(), type),
        { IsEnum: true } when Text(json) is { } name => Choice(name, type),
        _ => null,
    };

    private static string? Text(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.String)
            return null;

        try
        {
            return json.GetString();
        }
        catch (InvalidOperationException)
        {
            // An escape that is half of a character.
            return null;
        }
    }

    /// <summary>
    /// A number too large for a float, such as 1e39, is read as infinity without failing, hence the
    /// last check.
    /// </summary>
    private static float? Number(JsonElement json) =>
        json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out float number) && float.IsFinite(number)
            ? number
            : null;

    /// <summary>
    /// TryParse takes any number that fits the enum's underlying type, so IsDefined must refuse
    /// those without a member: 7 gives null for an enum of 0 to 2.
    /// </summary>
    private static object? Choice(string name, Type type) =>
        Enum.TryParse(type, name, out object? choice) && Enum.IsDefined(type, choice) ? choice : null;

    private static object? Key(string name, Type type) => type switch
    {
        { IsEnum: true } => Choice(name, type),
        _ when type == typeof(int) && int.TryParse(name, CultureInfo.InvariantCulture, out int number) => number,
        _ when type == typeof(string) => name,
        _ => null,
    };

    private static object? Vector(JsonElement items, Type type) =>
        items.EnumerateArray().Select(Number).ToArray() switch
        {
            [{ } x, { } y] when type == typeof(Vector2) => new Vector2(x, y),
            [{ } x, { } y, { } z] when type == typeof(Vector3) => new Vector3(x, y, z),
            _ => null,
        };

    private object? List(JsonElement items, Type type, string path)
    {
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
            return null;

        var list = (System.Collections.IList)Activator.CreateInstance(type)!;
        int i = 0;
        foreach (JsonElement item in items.EnumerateArray())
        {
            // The index counts dropped items too, so that a fault names the place in the JSON: [1,
            // "x", 3] as a list of int gives 1 and 3, with the fault at [1].
            if (Read(item, type.GenericTypeArguments[0], $"{path}[{i++}]") is { } value)
                list.Add(value);
        }

        return list;
    }

    private object? Map(JsonElement members, Type type, string path)
    {
        if (RecordFormat.Implemented(type, typeof(IDictionary<,>)) is not { } face)
            return null;

        object map = Activator.CreateInstance(type)!;
        PropertyInfo indexer = face.GetProperty("Item")!;
        foreach ((string name, JsonElement json) in Members(members, path))
        {
            if (Key(name, face.GenericTypeArguments[0]) is not { } key)
                Faults.Add($"{path}.{name} is not a key");
            else if (Read(json, indexer.PropertyType, $"{path}.{name}") is { } value)
                indexer.SetValue(map, value, [key]);
        }

        return map;
    }

    private object? Record(JsonElement json, Type declared, string path)
    {
        OrderedDictionary<string, JsonElement> members = Members(json, path);

        Type? type = declared;
        if (members.TryGetValue(RecordFormat.ClassKey, out JsonElement named))
        {
            // The name must be one that the format finds, and its class must fit the declared
            // type, or setting the field would throw.
            type = Text(named) is { } name && format.Find(name) is { } listed && listed.IsAssignableTo(declared)
                ? listed
                : null;
            // A record whose class is known from where it stands loses only the wrong name.
            if (type is null && IsRecord(declared))
            {
                Faults.Add($"{path}.{RecordFormat.ClassKey} is not a {declared.Name}");
                type = declared;
            }
        }

        // An abstract type or interface without a usable class name cannot be created, so the
        // whole record is given up and Read notes it.
        if (type is null || !IsRecord(type))
            return null;

        // Runs the parameterless constructor, even a private one, so fields that get no value
        // below keep their defaults.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        FieldInfo[] fields = RecordFormat.FieldsOf(type);
        foreach (FieldInfo field in fields)
        {
            string fieldPath = $"{path}.{field.Name}";
            // A null is no fault where the default is null as well. Over any other default it goes
            // to Read, which notes a fault, and the default stays.
            if (!members.TryGetValue(field.Name, out JsonElement value))
                Missing.Add($"{fieldPath} is missing");
            else if (value.ValueKind == JsonValueKind.Null && field.GetValue(record) is null)
                continue;
            else if (Read(value, field.FieldType, fieldPath) is { } read)
                field.SetValue(record, read);
        }

        foreach (string name in members.Keys)
        {
            if (name != RecordFormat.ClassKey && !Array.Exists(fields, field => field.Name == name))
                Faults.Add($"{path}.{name} is unknown");
        }

        return record;
    }

    /// <summary>The members of an object whose names can be read; of a name given twice, the last.</summary>
    private OrderedDictionary<string, JsonElement> Members(JsonElement json, string path)
    {
        OrderedDictionary<string, JsonElement> members = [];
        foreach (JsonProperty member in json.EnumerateObject())
        {
            string? name;
            try
            {
                name = member.Name;
            }
            catch (InvalidOperationException)
            {
                Faults.Add($"{path} has a name that cannot be read");
                continue;
            }

            if (!members.TryAdd(name, member.Value))
            {
                Faults.Add($"{path}.{name} is there twice, and the last is kept");
                members[name] = member.Value;
            }
        }

        return members;
    }

    /// <summary>
    /// Interfaces count as abstract. Ruling out System keeps strings, numbers and lists from being
    /// built field by field when the JSON holds an object in their place.
    /// </summary>
    private static bool IsRecord(Type type) =>
        type is { IsAbstract: false, IsEnum: false } && type.Namespace?.Split('.')[0] != nameof(System);
}
