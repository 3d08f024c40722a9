namespace Purrlour.Game;

/// <summary>Plays every <see cref="SoundType"/>: one piece of music, and effects on pooled sources.</summary>
/// <remarks>A play returns an audio id that is never used again, or -1 when the sound has no clip.</remarks>
public sealed partial class AudioManager : MonoSingleton<AudioManager>
{
    /// <summary>So many sources stay ready when the idle ones are cleaned up.</summary>
    public const int maxAudioSourceItem = 10;

    private const float CleanupSeconds = 30;

    private static readonly WorldLocal<int> audioId = new();
    private static readonly WorldLocal<float> effectsVolume = new(() => 1);

    private static readonly SoundType[] catSounds =
    [
        SoundType.a13_1_miao1, SoundType.a13_2_miao2, SoundType.a13_3_miao3, SoundType.miao6,
        SoundType.miao7, SoundType.miao8, SoundType.c20_miao4, SoundType.c21_miao5,
    ];

    public readonly List<AudioSourceItem> SourceItems = [];
    public AudioListenerCtrl listenerCtrl = null!;

    private int voiceId = -1;
    private int soundIndex;

    public static float soundVolume => effectsVolume.Value;

    public static int GetAudioId() => ++audioId.Value;

    public static SoundType RandomSoundType(params SoundType[] soundTypes) => World.Current.Random.Pick(soundTypes);

    public override void Init() => listenerCtrl ??= AudioListenerCtrl.Init(Node);

    public int PlaySound(SoundType id, bool loop = false) => PlaySound(id, 0, loop);

    public int PlaySound(SoundType id, float delay, bool loop = false) =>
        PlaySound(id, delay, autoKill: !loop, loop)?.audioId ?? -1;

    /// <param name="onPlayComplete">Runs only if the sound plays to its end.</param>
    public int PlaySound(SoundType id, Action? onPlayComplete)
    {
        AudioSourceItem? item = PlaySound(id, 0, autoKill: true, loop: false);
        item?.onComplete += onPlayComplete;
        return item?.audioId ?? -1;
    }

    /// <param name="autoKill">The source frees itself when the sound has ended.</param>
    public AudioSourceItem? PlaySound(SoundType id, float delay, bool autoKill, bool loop) =>
        ClipOrWarning(id) is { } clip ? Play(clip, delay, autoKill, loop) : null;

    public int PlaySound(AudioClip clip, bool autoKill = true, bool loop = false) =>
        Play(clip, 0, autoKill, loop).audioId;

    /// <summary>Plays a sound that is heard from the x of a world point.</summary>
    public int PlaySound_3D(SoundType id, Vector2 point, float delay, bool loop = false) =>
        ClipOrWarning(id) is { } clip ? Play(clip, delay, !loop, loop, point.X).audioId : -1;

    public int PlaySound_3D(SoundType id, Vector2 point, bool loop = false) => PlaySound_3D(id, point, 0, loop);

    public int PlaySound_3D(AudioClip clip, Vector2 point, bool loop = false) =>
        Play(clip, 0, !loop, loop, point.X).audioId;

    /// <summary>Plays a voice, cutting off the one before.</summary>
    public int PlayVoice(SoundType id, Action? onPlayComplete = null)
    {
        StopSound(voiceId);
        return voiceId = PlaySound(id, onPlayComplete);
    }

    /// <summary>Plays a voice the first few times it is ever asked for; after that it only calls back.</summary>
    public int PlayVoice_limitTimes(SoundType id, Action? onPlayComplete = null)
    {
        Dictionary<SoundType, int> times = SaveManager.Instance.DataInfo_Room.voicePlayTimesDic;
        times[id] = times.GetValueOrDefault(id) + 1;
        if (times[id] <= MyConst.voicePlayLimitTimes)
            return PlayVoice(id, onPlayComplete);

        onPlayComplete?.Invoke();
        return -1;
    }

    /// <summary>Plays the next of the eight meows.</summary>
    public void PlayMaoJiao()
    {
        PlaySound(catSounds[soundIndex]);
        soundIndex = (soundIndex + 1) % catSounds.Length;
    }

    /// <summary>An id that no source holds stops nothing.</summary>
    public void StopSound(int audioId) => GetAudioSourceItem(audioId)?.StopImmediately();

    /// <summary>Stops the effects; the music plays on.</summary>
    public void StopAllSound()
    {
        for (int i = SourceItems.Count - 1; i >= 0; i--)
            SourceItems[i].StopImmediately();
    }

    public AudioSourceItem? GetAudioSourceItem(int audioId)
    {
        foreach (AudioSourceItem item in SourceItems)
        {
            if (audioId > 0 && item.audioId == audioId)
                return item;
        }

        return null;
    }

    /// <summary>True from the play call until the source is free again.</summary>
    public bool IsPlaying(int audioId) => GetAudioSourceItem(audioId) is not null;

    public void ChangeSoundVolume(float volume)
    {
        effectsVolume.Value = volume;
        SourceItems.ForEach(item => item.audioSource.Volume = volume);
    }

    /// <summary>Takes the first free source, or a new one, and gives it a fresh id.</summary>
    public AudioSourceItem UnusedToUsed()
    {
        SourceItems.RemoveAll(item => item.IsDestroyed);
        AudioSourceItem free = SourceItems.Find(item => item.audioId <= 0) ?? AddAudioSource();
        free.audioId = GetAudioId();
        return free;
    }

    public AudioSourceItem AddAudioSource()
    {
        SourceItems.Add(new Node("MyAudioSource", Node).Add<AudioSourceItem>());
        return SourceItems[^1];
    }

    public void UsedToUnused(AudioSourceItem item) => item.Free();

    protected override void OnCreate() => musicAudioSource = Node.Add<AudioSource>();

    protected override void OnStart() => this.ThisRepeatCall(CleanupSeconds, DestroyIdleSources);

    private AudioSourceItem Play(AudioClip clip, float delay, bool autoKill, bool loop, float? heardFromX = null)
    {
        AudioSourceItem item = UnusedToUsed();
        if (heardFromX is { } x)
            item.PlaceAt(x);
        item.Play(clip, delay, autoKill, loop);
        return item;
    }

    private void DestroyIdleSources()
    {
        for (int i = SourceItems.Count - 1; i >= maxAudioSourceItem; i--)
        {
            if (SourceItems[i] is { IsDestroyed: false, audioId: >= 0 })
                continue;
            SourceItems[i].Node.Destroy();
            SourceItems.RemoveAt(i);
        }
    }
}
