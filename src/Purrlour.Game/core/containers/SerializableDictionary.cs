/*
 * Keeps the pairs in a public list and, beside it, an index from key to list position that is
 * built on first use. Lookups go through the index, while enumeration, Keys and Values read the
 * list directly. Each change made through the map must keep the two in step; whoever fills the
 * list directly must call OnAfterDeserialize, which drops the index so that the next lookup
 * rebuilds it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Purrlour.Game;

/// <summary>The common base of every <see cref="SerializableDictionary{K, V}"/>.</summary>
public abstract class SerializableDictionary;

/// <summary>A map that keeps its insertion order and whose whole content is a plain list of pairs.</summary>
public sealed class SerializableDictionary<K, V> : SerializableDictionary, IDictionary<K, V> where K : notnull
{
    /// <summary>What a serializer writes and reads.</summary>
    public List<SerializableKeyValuePair> list = [];

    /// <summary>
    /// Null means not built yet. Otherwise it maps each key to its place in list.
    /// </summary>
    private Dictionary<K, int>? _keyPositions;

    public int Count => list.Count;

    public bool IsReadOnly => false;

    /// <summary>A copy, so the map may be changed while it is walked.</summary>
    public K[] Keys => [.. list.Select(pair => pair.Key)];

    /// <inheritdoc cref="Keys"/>
    public V[] Values => [.. list.Select(pair => pair.Value)];

    ICollection<K> IDictionary<K, V>.Keys => Keys;

    ICollection<V> IDictionary<K, V>.Values => Values;

    private Dictionary<K, int> KeyPositions => _keyPositions ??= MakeKeyPositions();

    public V this[K key]
    {
        // A missing key throws KeyNotFoundException from the index.
        get => list[KeyPositions[key]].Value;
        set
        {
            // An existing key is replaced in place and so keeps its position in the order.
            if (KeyPositions.TryGetValue(key, out int position))
                list[position] = new(key, value);
            else
                Add(key, value);
        }
    }

    public void Add(K key, V value)
    {
        // The count before the append is the new pair's position. A duplicate key throws before
        // the list is touched.
        if (!KeyPositions.TryAdd(key, list.Count))
            throw new ArgumentException("An element with the same key already exists in the dictionary.");

        list.Add(new(key, value));
    }

    public void Add(KeyValuePair<K, V> item) => Add(item.Key, item.Value);

    public bool ContainsKey(K key) => KeyPositions.ContainsKey(key);

    /// <summary>Compares the key alone.</summary>
    public bool Contains(KeyValuePair<K, V> item) => ContainsKey(item.Key);

    public bool TryGetValue(K key, [MaybeNullWhen(false)] out V value)
    {
        bool found = KeyPositions.TryGetValue(key, out int position);
        value = found ? list[position].Value : default;
        return found;
    }

    public bool Remove(K key)
    {
        if (!KeyPositions.Remove(key, out int position))
            return false;

        list.RemoveAt(position);
        // Pairs behind the gap have moved down by one, so their positions are rewritten: removing
        // a from a, b, c leaves b at 0 and c at 1. Removal therefore costs time in proportion to
        // the list's length.
        for (; position < list.Count; position++)
            KeyPositions[list[position].Key] = position;
        return true;
    }

    /// <inheritdoc cref="Contains"/>
    public bool Remove(KeyValuePair<K, V> item) => Remove(item.Key);

    public void Clear()
    {
        list.Clear();
        _keyPositions = null;
    }

    public void CopyTo(KeyValuePair<K, V>[] array, int arrayIndex)
    {
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException(nameof(arrayIndex));

        foreach (KeyValuePair<K, V> pair in this)
            array[arrayIndex++] = pair;
    }

    /// <summary>
    /// Walks the live list, so changing the map during the walk throws; loop over Keys or Values
    /// instead.
    /// </summary>
    public IEnumerator<KeyValuePair<K, V>> GetEnumerator() =>
        list.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void OnBeforeSerialize() { }

    public void OnAfterDeserialize() => _keyPositions = null;

    private Dictionary<K, int> MakeKeyPositions()
    {
        var positions = new Dictionary<K, int>(list.Count);
        // If a filled list repeats a key, the last pair wins lookups: a, b, a puts a at 2.
        for (int i = 0; i < list.Count; i++)
            positions[list[i].Key] = i;
        return positions;
    }

    /// <summary>One entry, as it is stored.</summary>
    public readonly record struct SerializableKeyValuePair(K Key, V Value);
}
