namespace Purrlour.Game;

/// <summary>A shuffle bag: hands out every item once, in a random order, before any comes again.</summary>
public sealed class Random_Round<T>(IEnumerable<T> items)
{
    private readonly List<T> list = [.. items];
    private readonly List<T> list_Ran = [];

    public T GetRandomItem()
    {
        if (list_Ran.Count == 0)
            Refill();

        T item = list_Ran[0];
        list_Ran.RemoveAt(0);
        return item;
    }

    private void Refill()
    {
        list_Ran.AddRange(list);
        for (int i = 0; i < list_Ran.Count; i++)
        {
            T item = list_Ran[i];
            list_Ran.Remove(item);
            list_Ran.Insert(World.Current.Random.Next(list_Ran.Count), item);
        }
    }
}
