namespace Purrlour.Engine;

/// <summary>
/// A piece of behaviour on a node. Its public fields and settable properties can be set by templates.
/// </summary>
public abstract class Component : SceneObject
{
    private List<Routine>? routines;
    private bool enabled = true;
    private bool created;

    public Node Node { get; private set; } = null!;

    /// <summary>The template line that last set it up, so that a mistake found in play can be traced to its file.</summary>
    public SourceLocation? Written { get; internal set; }

    public sealed override World World => Node.World;

    /// <summary>A disabled component gets no per-tick hooks, but its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Refresh();
        }
    }

    /// <summary>Enabled, alive and on a node that is active in the world.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The lists of the <see cref="HookRunner"/> that hold this component now.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Seconds of game time in this tick.</summary>
    protected float DeltaTime => World.Clock.Delta;

    /// <summary>
    /// Runs the steps up to their first wait. They end with this component, or when its node goes inactive.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => StartRoutine(null, steps);

    /// <summary>
    /// Runs the steps under a name, by which <see cref="StopRoutines"/> finds them. Another of the same name may run beside it.
    /// </summary>
    public Routine StartRoutine(string? name, IEnumerator<Wait> steps)
    {
        if (IsDestroyed || !Node.ActiveInWorld)
            return Routine.Finished;

        var routine = new Routine(this, steps) { Name = name };
        (routines ??= []).RemoveAll(static old => old.IsDone);
        routines.Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops a routine of this component; any other handle, stale ones included, stops nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine?.Owner == this)
            routine.Stop();
    }

    /// <summary>Stops every routine of this component that was started under the name.</summary>
    public void StopRoutines(string name) =>
        routines?.ForEach(routine =>
        {
            if (routine.Name == name)
                routine.Stop();
        });

    public void StopAllRoutines()
    {
        List<Routine>? stopping = routines;
        routines = null;
        stopping?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Removes this component alone; its node stays.</summary>
    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;
        DestroyTogether([this]);
        Node.Detach(this);
    }

    public override string ToString() => $"{Node?.Path} ({GetType().Name})";

    internal static void DestroyTogether(List<Component> doomed)
    {
        doomed.RemoveAll(static component => component.IsDestroyed);
        doomed.ForEach(static component => component.IsDestroyed = true);
        doomed.ForEach(static component => component.Refresh());
        foreach (Component component in doomed)
        {
            if (component.created)
                Guard.Run(static self => self.OnDestroy(), component);
        }
    }

    internal void AttachTo(Node node)
    {
        Node = node;
        IsDestroyed = node.IsDestroyed;
        Refresh();
    }

    /// <summary>Runs the hooks that a change of state calls for. A hook may itself change the state again.</summary>
    internal void Refresh()
    {
        if (IsDestroyed || !Node.ActiveInWorld)
        {
            StopAllRoutines();
        }
        else if (!created)
        {
            created = true;
            Guard.Run(static self => self.OnCreate(), this);
        }

        if (IsRunning == (enabled && !IsDestroyed && Node.ActiveInWorld))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            World.Hooks.Enlist(this);
            Guard.Run(static self => self.OnEnable(), this);
        }
        else
        {
            Guard.Run(static self => self.OnDisable(), this);
        }
    }

    internal void Run(Hook hook)
    {
        HasStarted = true;
        try
        {
            switch (hook)
            {
                case Hook.Start: OnStart(); break;
                case Hook.Tick: OnTick(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.LateTick: OnLateTick(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Once, inside the node's first activation, with all of the template's values set.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>
    /// Once, after the code that activated it has run its course and before it is first ticked or drawn.
    /// </summary>
    protected virtual void OnStart() { }

    /// <summary>Every tick, before routines and tweens.</summary>
    protected virtual void OnTick() { }

    /// <summary>Every tick, after routines and tweens: the turn of clips and particles.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Every tick, when everything has moved.</summary>
    protected virtual void OnLateTick() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }
}
