using System.Collections;

namespace Purrlour.Engine;

/// <summary>Arrays and lists whose item type is known only at run time.</summary>
internal static class Lists
{
    /// <summary>Null unless the type is an array or a <see cref="List{T}"/>.</summary>
    public static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    public static object Make(Type type, IEnumerable<object?> items)
    {
        object?[] given = [.. items];
        var array = Array.CreateInstance(ItemType(type)!, given.Length);
        for (int i = 0; i < given.Length; i++)
            array.SetValue(given[i], i);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }
}
