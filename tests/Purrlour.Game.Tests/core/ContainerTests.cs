/*
 * Covers the game's small containers and the enum helper: a keyed list that keeps its order, a
 * shuffle bag, the two-part id, a map of maps and member descriptions. The tests pin the results
 * that differ from what the standard collections would lead you to expect.
 */
using System.ComponentModel;

namespace Purrlour.Game.Tests;

public sealed class ContainerTests : GameTest
{
    private enum Snack { [Description("small fish")] Sprat = 4, Cream = 2 }

    [Fact]
    public void TheKeyedListKeepsItsOrderThroughChanges()
    {
        SerializableDictionary<int, string> map = new() { [5] = "a", [3] = "b", [9] = "c" };
        map.Remove(3);
        map[5] = "d";
        Assert.Throws<ArgumentException>(() => map.Add(9, "e"));
        Assert.Equal([new(5, "d"), new(9, "c")], map.ToArray());
        Assert.Equal("c", map[9]);

        map.list.Add(new(5, "later"));
        map.OnAfterDeserialize();
        // The list now holds key 5 twice. Count is the number of list entries, 3, while the lookup
        // rebuilt after loading answers with the later entry.
        Assert.Equal((3, "later"), (map.Count, map[5]));
    }

    [Fact]
    public void TheShuffleBagHandsOutEverythingBeforeRepeating()
    {
        var bag = new Random_Round<char>("abcd");
        // Each run of four draws must hold all four letters, and the twenty runs must not all have
        // the same order.
        string[] passes = [.. Enumerable.Range(0, 80).Select(_ => bag.GetRandomItem()).Chunk(4).Select(Text)];
        Assert.All(passes, pass => Assert.Equal("abcd", string.Concat(pass.Order())));
        Assert.True(passes.Distinct().Count() > 1);

        static string Text(char[] items) => new(items);
    }

    [Fact]
    public void IdsIgnoreTheirSignExceptInContainers()
    {
        Assert.True(new Id(-2012, 4201) == new Id(2012, 4201) && new Id(2012, 4201) != new Id(2012, 4202));
        // The list compares with Equals, which does see the sign, whereas the == operator ignores
        // it.
        Assert.DoesNotContain(new Id(-2012, 4201), new List<Id> { new(2012, 4201) });
    }

    [Fact]
    public void AnInnerMapAppearsWhenItIsReadButNotWhenItIsAskedAbout()
    {
        MultiKeyDictionary<int, int, string> map = [];
        map[1][2] = "a";
        // Reading map[1] created its inner map, but asking for key 3 created none, so Count stays
        // 1.
        Assert.Equal((true, false, 1), (map.ContainsKey(1, 2), map.ContainsKey(3, 2), map.Count));
    }

    [Fact]
    public void AMemberIsDescribedByItsAttributeOrElseByItsName()
    {
        // Members come in order of value, so Cream with 2 precedes Sprat with 4 although it is
        // declared after it.
        Assert.Equal([new("Cream", 2), new("small fish", 4)], EnumHelper.GetNameAndValue(typeof(Snack))!.ToArray());
        Assert.Equal("small fish", EnumHelper.GetDescription(typeof(Snack), 4));
        Assert.Null(EnumHelper.GetDescription(typeof(Snack), 3));
        Assert.Null(EnumHelper.GetNameAndDescriptions(typeof(string)));
    }
}
