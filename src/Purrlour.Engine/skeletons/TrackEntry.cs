namespace Purrlour.Engine;

/// <summary>One playing of a clip. Waiting on it ends when it first completes, or when it no longer can.</summary>
public sealed class TrackEntry : Awaitable
{
    private const float Slack = (float)Clock.Tolerance;

    private readonly ClipPlayer player;
    private bool isOver;
    private bool hasReportedEnd;

    internal TrackEntry(ClipPlayer player, Clip clip, bool loop, float fade) =>
        (this.player, Clip, Loop, Fade, End) = (player, clip, loop, fade, clip.Duration);

    /// <summary>Raised at the end of the clip, and of every pass of a looping one.</summary>
    public event Action<TrackEntry>? Completed;

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public bool Loop { get; set; }

    /// <summary>0 holds the pose; below 0 plays backwards, and completes at the start.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds into the current pass.</summary>
    public float Time { get; set; }

    /// <summary>Where in the clip a pass begins.</summary>
    public float Start { get; set; }

    /// <summary>Where in the clip a pass ends.</summary>
    public float End { get; set; }

    /// <summary>Seconds of cross-fade from the clip before.</summary>
    public float Fade { get; set; }

    public float Duration => Math.Max(End - Start, 0);

    /// <summary>The moment of the clip that shows.</summary>
    public float ClipTime => Start + (Loop ? Clip.Wrap(Time, Duration) : Math.Clamp(Time, 0, Duration));

    public override bool IsDone => isOver || player.IsDestroyed;

    /// <summary>The entry that this one is fading in over.</summary>
    internal TrackEntry? Previous { get; set; }

    /// <summary>Seconds since it took the track.</summary>
    internal float Age { get; set; }

    /// <summary>Seconds that it still waits once its turn in the queue has come.</summary>
    internal float Delay { get; set; }

    internal bool HasMoved { get; private set; }

    /// <summary>Whether it stands at its end with nothing more to play.</summary>
    internal bool HasStopped => hasReportedEnd && !Loop;

    internal float Mix => Age < Fade ? Ease.InOutSine.Apply(Age / Fade) : 1;

    internal void Abandon() => isOver = true;

    /// <summary>Moves on without telling anybody, as an entry does that is fading out.</summary>
    internal void Drift(float seconds) => Time += seconds * TimeScale;

    /// <summary>Moves on, raising the events passed. Returns whether a pass was completed.</summary>
    internal bool Advance(float seconds)
    {
        float step = seconds * TimeScale;
        if (step == 0)
            return false;

        bool forwards = step > 0, isFirstStep = !HasMoved;
        float from = ClipTime - Start;
        if (Loop && !forwards && from == 0)
            from = Duration;

        float to = from + step, goal = forwards ? Duration : 0;
        bool arrives = forwards ? to >= goal - Slack : to <= Slack;
        bool completes = arrives && (Loop || !hasReportedEnd || from != goal);
        float overshoot = Math.Max(Math.Abs(step) - Math.Abs(goal - from), 0);
        Time = !arrives ? to : Loop ? Clip.Wrap(forwards ? overshoot : -overshoot, Duration) : goal;
        (HasMoved, hasReportedEnd) = (true, arrives);
        isOver |= completes;

        float resumed = Time;
        Signal(from, arrives ? goal : to, includeFrom: isFirstStep);
        if (completes)
        {
            Guard.Run(Completed, this);
            Guard.Run(player.Completed, this);
            if (Loop)
                Signal(Duration - goal, overshoot > 0 ? resumed : Duration - goal, includeFrom: true);
        }

        return completes;
    }

    private void Signal(float from, float to, bool includeFrom)
    {
        (float Time, string Name)[] events = Clip.Events;
        for (int i = 0; i < events.Length; i++)
        {
            (float time, string name) = events[from <= to ? i : events.Length - 1 - i];
            time -= Start;
            if (time >= Math.Min(from, to) && time <= Math.Max(from, to) && (includeFrom || time != from))
                Guard.Run(static e => e.Entry.player.Signalled?.Invoke(e.Entry, e.Name), (Entry: this, Name: name));
        }
    }
}
