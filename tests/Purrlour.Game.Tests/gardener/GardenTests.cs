/*
 * Plays the garden's watering, worm-eating and pruning scenes through simulated touches, and
 * checks what ends each one and what must not count. Offered starts a scene and lets 8 seconds
 * pass before its tool is used; Grab presses on the tool and makes sure it is held. Carry then
 * moves the finger so that a chosen part of the tool, not its origin, lands on a target.
 */
using Purrlour.Game.Gardener;

namespace Purrlour.Game.Tests;

/// <summary>The rules of the garden's three games, in their real scenes.</summary>
public sealed class GardenTests : TouchTest
{
    [Fact]
    public void OnlyACanThatMovesOverTheTreeWatersIt()
    {
        var can = Offered<DragWaterPiep>("waterTree");
        Node rose = can.Node.FindInChild("hit");
        Grab(can);
        Carry(can, rose, new Vector2(4.5f, 2));
        Carry(can, rose, new Vector2(4.6f, 2));
        Assert.Equal(1, can.dry_tree.Alpha);

        Carry(can, rose, Vector2.Zero);
        float afterArriving = can.dry_tree.Alpha;
        Pass(2);
        Assert.Equal(afterArriving, can.dry_tree.Alpha);

        // Alternates between x = 1 and x = 0 so that each tick moves the can over the tree; a
        // resting can would never end the loop.
        int ticks = 1;
        for (; can.dry_tree.Node.Active; ticks++)
            Carry(can, rose, new Vector2(ticks % 2, 0));
        Assert.InRange(ticks, 200, 202);
        Assert.Equal(1, can.wet_land.Alpha);

        Assert.InRange(TickUntil(() => can.isWorkFin), 77, 79);
        Assert.False(can.IsHeld);
        Pass(1);
        Assert.All(can.flowers, flower => Near(Vector3.One, flower.LocalScale));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("@flower1 @flower2", 1)]
    [InlineData("@flower1 @flower2 @flower3", 6)]
    public void TheGameEndsAsTheLastFlowerOpens(string flowers, int ticksAfterGreen)
    {
        // Lays a flowers list over the real scene's waterHand. None or two flowers finish one tick
        // after the dry tree goes, three take six.
        var can = Start<DragWaterPiep>($"""
            scene use=/gardener/garden/waterTree.prefab
              waterHand
                +DragWaterPiep flowers=[{flowers}]
            """);
        Pass(8);
        Node rose = can.Node.FindInChild("hit");
        Grab(can);
        for (int tick = 0; can.dry_tree.Node.Active; tick++)
            Carry(can, rose, new Vector2(tick % 2, 0));

        Assert.Equal(ticksAfterGreen, TickUntil(() => can.isWorkFin));
    }

    [Fact]
    public void TheFrogEatsOneWormAtATimeAndStaysWhereItIsLeft()
    {
        var frog = Offered<DragFrog>("frogEatWorm");
        Node first = frog.worms[0].hitPoint, second = frog.worms[1].hitPoint;
        Grab(frog);
        // Halfway between the two worms, both are in reach at once, so only the frog's own pace
        // separates the bites: the second worm goes 0.25 to 0.35 seconds after the first is
        // counted.
        Carry(frog, frog.Node, (first.Position + second.Position).XY() / 2);
        TickUntil(() => frog.finCount == 1);
        Pass(0.25f);
        Assert.True(second.Active);
        Pass(0.1f);
        Assert.False(second.Active);

        Vector3 left = frog.pos;
        Lift();
        Pass(3);
        Assert.Equal(2, frog.finCount);
        Near(left with { Z = frog.showLPos.Z }, frog.pos);
        Assert.True(frog.CanTouch());
    }

    /// <summary>
    /// The limits are not symmetric: x is brought back to 7.5 on either side, but y to 3.6 at the
    /// top and -2.8 at the bottom.
    /// </summary>
    [Theory]
    [InlineData(-9.4f, 5.2f, -7.5f, 3.6f)]
    [InlineData(9.4f, -5.2f, 7.5f, -2.8f)]
    public void AFrogDroppedAtTheEdgeSlidesBackIn(float x, float y, float fittedX, float fittedY)
    {
        var frog = Offered<DragFrog>("frogEatWorm");
        Grab(frog);
        Move(x, y);
        Lift();
        Assert.False(frog.CanTouch());
        Pass(0.6f);
        Near(new Vector3(fittedX, fittedY, 0), frog.pos);
    }

    [Fact]
    public void TheShrubWaitsForTheLastTwigAndThenForTheFinger()
    {
        var shears = Offered<CutTwigHand>("cutTwig");
        Node tip = shears.Node.FindInChild("hit");
        Bounds shrub = shears.shrubColl2D.Bounds;
        Grab(shears);
        Move(shrub.Center.X, shrub.Center.Y);
        Assert.Equal(0, shears.finCount);

        foreach ((int cuts, CutTwigHand.TwigItem twig) in shears.twigs.Index())
        {
            Carry(shears, tip, twig.twigTf.Position.XY());
            TickUntil(() => shears.finCount == cuts + 1, withinSeconds: 1);
            Assert.Equal(0, shears.bgSkAnim.FindSlot(twig.slotName)!.Color.A);
        }

        Carry(shears, tip, new Vector2(shrub.Max.X - 0.1f, 0));
        Assert.True(shears.shrubColl2D.IsRunning);
        Move(shrub.Center.X, shrub.Center.Y);
        TickUntil(() => shears.isWorkFin, withinSeconds: 4);
        // The shrub itself counts as one more cut after the twigs.
        Assert.Equal(shears.twigs.Count + 1, shears.finCount);
        Assert.False(shears.CanTouch());
    }

    private T Offered<T>(string scene) where T : DragHand
    {
        var tool = Start<T>($"scene use=/gardener/garden/{scene}.prefab");
        Pass(8);
        return tool;
    }

    private void Grab(DragHand tool)
    {
        Press(tool.pos.X, tool.pos.Y);
        Assert.True(tool.IsHeld);
    }

    private void Carry(DragHand tool, Node part, Vector2 to)
    {
        // Takes the part's distance from the tool's origin, and the tool's offset, off the target.
        // For a part 1 to the right, an offset of 0,0.5 and a target of 4,2, the finger goes to
        // 3,1.5.
        Vector2 finger = to - (part.Position - tool.pos).XY() - tool.offset;
        Move(finger.X, finger.Y);
    }
}
