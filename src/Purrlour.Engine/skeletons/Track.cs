namespace Purrlour.Engine;

/// <summary>A lane of a <see cref="ClipPlayer"/>: one entry playing, and those waiting behind it.</summary>
internal sealed class Track
{
    private readonly Queue<TrackEntry> waiting = [];
    private bool isNextDue;

    public TrackEntry? Current { get; private set; }

    public void Play(TrackEntry? entry)
    {
        while (waiting.TryDequeue(out TrackEntry? dropped))
            dropped.Abandon();
        Begin(entry);
    }

    public void Queue(TrackEntry entry)
    {
        if (Current is null)
            Begin(entry);
        else
            waiting.Enqueue(entry);
    }

    /// <summary>Cross-fades run on unscaled time, so that a held skeleton still comes to show its new clip.</summary>
    public void Advance(float seconds, float timeScale)
    {
        if (Current is not { } entry)
            return;

        for (TrackEntry? fading = entry; fading is not null; fading = fading.Previous)
        {
            fading.Age += seconds;
            if (fading.Age >= fading.Fade)
                fading.Previous = null;
            fading.Previous?.Drift(seconds * timeScale);
        }

        bool completed = entry.Advance(seconds * timeScale);
        if (entry != Current || !waiting.TryPeek(out TrackEntry? next))
            return;

        if (isNextDue)
            next.Delay -= Math.Abs(seconds * timeScale);
        isNextDue |= completed || entry.HasStopped;
        if (isNextDue && next.Delay <= 0)
            Begin(waiting.Dequeue());
    }

    private void Begin(TrackEntry? entry)
    {
        Current?.Abandon();

        // An entry replaced before its first tick has hardly been seen, so there is nothing to fade from.
        entry?.Previous = Current is { Age: 0 } ? Current.Previous : Current;
        (Current, isNextDue) = (entry, false);
    }
}
