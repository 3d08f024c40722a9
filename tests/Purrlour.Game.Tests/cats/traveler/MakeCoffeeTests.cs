/*
 * Tests coffee making, from the bag of beans to the lid, with tools moved by a simulated hand. The
 * first test leaves the whole play to CampHands and listens to the tools' events to time the
 * grinding. The second drives only the bag, tick by tick, records after each step how many beans
 * are on show, and reads the timing of the drops from that record.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class MakeCoffeeTests : IDisposable
{
    private readonly StageRun<Tr_MakeCoffee> run = new("traveler/camp/makeCoffee.prefab");

    private Tr_MakeCoffee Coffee => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheCoffeeIsMadeByThePointerFromTheBeansToTheLid()
    {
        int finished = 0;
        Coffee.onFin += () => finished++;
        var hands = new CampHands<Tr_MakeCoffee>(run);
        var grinder = Coffee.Node.FindInChild<Tr_Mc_SmashHand>("smashHand");
        float grinding = 0;
        // The variable grinding goes through three states: NaN once the beans are in, then the
        // clock time of the grinder's first touch after that, and here the time elapsed since
        // then.
        grinder.onWorkFin += () => grinding = Player.World.Clock.Time - grinding;
        Coffee.beasHand.onWorkFin += () =>
        {
            Assert.All(Coffee.beasSRs, bean => Assert.True(bean.Node.Active && bean.Node.LocalScale.X >= 0.9f));
            grinding = float.NaN;
        };
        // Only the NaN state takes a start time, so letting go and touching again does not restart
        // the measurement.
        grinder.MyOnTouchDown += () => grinding = float.IsNaN(grinding) ? Player.World.Clock.Time : grinding;

        hands.MakeCoffee(Coffee);
        Player.WaitUntil("the coffee to be made", () => finished > 0, patience: 5);

        // At full contact the grinding takes 4.5 s, from the pestle's first touch of the bowl.
        Assert.InRange(grinding, 4.5f, 4.9f);
        Assert.Equal(1, Coffee.powderSR.Alpha, tolerance: 1e-3f);
        // Exactly one of the first three children may be active, as Single throws otherwise, and
        // it must be the third.
        Assert.Equal(2, Enumerable.Range(0, 3).Single(i => Coffee.tarFilter_coll.Node.Children[i].Active));
        Assert.True(Coffee.tarFilter_coll.Node.FindInChild("cover").Active);
        Assert.False(run.IsASoundLooping);
        Assert.Equal(1, finished);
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
            // The index in this list is the tick number, which the checks below rely on.
            shown.Add(Coffee.beasSRs.Count(bean => bean.Node.Active));
        }

        // Nothing for the bag's 0.2 s turn, then one as soon as it is over the bowl and one more each 0.2 s.
        Assert.Equal(0, shown[10]);
        // A drop is a tick whose count differs from the tick before: counts of 0, 0, 1, 1, 2 give
        // ticks 2 and 4.
        List<int> drops = [.. Enumerable.Range(1, shown.Count - 1).Where(tick => shown[tick] != shown[tick - 1])];
        Assert.InRange(drops.Count, 3, 10);
        Assert.All(drops, tick => Assert.Equal(1, shown[tick] - shown[tick - 1]));
        // Twelve ticks stand for the 0.2 s between drops.
        Assert.All(drops.Zip(drops.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 12));

        Player.Hand.Release();
        Player.Wait(0.6f);
        Assert.Equal(bag.showLPos.XY(), bag.localPos.XY());
        int kept = Coffee.beasSRs.Count(bean => bean.Node.Active);
        // Letting go of the bag neither adds nor removes a bean.
        Assert.Equal(shown[^1], kept);
    }

    /// <summary>Takes a tool when it is offered and keeps its tip on a point until its work is done.</summary>

    private void StepTowards(Node tip, Vector3 to) => new CampHands<Tr_MakeCoffee>(run).StepTowards(tip, to);
}
