namespace Purrlour.Game;

/// <summary>The places that one brand fills on the loading page, and the keys of the apps it fills them with.</summary>
public sealed class PromoBrandInfo
{
    public List<int> slot = [];

    /// <summary>One of these is always shown.</summary>
    public List<string> high = [];

    public List<string> random = [];

    /// <summary>Draws a key for each slot.</summary>
    public List<string> Get()
    {
        List<string> keys = [], pool = [.. random];
        if (high.Count > 0)
        {
            keys.Add(high[World.Current.Random.Next(high.Count)]);
            pool.AddRange(high);
            pool.Remove(keys[0]);
        }

        ShuffleList(pool);
        keys.AddRange(pool);
        return keys.Count >= slot.Count
            ? keys[..slot.Count]
            : throw new InvalidDataException($"A brand has {keys.Count} apps for {slot.Count} slots.");
    }

    private static void ShuffleList(List<string> list)
    {
        List<string> remaining = [.. list];
        for (int i = 0; i < list.Count; i++)
        {
            int drawn = World.Current.Random.Next(remaining.Count);
            list[i] = remaining[drawn];
            remaining.RemoveAt(drawn);
        }
    }
}
