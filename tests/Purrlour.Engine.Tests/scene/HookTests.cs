/*
 * Pins down which lifecycle hooks a component gets, and in what order, as its node is shown,
 * hidden, ticked and destroyed. Spy puts a Recorder on a new node, and each hook that runs adds an
 * entry such as a.start to the list the test shares with it. Expect compares the whole list and
 * then empties it, so each expectation covers only what happened since the one before.
 */
namespace Purrlour.Engine.Tests;

public sealed class HookTests : WorldTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void HooksRunInOrderThroughALife()
    {
        Node node = Spy("a", active: false);
        Tick();
        Expect("");
        node.Show();
        Expect("a.create a.enable");
        // Hidden again before any tick, the node gets no OnStart yet: that waits for the first
        // tick that finds it active, after the next Show.
        node.Hide();
        Tick();
        Expect("a.disable");
        node.Show();
        Tick(2);
        Expect("a.enable a.start a.tick a.late a.tick a.late");
        node.Destroy();
        node.Show();
        Tick();
        Expect("a.disable a.destroy");
        Assert.False(node.IsAlive());
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void EveryTickHookComesBeforeAnyLateHookAndAnExceptionStopsOnlyItsOwn()
    {
        Spy("a").Get<Recorder>()!.Throws = true;
        Spy("b");
        calls.Clear();
        Tick();
        Expect("a.start b.start a.tick b.tick a.late b.late");
        ExpectError("oops");
    }

    [Fact]
    public void WhatNeverWokeIsNotToldOfItsEnd()
    {
        Node parent = Spy("a");
        Spy("b", parent, active: false);
        calls.Clear();
        // No tick follows, so the hooks have to run within Destroy itself.
        parent.Destroy();
        Expect("a.disable a.destroy");
    }

    [Fact]
    public void WhatARoutineShowsHasStartedBeforeTheTickIsDrawn()
    {
        Node late = Spy("late", active: false);
        new Node("host").Add<SortingGroup>().StartRoutine(ShowSoon());
        Tick();
        Assert.Contains("late.start", calls);

        IEnumerator<Wait> ShowSoon()
        {
            // The single Tick above must resume the routine, show the node and still run its
            // OnStart.
            yield return Wait.NextFrame;
            late.Show();
        }
    }

    private Node Spy(string name, Node? parent = null, bool active = true) =>
        new Node(name, parent, active).Add(new Recorder(calls)).Node;

    private void Expect(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        calls.Clear();
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        public bool Throws { get; set; }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnTick()
        {
            // Noted before the throw, so a.tick is listed even when the hook fails.
            Note("tick");
            if (Throws)
                throw new InvalidOperationException("oops");
        }

        protected override void OnLateTick() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook) => calls.Add($"{Node.Name}.{hook}");
    }
}
