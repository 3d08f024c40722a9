/*
 * Checks on which tick routines resume and what ends them. Most tests run Through, which notes the
 * clock's tick in resumed as it starts and after each wait, and compare that list once Tick has
 * moved the world on. StartRoutine runs a routine to its first wait at once, so a 0 is noted
 * before any Tick.
 */
namespace Purrlour.Engine.Tests;

public sealed class RoutineTests : WorldTest
{
    private readonly Component host;
    private readonly List<long> resumed = [];

    public RoutineTests() => host = new Node("host").Add<SortingGroup>();

    [Fact]
    public void EachWaitEndsOnItsTick()
    {
        host.StartRoutine(Through(
            () => Wait.Seconds(0.8f),
            () => Wait.Seconds(0),
            () => Wait.Frames(3),
            () => Wait.EndOfFrame,
            () => Wait.Until(() => true),
            () => host.Node.TweenX(1, 0.5f),
            () => host.StartRoutine(Enumerable.Empty<Wait>().GetEnumerator()),
            () => Wait.For(Enumerable.Repeat(Wait.NextFrame, 2).GetEnumerator())));
        Tick(100);
        // At 60 ticks a second, 0.8 s ends on tick 48 and the tween's 0.5 s takes 53 to 83. Zero
        // seconds still costs a tick, while the end of the frame and a routine already finished
        // cost none.
        Assert.Equal([0, 48, 49, 52, 52, 53, 83, 83, 85], resumed);
    }

    [Fact]
    public void ARoutineEndsWithItsNodeButNotWithItsComponentsSwitch()
    {
        Routine routine = host.StartRoutine(Through(() => Wait.NextFrame, () => Wait.NextFrame));
        host.Enabled = false;
        Tick();
        host.Node.Hide();
        // Started on a hidden node, a routine is done without running: had Through begun, it would
        // have noted a second 1.
        Assert.True(host.StartRoutine(Through()).IsDone);
        host.Node.Show();
        Tick();
        Assert.Equal([0, 1], resumed);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void AStaleOrForeignHandleStopsNothing()
    {
        Routine stale = host.StartRoutine(Through());
        Routine live = host.StartRoutine(Through(() => Wait.NextFrame));
        host.StopRoutine(stale);
        new Node("other").Add<SortingGroup>().StopRoutine(live);
        Tick();
        Assert.Equal([0, 0, 1], resumed);
    }

    [Fact]
    public void AnExceptionEndsOneRoutineAndReleasesThoseWaitingOnIt()
    {
        // Two waits, so that an error which ended only the first would leave the routine running
        // and its waiter unresumed on tick 1.
        Routine failing =
            host.StartRoutine(Enumerable.Repeat(Wait.Until(() => throw new IOException("oops")), 2).GetEnumerator());
        host.StartRoutine(Through(() => failing));
        Tick();
        ExpectError("oops");
        Assert.Equal([0, 1], resumed);
    }

    [Fact]
    public void StoppingByNameStopsEveryRoutineOfThatNameOnThatComponentAlone()
    {
        Component other = new Node("other").Add<SortingGroup>();
        Routine first = host.StartRoutine("poll", Forever());
        Routine second = host.StartRoutine("poll", Forever());
        Routine unnamed = host.StartRoutine(Forever());
        Routine elsewhere = other.StartRoutine("poll", Forever());
        Routine otherName = host.StartRoutine("sound", Forever());
        host.StopRoutines("poll");
        Tick();
        Assert.Equal(
            [true, true, false, false, false],
            new[] { first, second, unnamed, elsewhere, otherName }.Select(routine => routine.IsDone));
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true)
            yield return Wait.NextFrame;
    }

    /// <summary>
    /// Takes functions, not waits, so that a tween or inner routine starts only when its turn
    /// comes.
    /// </summary>
    private IEnumerator<Wait> Through(params Func<Wait>[] waits)
    {
        resumed.Add(World.Clock.Ticks);
        foreach (Func<Wait> wait in waits)
        {
            yield return wait();
            resumed.Add(World.Clock.Ticks);
        }
    }
}
