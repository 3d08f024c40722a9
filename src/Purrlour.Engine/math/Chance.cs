/*
 * Scales a generator's draw to run from min towards max, or picks one item from a nonempty list.
 */
namespace Purrlour.Engine;

/// <summary>Common draws from a generator.</summary>
public static class Chance
{
    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static T Pick<T>(this Random random, params IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
