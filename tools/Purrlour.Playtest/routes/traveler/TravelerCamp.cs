using Purrlour.Game;
using Purrlour.Game.Traveler;

namespace Purrlour.Playtest;

/// <summary>The games of the traveler's camping morning: the coffee, the leaves and the tent's pegs.</summary>
public static class TravelerCamp
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Carry<Tr_Mc_BeasHand>("beans", bag => bag.beasPs.Node, bag => Coffee(bag)?.bowlTf.Position.XY() + Vector2.UnitY * 1.5f),
        Carry<Tr_Mc_SmashHand>("pestle", pestle => pestle.hitTf, pestle => pestle.makeCoffee.insideBowlColl.Node.Position.XY()),
        // The kettle's lid comes off to the right; the water goes in, and later the coffee comes out, to the left.
        new("swipe", world => world.Find<Tr_Mc_RemoveCover>() is { IsRunning: true } swipe && swipe.CanTouch()
            ? player => Swipe(player, swipe)
            : null),
        Carry<Tr_Mc_FilterHand>("filter", filter => filter.filterTf, filter => Coffee(filter)?.tarFilter_coll.Node.Position.XY()),
        Carry<Tr_Mc_SpoonHand>("spoon", spoon => spoon.powderTf, spoon => spoon.powderTf.Active
            ? spoon.makeCoffee.tarFilter_coll.Node.Position.XY()
            : spoon.bowlPowderPar.Position.XY()),
        Carry<Tr_Mc_CoverHand>("lid", lid => lid.coverTf, lid => Coffee(lid)?.tarFilter_coll.Node.Position.XY()),
        new("leaves", world => world.Find<Tr_LeavesPuzzle>() is { IsRunning: true } puzzle
            && puzzle.Node.GetAllBelow<Tr_Lp_LeafItem>().Find(leaf => leaf.tarLeaf is not null && Player.CanTake(leaf))
                is { } leaf
                ? player => player.Work(leaf, leaf.Node, () => leaf.tarLeaf?.Position.XY())
                : null),
        Step.Tap("pegs", world => world.Find<Tr_PackupTent>() is { IsRunning: true } tent
            ? tent.nailItems.Find(peg => !peg.isFin && peg.collBtn.canClick)?.collBtn.this_Coll2D
            : null),
        Step.Tap("jack", world => world.Find<Tr_Pt_Jack>() is { IsRunning: true, canClick: true } jack
            && jack.nowLiftTimes < jack.liftTimes
                ? jack.this_Coll2D
                : null),
    ];

    private static Tr_MakeCoffee? Coffee(Component tool) => tool.Node.GetAbove<Tr_MakeCoffee>();

    /// <summary>Takes a camp tool when it is offered and brings a point of it to a place until its work is done.</summary>
    private static Step Carry<T>(string name, Func<T, Node> tip, Func<T, Vector2?> aim) where T : DragHand =>
        new(name, world => world.Find<T>() is { isWorkFin: false } tool && Player.CanTake(tool)
            ? player => player.Work(tool, tip(tool), () => aim(tool))
            : null);

    private static void Swipe(Player player, Tr_Mc_RemoveCover swipe)
    {
        float way = swipe.dir == Tr_Mc_RemoveCover.RemoveDirection.right ? 3 : -3;
        player.Hand.Drag(Player.OnScreen(new Vector3(-way / 2, -3, 0)), Player.OnScreen(new Vector3(way / 2, -3, 0)));
    }
}
