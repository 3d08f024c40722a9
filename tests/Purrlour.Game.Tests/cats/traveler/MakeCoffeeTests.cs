using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class MakeCoffeeTests : IDisposable
{
    private readonly StageRun<Tr_MakeCoffee> run = new("traveler/camp/makeCoffee.prefab");

    private Tr_MakeCoffee Coffee => run.Stage;

    private Player Player => run.Player;

    private Tr_Mc_RemoveCover Swipe => Coffee.Node.FindInChild<Tr_Mc_RemoveCover>("removeCover");

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheCoffeeIsMadeByThePointerFromTheBeansToTheLid()
    {
        int finished = 0;
        Coffee.onFin += () => finished++;

        var bag = Coffee.Node.FindInChild<Tr_Mc_BeasHand>("beasHand");
        Hold(bag, () => bag.beasPs.Node, () => Coffee.bowlTf.Position + new Vector3(0, 1.5f, 0));
        Assert.All(Coffee.beasSRs, bean => Assert.True(bean.Node.Active));
        Assert.All(Coffee.beasSRs, bean => Assert.True(bean.Node.LocalScale.X >= 0.9f));

        var grinder = Coffee.Node.FindInChild<Tr_Mc_SmashHand>("smashHand");
        float grinding = Hold(grinder, () => grinder.hitTf, () => Coffee.insideBowlColl.Node.Position);
        Assert.InRange(grinding, 4.5f, 4.8f);
        Player.Wait(0.3f);
        Assert.Equal(1, Coffee.powderSR.Alpha, tolerance: 1e-3f);

        SwipeWhenAsked(toRight: true);
        SwipeWhenAsked(toRight: false);
        SwipeWhenAsked(toRight: false);

        var filter = Coffee.Node.FindInChild<Tr_Mc_FilterHand>("filterHand");
        Hold(filter, () => filter.filterTf, () => Coffee.tarFilter_coll.Node.Position);
        Player.WaitUntil("the filter to be set", () => Coffee.tarFilter_coll.Node.Active, patience: 2);

        var spoon = Coffee.Node.FindInChild<Tr_Mc_SpoonHand>("spoonHand");
        Player.WaitUntil("the spoon", () => Player.CanTake(spoon), patience: 10);
        run.Take(spoon);
        for (int scoop = 1; scoop <= 3; scoop++)
        {
            Steer("a spoonful", () => spoon.powderTf, () => spoon.bowlPowderPar.Position, () => spoon.powderTf.Active);
            Steer("the spoonful to go in", () => spoon.powderTf, () => Coffee.tarFilter_coll.Node.Position,
                () => !spoon.powderTf.Active);
            Assert.Equal(scoop, spoon.scoopTimes);
            Assert.Equal(scoop - 1, Enumerable.Range(0, 3).Single(i => Coffee.tarFilter_coll.Node.Children[i].Active));
        }

        Player.Hand.Release();
        var lid = Coffee.Node.FindInChild<Tr_Mc_CoverHand>("coverHand");
        Hold(lid, () => lid.coverTf, () => Coffee.tarFilter_coll.Node.Position);

        Player.WaitUntil("the coffee to be made", () => finished > 0, patience: 5);
        Assert.True(Coffee.tarFilter_coll.Node.FindInChild("cover").Active);
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void TheBagDropsNoBeanUntilItStandsUprightAndThenOneAFifthOfASecond()
    {
        var bag = Coffee.Node.FindInChild<Tr_Mc_BeasHand>("beasHand");
        Player.WaitUntil("the bag", () => Player.CanTake(bag), patience: 10);
        Vector3 above = Coffee.bowlTf.Position + new Vector3(0, 1.5f, 0);
        run.Take(bag);
        var shown = new List<int>();
        for (int tick = 0; tick < 2 * Clock.TicksPerSecond; tick++)
        {
            StepTowards(bag.beasPs.Node, above);
            shown.Add(Coffee.beasSRs.Count(bean => bean.Node.Active));
        }

        // Nothing for the bag's 0.2 s turn, then one as soon as it is over the bowl and one more each 0.2 s.
        Assert.Equal(0, shown[10]);
        List<int> drops = [.. Enumerable.Range(1, shown.Count - 1).Where(tick => shown[tick] != shown[tick - 1])];
        Assert.InRange(drops.Count, 3, 10);
        Assert.All(drops, tick => Assert.Equal(1, shown[tick] - shown[tick - 1]));
        Assert.All(drops.Zip(drops.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 12));

        Player.Hand.Release();
        Player.Wait(0.6f);
        Assert.Equal(bag.showLPos.XY(), bag.localPos.XY());
        int kept = Coffee.beasSRs.Count(bean => bean.Node.Active);
        Assert.Equal(shown[^1], kept);
    }

    /// <summary>Takes a tool when it is offered and keeps its tip on a point until its work is done.</summary>
    /// <summary>Gives the seconds from taking the tool to its finish.</summary>
    private float Hold(DragHand tool, Func<Node> tip, Func<Vector3> at)
    {
        Player.WaitUntil($"{tool.Node.Name} to be offered", () => Player.CanTake(tool), patience: 15);
        run.Take(tool);
        float taken = Player.World.Clock.Time;
        Steer($"{tool.Node.Name} to finish", tip, at, () => tool.isWorkFin);
        Player.Hand.Release();
        return Player.World.Clock.Time - taken;
    }

    /// <summary>Moves the hand a tick at a time so that a point of what it holds goes to a place, until a goal.</summary>
    private void Steer(string goal, Func<Node> tip, Func<Vector3> at, Func<bool> reached)
    {
        for (int tick = 0; !reached(); tick++)
        {
            Player.Expect(tick < 10 * Clock.TicksPerSecond, goal);
            StepTowards(tip(), at());
        }
    }

    private void StepTowards(Node tip, Vector3 to) =>
        Player.Hand.StepTowards(Player.Hand.Position + Player.OnScreen(to) - Player.OnScreen(tip.Position));

    private void SwipeWhenAsked(bool toRight)
    {
        Player.WaitUntil("a swipe to be asked for", () => Swipe.Node.Active, patience: 10);
        float way = toRight ? 3 : -3;
        Player.Hand.Drag(Player.OnScreen(new Vector3(-way / 2, -3, 0)), Player.OnScreen(new Vector3(way / 2, -3, 0)));
        Assert.False(Swipe.Node.Active);
    }
}
