using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Purrlour.Engine;

/// <summary>The closed list of classes that stored text may name, and the fields that are stored of each.</summary>
/// <remarks>
/// Fields may be numbers, flags, strings, enums, vectors, lists, dictionaries and other records. A class needs listing
/// only if it is held as one of its base types: it is then stored with its name, which is looked up here alone.
/// </remarks>
public sealed class RecordFormat(params Type[] classes)
{
    internal const string ClassKey = "$class";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> StoredFields = [];

    private readonly Dictionary<string, Type> classes = classes.ToDictionary(type => type.Name);

    /// <summary>Makes a record of another class: fields of the same name carry over, and no others.</summary>
    public object Convert(object record, Type to)
    {
        using var json = JsonDocument.Parse(SaveText.ToBytes(new RecordWriter(this).Write(record, record.GetType())));
        return new RecordReader(this).Read(json.RootElement, to, "")!;
    }

    internal Type? Find(string name) => classes.GetValueOrDefault(name);

    /// <summary>The stored fields in the order of declaration, those of base classes first.</summary>
    internal static FieldInfo[] FieldsOf(Type type) => StoredFields.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } inherited ? FieldsOf(inherited) : [],
        .. type.GetFields(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => field.IsPublic || field.IsDefined(typeof(StoredAttribute)))
            .OrderBy(field => field.MetadataToken),
    ]);

    /// <summary>The form of a generic interface, such as <c>IList&lt;&gt;</c>, that a type implements.</summary>
    internal static Type? Implemented(Type type, Type generic) =>
        Array.Find(type.GetInterfaces(), face => face.IsGenericType && face.GetGenericTypeDefinition() == generic);
}
