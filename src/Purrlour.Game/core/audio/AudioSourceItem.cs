namespace Purrlour.Game;

/// <summary>A pooled source of effects. It holds its sound's id until three frames after the end.</summary>
public sealed class AudioSourceItem : Component
{
    private const int ReleaseFrames = 3;

    /// <summary>Positive while it serves a sound.</summary>
    public int audioId;

    /// <summary>Called when the sound ends by itself, not when it is stopped.</summary>
    public Action? onComplete;

    /// <summary>Called when the source becomes free.</summary>
    public Action? onCollect;

    private Routine? startSoundCoro, stopSoundsCoro;

    public AudioSource audioSource { get; private set; } = null!;

    public void StopImmediately()
    {
        if (audioId <= 0)
            return;

        startSoundCoro?.Stop();
        stopSoundsCoro?.Stop();
        onComplete = null;
        audioSource.Stop();
        (audioSource.Clip, audioSource.SpatialBlend) = (null, 0);
        Node.SetParent(AudioManager.Instance.Node);
        Node.LocalPosition = Vector3.Zero;

        // Stopped twice, it is released twice, and by the second time another sound may have taken it.
        int stopped = audioId;
        this.ThisDelayFrameCall(ReleaseFrames, () =>
        {
            if (audioId == stopped)
                Free();
        });
    }

    internal void Play(AudioClip clip, float delay, bool autoKill, bool loop)
    {
        // Set now rather than at the start, so that switching sound off reaches a sound that is still waiting.
        (audioSource.Clip, audioSource.Loop, audioSource.Volume) = (clip, loop, AudioManager.soundVolume);
        startSoundCoro = this.ThisDelayCall(delay, () =>
        {
            audioSource.Play();
            if (autoKill)
                stopSoundsCoro = this.ThisDelayUntilCall(() => !audioSource.IsPlaying, Finish);
        });
    }

    internal void PlaceAt(float x)
    {
        Node.Position = new Vector3(x, 0, 0);
        (audioSource.SpatialBlend, audioSource.Spread) = (1, 0.5f);
        (audioSource.MinDistance, audioSource.MaxDistance) = (10, 20);
    }

    internal void Free()
    {
        (audioId, onComplete) = (-1, null);
        onCollect?.Invoke();
    }

    protected override void OnCreate() => audioSource = Node.Add<AudioSource>();

    private void Finish()
    {
        Guard.Run(onComplete);
        StopImmediately();
    }
}
