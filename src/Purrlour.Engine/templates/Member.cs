using System.Collections.Concurrent;
using System.Reflection;

namespace Purrlour.Engine;

/// <summary>A public field or settable property of a component: what templates set and clones copy.</summary>
internal sealed record Member(string Name, Type Type, Func<object, object?> Read, Action<object, object?> Write)
{
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, Member[]> Known = [];

    public static Member[] Of(Type component) => Known.GetOrAdd(component, static type =>
    [
        .. from info in type.GetFields(Visible)
           where !info.IsInitOnly
           select new Member(info.Name, info.FieldType, info.GetValue, info.SetValue),
        .. from info in type.GetProperties(Visible)
           where info.SetMethod?.IsPublic == true && info.GetIndexParameters().Length == 0
           select new Member(info.Name, info.PropertyType, info.GetValue, info.SetValue),
    ]);

    public static Member Find(Type component, string name, SourceLocation at) =>
        Array.Find(Of(component), member => member.Name == name)
        ?? Array.Find(Of(component), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw at.Error($"{component.Name} has no '{name}'");
}
