/*
 * Checks how long things live: singletons, delayed calls and event handlers. Delayed calls run
 * either on the caller's own node, with the names in "This", and end with it, or on a shared host
 * that outlives the caller. The calls list records what ran and at which tick, so its order and
 * numbers are the result. Handlers are checked for order, for changes made while an event is being
 * sent, and for exceptions.
 */
namespace Purrlour.Game.Tests;

public sealed class LifetimeTests : GameTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void AManagerIsTakenFromTheSceneOrMadeAndIsSetUpOnce()
    {
        Node placed = Instantiate("placed\n  +CountingManager");
        // The one placed in the scene is adopted and set up once. Only after it is destroyed does
        // Instance make a node of its own.
        Assert.Equal((placed, 1), (CountingManager.Instance.Node, CountingManager.Instance.Inits));

        placed.Destroy();
        CountingManager made = CountingManager.Instance;
        Assert.Equal(("Singleton of CountingManager", 1), (made.Node.Name, made.Inits));
    }

    [Fact]
    public void DelayedCallsComeWhenTheyAreDue()
    {
        Component caller = NewCaller();
        caller.ThisDelayCall(0, Note("now"));
        // A delay of zero or less runs at once, inside the call.
        caller.DelayFrameCall(-1, Note("also now"));
        caller.ThisDelayEndFrameCall(Note("end"));
        caller.ThisDelayFrameCall(3, Note("frames"));
        caller.DelayCall(0.5f, Note("seconds"));
        caller.ThisDelayUntilCall(() => World.Clock.Ticks >= 40, Note("until"));
        caller.DelayWhileCall(() => World.Clock.Ticks < 50, Note("while"));
        CoroutineUtils.StopCorounine_z(caller.DelayCall(0.1f, Note("stopped")));
        // StopCorounine_z stops the DelayCall above but not this call on the caller's own node,
        // which still comes at tick 60.
        CoroutineUtils.StopCorounine_z(caller.ThisDelayCall(1, Note("own")));
        Pass(2);

        Assert.Equal(
            ["now@0", "also now@0", "end@1", "frames@3", "seconds@30", "until@40", "while@50", "own@60"], calls);
    }

    [Fact]
    public void ACallOnTheHostOutlivesItsCallerAndDoesNothingToWhatIsDestroyed()
    {
        Component caller = NewCaller();
        caller.ThisDelayCall(1, Note("own"));
        // The host runs this after the caller is gone. Showing, moving, tweening or delaying
        // through the destroyed caller must then do nothing and throw nothing, or "host" would not
        // be reached.
        caller.DelayCall(1, () =>
        {
            caller.Node.Show();
            caller.Node.SetLocalPosX(5);
            caller.Node.TweenLocalY(5, 0.1f).OnComplete(Note("tween"));
            caller.ThisDelayCall(0, Note("routine"));
            Note("host")();
        });
        caller.Node.Destroy();
        Pass(2);

        Assert.Equal(["host@60"], calls);
        Assert.Equal((false, Vector3.Zero), (caller.Node.ActiveInWorld, caller.Node.LocalPosition));
    }

    [Fact]
    public void HandlersRunInOrderOverTheListAsItWasSent()
    {
        const EventID id = EventID.OnUpdateCoin;
        EventManager bus = EventManager.Instance;
        Action twice = Note("twice");
        bus.Register(id, args => calls.Add($"data {args[0]}"));
        bus.Register(id, Once);
        bus.Register(id, twice);
        bus.Register(id, twice);
        bus.PreRegister(id, Note("front"));

        bus.Send(id, 1);
        bus.Send(id, 2);

        // A send works on a copy of the list, so the first still runs both "twice" although Once
        // has removed one, and "late" waits for the second. PreRegister puts its handler in front.
        // The handler that takes arguments was registered first yet runs after the plain ones.
        Assert.Equal(["front@0", "twice@0", "twice@0", "data 1", "front@0", "twice@0", "late@0", "data 2"], calls);
        // An exception is logged and the handlers behind it still run.
        ExpectLog("one bad handler");

        void Once()
        {
            bus.UnRegister(id, Once);
            bus.UnRegister(id, twice);
            bus.Register(id, Note("late"));
            throw new InvalidOperationException("one bad handler");
        }
    }

    [Fact]
    public void OnlyTheLatestFunctionOfTheRightShapeAnswers()
    {
        EventManager bus = EventManager.Instance;
        bus.Register(EventID.OnUpdateCoin, object? (_) => "older");
        bus.Register(EventID.OnUpdateCoin, args => args[0]);
        // The second registration takes the place of the first. A send without arguments gives
        // null and does not fall back on "older".
        Assert.Equal((7, null), (bus.SendFunc(EventID.OnUpdateCoin, 7), bus.SendFunc(EventID.OnUpdateCoin)));
    }

    private static Component NewCaller() => new Node("caller").Add<BasicEntity>();

    /// <summary>
    /// The tick is read when the returned action runs, not when it is made.
    /// </summary>
    private Action Note(string what) => () => calls.Add($"{what}@{World.Clock.Ticks}");

    /// <summary>Asks for itself as it is created, which must not set it up twice.</summary>
    public sealed class CountingManager : MonoSingleton<CountingManager>
    {
        public int Inits { get; private set; }

        public override void Init() => Inits++;

        /// <summary>
        /// Runs while the manager is still being created, so Instance must already know it here;
        /// otherwise this would make a second one or call Init twice.
        /// </summary>
        protected override void OnCreate() => _ = Instance;
    }
}
