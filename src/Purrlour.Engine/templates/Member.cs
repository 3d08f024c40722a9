using System.Collections.Concurrent;
using System.Reflection;

namespace Purrlour.Engine;

/// <summary>A public field or settable property of a component: what templates set and clones copy.</summary>
internal sealed record Member(string Name, Type Type, Func<object, object?> Read, Action<object, object?> Write)
{
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, Member[]> Known = [];

    private static readonly MethodInfo AccessorsOfProperty =
        typeof(Member).GetMethod(nameof(Accessors), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static Member[] Of(Type component) => Known.GetOrAdd(component, static type =>
    [
        .. from info in type.GetFields(Visible)
           where !info.IsInitOnly
           select new Member(info.Name, info.FieldType, info.GetValue, info.SetValue),
        .. from info in type.GetProperties(Visible)
           where info.SetMethod?.IsPublic == true && info.GetIndexParameters().Length == 0
           select OfProperty(info),
    ]);

    public static Member Find(Type component, string name, SourceLocation at) =>
        Array.Find(Of(component), member => member.Name == name)
        ?? Array.Find(Of(component), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw at.Error($"{component.Name} has no '{name}'");

    // A property is read and written through delegates bound to its accessors: called through reflection, each accessor
    // has a stub compiled for it on its second call, and the tick that first makes a template spent milliseconds so.
    private static Member OfProperty(PropertyInfo info)
    {
        if (info.DeclaringType is not { IsValueType: false } owner || info.GetMethod is not { IsPublic: true })
            return new Member(info.Name, info.PropertyType, info.GetValue, info.SetValue);

        var (read, write) = ((Func<object, object?>, Action<object, object?>))AccessorsOfProperty
            .MakeGenericMethod(owner, info.PropertyType)
            .Invoke(null, [info])!;
        return new Member(info.Name, info.PropertyType, read, write);
    }

    private static (Func<object, object?>, Action<object, object?>) Accessors<TOwner, TValue>(PropertyInfo info)
    {
        var get = info.GetMethod!.CreateDelegate<Func<TOwner, TValue>>();
        var set = info.SetMethod!.CreateDelegate<Action<TOwner, TValue>>();
        return (owner => get((TOwner)owner), (owner, value) => set((TOwner)owner, value is null ? default! : (TValue)value));
    }
}
