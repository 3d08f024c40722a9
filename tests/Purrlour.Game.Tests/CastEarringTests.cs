/*
 * Launches the game, builds a skeleton from the cat's rig, and requires that the slot for either
 * ear exists and hangs from the bone of the same name.
 */
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class CastEarringTests
{
    [Fact]
    public void WhatASkinHangsInEachEarIsASlotOfItsOwn()
    {
        using var game = new Playthrough();
        game.Launch();
        var skeleton = new Node("cat").Add(new Skeleton { Rig = game.World.Content.Load<Rig>("cast/cat.svg@host") });
        game.Tick();

        foreach (string earring in (string[])["earringL", "earringR"])
        {
            Slot slot = skeleton.FindSlot(earring)!;
            Assert.Equal(earring, slot.BoneName);
        }
    }
}
