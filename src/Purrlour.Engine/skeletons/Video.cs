namespace Purrlour.Engine;

/// <summary>Plays one clip of the skeleton or timeline at or below its node as a film, from start to end.</summary>
public sealed class Video : Component
{
    private TrackEntry? showing;
    private bool isPreparing;

    public event Action<Video>? Prepared;

    /// <summary>Raised when the film has run to its end, but not when it is stopped.</summary>
    public event Action<Video>? Ended;

    public string Clip { get; set; } = null!;

    public bool IsPrepared { get; private set; }

    public bool IsPlaying => showing is { IsDone: false, TimeScale: not 0 };

    private IPlaysClips Film => Node.GetBelow<IPlaysClips>(includeInactive: true)
        ?? throw new InvalidOperationException($"{this} has no skeleton or timeline to play.");

    /// <summary>Holds the first frame, and reports on the next tick that it is ready.</summary>
    public void Prepare() => Cue(timeScale: 0);

    public void Play() => Cue(timeScale: 1);

    /// <summary>Stops on the frame that shows.</summary>
    public void Stop() => showing?.TimeScale = 0;

    protected override void OnTick()
    {
        if (!isPreparing)
            return;

        (isPreparing, IsPrepared) = (false, true);
        Prepared?.Invoke(this);
    }

    protected override void OnDisable() => Stop();

    private void Cue(float timeScale)
    {
        isPreparing = !IsPrepared;
        showing = Film.Play(Clip);
        (showing.Fade, showing.TimeScale) = (0, timeScale);
        showing.Completed += _ => Ended?.Invoke(this);
    }
}
