using System.Collections.Concurrent;

namespace Purrlour.Engine;

/// <summary>One running game: its scene, its clock and everything that ticks. It lives on a single thread.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Makes a world, which becomes this thread's <see cref="Current"/>.</summary>
    public World(ContentStore content, IPlatform platform, int seed = 0)
    {
        current = this;
        Content = content;
        Platform = platform;
        Random = new Random(seed);
        Top = new Node(this);
    }

    public event Action<LogEntry>? Logged;

    /// <summary>Raised as the world is disposed, while its scene still stands.</summary>
    public event Action? Quitting;

    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public ContentStore Content { get; }

    public IPlatform Platform { get; }

    /// <summary>The only source of chance, so that a seed replays exactly.</summary>
    public Random Random { get; }

    public Clock Clock { get; } = new();

    public Input Input { get; } = new();

    public Physics Physics { get; } = new();

    /// <summary>
    /// Set by a host that has an audio device. Without one, sounds keep their timing and are never made.
    /// </summary>
    public Mixer? Mixer { get; set; }

    public IReadOnlyList<Node> Roots => Top.Children;

    /// <summary>Damaged content that the game's code met and could not get past: the game cannot go on, and a host
    /// ends it with this.</summary>
    public ContentException? Failure { get; private set; }

    public int RoutineCount => Routines.Count;

    public int TweenCount => Tweens.Count;

    internal static World? CurrentOrNull => current;

    /// <summary>The unseen parent of the roots.</summary>
    internal Node Top { get; }

    /// <summary>Counts the components ever added and taken away, so the renderer can tell when there is new art to prepare,
    /// or art that may have left.</summary>
    internal int Revision { get; set; }

    internal Dictionary<object, object?> Locals { get; } = [];

    internal HookRunner Hooks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    /// <summary>Advances the game by one sixtieth of a second.</summary>
    public void Tick()
    {
        current = this;
        Clock.Advance();
        Input.Sample();
        for (int waiting = posted.Count; waiting > 0 && posted.TryDequeue(out Action? action); waiting--)
            Guard.Run(action);

        Physics.TrackHover(Input);
        Hooks.Run(Hook.Tick);
        Routines.Resume(Clock);
        Hooks.StartPending();
        Tweens.Advance(Clock);
        Hooks.Run(Hook.Animate);
        Hooks.Run(Hook.LateTick);
        Routines.ResumeEndOfFrame();
        Hooks.StartPending();
    }

    /// <summary>Runs an action at the start of the next tick. This alone may be called from another thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void MakeCurrent() => current = this;

    /// <summary>The first component of a kind, in scene order.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => Top.GetBelow<T>(includeInactive);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class => Top.GetAllBelow<T>(includeInactive);

    public void Dispose()
    {
        current = this;
        Guard.Run(Quitting);
        Quitting = null;
        foreach (Node root in Roots.Reverse().ToArray())
            root.Destroy();

        // What was saved soon is on the disk before the next launch reads it.
        Disk.Settle();
        current = null;
    }

    /// <summary>Notes that the game cannot go on; the first reason is the one kept.</summary>
    internal void Fail(ContentException reason) => Failure ??= reason;

    internal bool TryLog(LogEntry entry)
    {
        bool heard = Logged is not null;
        foreach (Action<LogEntry> listener in Delegate.EnumerateInvocationList(Logged))
        {
            try
            {
                listener(entry);
            }
            catch (Exception e) when (Disk.IsFailure(e))
            {
                // Logging the failure would only fail again.
                Console.Error.WriteLine($"The log could not be written: {e.Message}");
                heard = false;
            }
        }

        return heard;
    }
}
