/*
 * Tests sequences for null or emptiness and disposes of elements before emptying their container.
 * The emptiness tests part on null: isNullOrEmpty says true, isEmpty false.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Purrlour.Game;

/// <summary>Checks on sequences that may be missing, and clearing of containers that own their elements.</summary>
public static class Extensions
{
    public static bool isNullOrDefault([NotNullWhen(false)] this IEnumerable? source) => source is null;

    public static bool isNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? source) => source?.Any() != true;

    public static bool isEmpty<T>([NotNullWhen(true)] this IEnumerable<T>? source) => source?.Any() == false;

    /// <summary>
    /// The cast to object selects the generic overload, so this does not call itself.
    /// </summary>
    public static bool isEmpty([NotNullWhen(true)] this IEnumerable? source) => isEmpty(source?.Cast<object?>());

    public static void ContainerClear<T>(this List<T>? list) where T : IDisposable?
    {
        list?.ForEach(item => item?.Dispose());
        list?.Clear();
    }

    public static void ContainerClear<K, V>(this IDictionary<K, V>? map) where V : IDisposable?
    {
        // ToList makes a copy, so the inner call disposes the values and empties only that copy;
        // the map is cleared next.
        map?.Values.ToList().ContainerClear();
        map?.Clear();
    }
}
