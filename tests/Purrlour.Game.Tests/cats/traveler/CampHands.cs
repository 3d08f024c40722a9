using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The camp's games played by the scripted player's pointer, as a child would: tools taken where they show.</summary>
public sealed class CampHands<T>(StageRun<T> run) where T : Component
{
    private Player Player => run.Player;

    public void MakeCoffee(Tr_MakeCoffee coffee)
    {
        var swipe = coffee.Node.FindInChild<Tr_Mc_RemoveCover>("removeCover");
        var bag = coffee.Node.FindInChild<Tr_Mc_BeasHand>("beasHand");
        Hold(bag, () => bag.beasPs.Node, () => coffee.bowlTf.Position + new Vector3(0, 1.5f, 0));
        var grinder = coffee.Node.FindInChild<Tr_Mc_SmashHand>("smashHand");
        Hold(grinder, () => grinder.hitTf, () => coffee.insideBowlColl.Node.Position);
        SwipeWhenAsked(swipe, toRight: true);
        SwipeWhenAsked(swipe, toRight: false);
        SwipeWhenAsked(swipe, toRight: false);

        var filter = coffee.Node.FindInChild<Tr_Mc_FilterHand>("filterHand");
        Hold(filter, () => filter.filterTf, () => coffee.tarFilter_coll.Node.Position);
        var spoon = coffee.Node.FindInChild<Tr_Mc_SpoonHand>("spoonHand");
        Player.WaitUntil("the spoon", () => Player.CanTake(spoon), patience: 10);
        run.Take(spoon);
        for (int scoop = 1; scoop <= Tr_Mc_SpoonHand.scoopsNeeded; scoop++)
        {
            Steer("a spoonful", () => spoon.powderTf, () => spoon.bowlPowderPar.Position, () => spoon.powderTf.Active);
            Steer("the spoonful to go in", () => spoon.powderTf, () => coffee.tarFilter_coll.Node.Position,
                () => !spoon.powderTf.Active);
        }

        Player.Hand.Release();
        var lid = coffee.Node.FindInChild<Tr_Mc_CoverHand>("coverHand");
        Hold(lid, () => lid.coverTf, () => coffee.tarFilter_coll.Node.Position);
    }

    public void PourCoffee(Tr_DrinkCoffee drink) =>
        SwipeWhenAsked(drink.Node.FindInChild<Tr_Mc_RemoveCover>("removeCover"), toRight: false);

    public void LayLeaves(Tr_LeavesPuzzle puzzle)
    {
        foreach (Tr_Lp_LeafItem leaf in puzzle.leafItems.ToList())
        {
            Player.WaitUntil("a leaf to be free", () => Player.CanTake(leaf), patience: 5);
            Player.Hand.MoveTo(Player.OnScreen(leaf.pos));
            Player.Hand.Press();
            Player.Hand.MoveTo(Player.OnScreen(leaf.tarLeaf!.Position));
            Player.Hand.Release();
        }
    }

    /// <summary>Taps the pegs in the order given, lifting by taps on the jack, or by pumping its lever.</summary>
    public void PackTent(Tr_PackupTent tent, bool byPumping, params int[] order)
    {
        foreach (int peg in order)
        {
            Player.WaitUntil("the pegs to be tappable", () => tent.nailItems[peg].collBtn.canClick, patience: 10);
            Player.Tap(tent.nailItems[peg].collBtn.this_Coll2D);
            Player.WaitUntil("the close-up", () => tent.liftNail.jack is { canClick: true }, patience: 20);
            Tr_Pt_Jack jack = tent.liftNail.jack;
            if (byPumping)
            {
                Player.Hand.MoveTo(Player.OnScreen(LeverAt(jack, 28, 1.5f)));
                Player.Hand.Press();
                while (jack.handleTouchItem.IsHeld)
                {
                    Player.Hand.MoveTo(Player.OnScreen(LeverAt(jack, 78, 2)));
                    Player.Hand.MoveTo(Player.OnScreen(LeverAt(jack, 40, 2)));
                }

                Player.Hand.Release();
            }
            else
            {
                while (jack.nowLiftTimes < jack.liftTimes)
                {
                    Player.WaitUntil("the jack to be ready", () => jack.canClick, patience: 3);
                    Player.Tap(jack.this_Coll2D);
                }
            }

            Player.WaitUntil("the peg to be out", () => tent.nailItems[peg].isFin, patience: 10);
        }
    }

    /// <summary>A point on the line from the lever's pivot, at an angle from straight up, turned to the left.</summary>
    public static Vector3 LeverAt(Tr_Pt_Jack jack, float degrees, float reach)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return jack.handleTf.Position + new Vector3(-sin, cos, 0) * reach;
    }

    /// <summary>Takes a tool when it is offered and keeps a point of it on a place until its work is done; gives the
    /// seconds from taking it to its finish.</summary>
    public float Hold(DragHand tool, Func<Node> tip, Func<Vector3> at)
    {
        Player.WaitUntil($"{tool.Node.Name} to be offered", () => Player.CanTake(tool), patience: 15);
        run.Take(tool);
        float taken = Player.World.Clock.Time;
        Steer($"{tool.Node.Name} to finish", tip, at, () => tool.isWorkFin);
        Player.Hand.Release();
        return Player.World.Clock.Time - taken;
    }

    /// <summary>Moves the hand a tick at a time so that a point of what it holds goes to a place, until a goal.</summary>
    public void Steer(string goal, Func<Node> tip, Func<Vector3> at, Func<bool> reached)
    {
        for (int tick = 0; !reached(); tick++)
        {
            Player.Expect(tick < 10 * Clock.TicksPerSecond, goal);
            StepTowards(tip(), at());
        }
    }

    public void StepTowards(Node tip, Vector3 to) =>
        Player.Hand.StepTowards(Player.Hand.Position + Player.OnScreen(to) - Player.OnScreen(tip.Position));

    public void SwipeWhenAsked(Tr_Mc_RemoveCover swipe, bool toRight)
    {
        Player.WaitUntil("a swipe to be asked for", () => swipe.Node.ActiveInWorld, patience: 30);
        float way = toRight ? 3 : -3;
        Player.Hand.Drag(Player.OnScreen(new Vector3(-way / 2, -3, 0)), Player.OnScreen(new Vector3(way / 2, -3, 0)));
        Player.Expect(!swipe.Node.Active, "the swipe to be taken");
    }
}
