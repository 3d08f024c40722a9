namespace Purrlour.Engine;

/// <summary>Plays one clip at a time. It keeps time in ticks, so it acts the same with no audio device.</summary>
public sealed class AudioSource : Component
{
    private const int FramesPerTick = AudioClip.SampleRate / Clock.TicksPerSecond;

    // A piece of music fills megabytes, and can be made again within the fade that comes before it.
    private const float LongestKeptClip = 20;

    private Voice? voice;
    private long endTick;
    private long? pausedTick;

    /// <summary>Changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value == field)
                return;

            Stop();
            if (field?.Length > LongestKeptClip)
                field.Release();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Holds from the next <see cref="Play"/> on.</summary>
    public bool Loop { get; set; }

    /// <summary>At 0 the sound is heard alike everywhere; at 1 it comes from its node.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>At 0 a sound to one side reaches only that ear; at 1 it reaches both alike.</summary>
    public float Spread { get; set; }

    /// <summary>A positional sound fades linearly from here to nothing at <see cref="MaxDistance"/>.</summary>
    public float MinDistance { get; set; } = 10;

    public float MaxDistance { get; set; } = 20;

    /// <summary>False while paused.</summary>
    public bool IsPlaying => pausedTick is null && World.Clock.Ticks < endTick;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        endTick = Loop ? long.MaxValue / 2 : World.Clock.Ticks + (Clip.Frames + FramesPerTick - 1) / FramesPerTick;
        if (World.Mixer is { } mixer)
        {
            voice = new Voice(Clip, Loop);
            voice.Set(Gains(), pause: false);
            mixer.Add(voice);
        }
    }

    public void Stop()
    {
        voice?.Stop();
        (voice, endTick, pausedTick) = (null, 0, null);
    }

    public void Pause()
    {
        if (IsPlaying)
            pausedTick = World.Clock.Ticks;
    }

    public void Resume()
    {
        endTick += World.Clock.Ticks - pausedTick ?? 0;
        pausedTick = null;
    }

    protected override void OnLateTick() => voice?.Set(Gains(), pause: pausedTick is not null);

    protected override void OnDisable() => Stop();

    private Vector2 Gains()
    {
        if (SpatialBlend <= 0)
            return new Vector2(Volume);

        Vector3 offset = Node.Position - AudioListener.Position;
        float distance = offset.Length();
        float nearness = Math.Clamp((MaxDistance - distance) / Math.Max(MaxDistance - MinDistance, 1e-3f), 0, 1);
        float side = distance > 0 ? offset.X / distance * (1 - Spread) : 0;
        Vector2 placed = Vector2.Min(Vector2.One, new Vector2(1 - side, 1 + side)) * nearness;
        return Vector2.Lerp(Vector2.One, placed, SpatialBlend) * Volume;
    }
}
