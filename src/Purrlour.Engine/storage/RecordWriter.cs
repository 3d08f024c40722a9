/*
 * Builds a tree of JSON nodes from an object, in the shapes that RecordReader takes back. Write
 * handles plain values itself and sends the rest to Collection or Record, which call it again for
 * each part. The declared type travels with each value, because a record's class is named only
 * where it differs from that type.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Purrlour.Engine;

/// <summary>Turns records into JSON.</summary>
internal sealed class RecordWriter(RecordFormat format)
{
    /// <summary>
    /// Order counts: a string is also IEnumerable and must be caught before Collection.
    /// </summary>
    public JsonNode? Write(object? value, Type declared) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag,
        int number => number,
        long number => number,
        float number => Number(number),
        Enum choice => choice.ToString(),
        Vector2 v => new JsonArray(Number(v.X), Number(v.Y)),
        Vector3 v => new JsonArray(Number(v.X), Number(v.Y), Number(v.Z)),
        IEnumerable items => Collection(items),
        _ => Record(value, declared),
    };

    // JSON has no infinity and no NaN. One stray number must not cost the whole save.
    private static JsonNode Number(float number) => float.IsFinite(number) ? number : 0;

    private JsonNode Collection(IEnumerable items)
    {
        // The collection's item type, not each item's own, goes to Write, so that an item of a
        // derived class gets its class name.
        Type item = RecordFormat.Implemented(items.GetType(), typeof(IEnumerable<>))!.GenericTypeArguments[0];
        if (RecordFormat.Implemented(items.GetType(), typeof(IDictionary<,>)) is null)
            return new JsonArray([.. items.Cast<object>().Select(each => Write(each, item))]);

        PropertyInfo key = item.GetProperty("Key")!, value = item.GetProperty("Value")!;
        var map = new JsonObject();
        foreach (object pair in items)
        {
            string name = Convert.ToString(key.GetValue(pair), CultureInfo.InvariantCulture)!;
            map[name] = Write(value.GetValue(pair), value.PropertyType);
        }

        return map;
    }

    private JsonObject Record(object record, Type declared)
    {
        Type type = record.GetType();
        if (type.IsPrimitive)
            throw new NotSupportedException($"A {type.Name} cannot be stored");

        var json = new JsonObject();
        if (type != declared)
        {
            // Reading looks the class up by this name, so the name must lead back to exactly this
            // type.
            json[RecordFormat.ClassKey] = format.Find(type.Name) == type
                ? type.Name
                : throw new NotSupportedException($"{type.Name} is not a listed record class");
        }

        foreach (FieldInfo field in RecordFormat.FieldsOf(type))
            json[field.Name] = Write(field.GetValue(record), field.FieldType);
        return json;
    }
}
