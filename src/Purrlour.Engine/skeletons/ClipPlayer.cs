namespace Purrlour.Engine;

/// <summary>The tracks of a component that plays clips. Time passes cheaply; poses are mixed on request.</summary>
internal sealed class ClipPlayer(Component owner, Rig rig)
{
    private readonly List<Track> tracks = [];
    private ClipMixer? mixer;

    public Action<TrackEntry>? Completed { get; init; }

    public Action<TrackEntry, string>? Signalled { get; init; }

    public bool IsDestroyed => owner.IsDestroyed;

    public TrackEntry? Current(int track) => track < tracks.Count ? tracks[track].Current : null;

    public TrackEntry Play(string name, bool loop, int track, float fade)
    {
        if (TryMake(name, loop, fade, out TrackEntry entry))
            TrackAt(track).Play(entry);
        return entry;
    }

    public TrackEntry Queue(string name, bool loop, int track, float fade, float delay)
    {
        if (TryMake(name, loop, fade, out TrackEntry entry))
        {
            entry.Delay = delay;
            TrackAt(track).Queue(entry);
        }

        return entry;
    }

    public void Clear(int track) => TrackAt(track).Play(null);

    public void Advance(float seconds, float timeScale)
    {
        // A listener may add tracks meanwhile.
        for (int i = 0; i < tracks.Count; i++)
            tracks[i].Advance(seconds, timeScale);
    }

    public ReadOnlySpan<BonePose> Mix() => (mixer ??= new ClipMixer(rig.Bones.Length)).Mix(tracks);

    /// <summary>For a missing clip the entry is empty and already done, so that its caller goes on.</summary>
    private bool TryMake(string name, bool loop, float fade, out TrackEntry entry)
    {
        Clip? clip = rig.FindClip(name);
        entry = new TrackEntry(this, clip ?? new Clip(name, 0, false, [], []), loop, fade);
        if (clip is null)
        {
            Log.Error($"{owner}: {rig} has no clip '{name}'");
            entry.Abandon();
        }

        return clip is not null;
    }

    private Track TrackAt(int index)
    {
        while (tracks.Count <= index)
            tracks.Add(new Track());
        return tracks[index];
    }
}
