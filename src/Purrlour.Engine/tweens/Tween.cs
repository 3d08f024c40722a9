namespace Purrlour.Engine;

/// <summary>What a repeating tween does when it reaches its end.</summary>
public enum RepeatMode
{
    Restart,
    Yoyo,

    /// <summary>Makes the same change again from where it has got to.</summary>
    Accumulate,
}

/// <summary>A change over time. It plays by itself, and dies when it completes or its owner is destroyed.</summary>
public abstract class Tween : Awaitable
{
    public const int Forever = -1;

    private readonly long bornAt;
    private Action? onStart, onUpdate, onComplete;
    private float delay;
    private int repeats = 1;
    private double elapsed;
    private bool begun, complete, killed, kept;

    private protected Tween(SceneObject owner)
    {
        Owner = owner;
        bornAt = owner.World.Clock.Ticks;
        owner.World.Tweens.Add(this);
    }

    public SceneObject Owner { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && !IsDone;

    public override bool IsDone => complete || IsDead;

    internal bool IsDead => killed || Owner.IsDestroyed;

    /// <summary>Seconds from start to completion, with the delay and every pass.</summary>
    internal float Length => repeats == Forever ? float.PositiveInfinity : delay + Duration * repeats;

    private protected RepeatMode Mode { get; private set; }

    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays so many passes in all, or <see cref="Forever"/>.</summary>
    public Tween Repeat(int passes, RepeatMode mode = RepeatMode.Restart)
    {
        (repeats, Mode) = (passes < 0 ? Forever : Math.Max(passes, 1), mode);
        return this;
    }

    /// <summary>Outlives its completion, so that it can be restarted.</summary>
    public Tween Keep()
    {
        kept = true;
        return this;
    }

    /// <summary>Called once, when the delay is over.</summary>
    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public void Resume() => IsPaused = false;

    /// <summary>Jumps to so many seconds after the delay.</summary>
    public void Seek(float seconds) => MoveTo(delay + seconds);

    /// <summary>Goes back to the start and pauses there.</summary>
    public void Rewind()
    {
        Pause();
        Undo();
    }

    public void Restart()
    {
        Undo();
        Resume();
    }

    /// <summary>Jumps to the end, with its callbacks. An endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (repeats != Forever && !complete)
            MoveTo(Length);
    }

    /// <summary>Stops where it is, without callbacks.</summary>
    public void Kill() => killed = true;

    internal void Advance(Clock clock)
    {
        if (IsPlaying && (Length > 0 || clock.Ticks > bornAt))
            MoveTo(elapsed + clock.Delta);
    }

    internal void Undo()
    {
        if (begun && elapsed >= delay && !IsDead)
            Apply(0, 0);
        (elapsed, complete) = (0, false);
    }

    internal void MoveTo(double time)
    {
        bool atEnd = time >= Length - Clock.Tolerance;
        if (IsDead || (atEnd && complete))
            return;

        if (time < delay && !atEnd)
        {
            Undo();
            elapsed = time;
            return;
        }

        elapsed = time;
        if (!begun)
        {
            begun = true;
            Guard.Run(onStart);
            Begin();
        }

        double passes = Duration > 0 ? (time - delay) / Duration : 0;
        (int pass, float progress) = atEnd ? (repeats - 1, 1) : ((int)passes, (float)(passes % 1));
        Apply(Mode == RepeatMode.Yoyo && pass % 2 == 1 ? 1 - progress : progress, pass);
        Guard.Run(onUpdate);

        complete = atEnd && !IsDead;
        if (complete)
        {
            killed = !kept;
            Guard.Run(onComplete);
        }
    }

    private protected virtual void Begin() { }

    private protected abstract void Apply(float progress, int pass);
}
