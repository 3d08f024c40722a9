namespace Purrlour.Game;

/// <summary>For maps from a config id to a list, which hold a key only while its list has something in it.</summary>
public static class Grouping
{
    public static void AddTo<T>(this IDictionary<int, List<T>> groups, int key, T item)
    {
        if (!groups.TryGetValue(key, out List<T>? group))
            groups[key] = group = [];
        group.Add(item);
    }

    public static bool RemoveFrom<T>(this IDictionary<int, List<T>> groups, int key, T item)
    {
        if (!groups.TryGetValue(key, out List<T>? group) || !group.Remove(item))
            return false;

        if (group.Count == 0)
            groups.Remove(key);
        return true;
    }

    /// <summary>The items under a key; none when the key is absent.</summary>
    public static IReadOnlyList<T> Group<T>(this IDictionary<int, List<T>> groups, int key) =>
        groups.TryGetValue(key, out List<T>? group) ? group : Array.Empty<T>();

    /// <summary>A copy of every item, group after group.</summary>
    public static List<T> Flatten<T>(this IDictionary<int, List<T>> groups) =>
        [.. groups.Values.SelectMany(group => group)];
}
