namespace Purrlour.Game;

public sealed partial class AudioManager
{
    private const float FadeSeconds = 0.5f;

    private static readonly WorldLocal<float> currentMusicVolume = new(() => 1);

    private Tween? musicVoumeTween;

    public static float musicVolume => currentMusicVolume.Value;

    public AudioSource musicAudioSource { get; private set; } = null!;

    /// <summary>What was last asked for, even if it has no clip.</summary>
    public SoundType nowMusicType { get; private set; } = SoundType.none;

    /// <summary>Fades the music out and a piece in, even the same one. One without a clip leaves silence.</summary>
    public void PlayMusic(SoundType id, bool loop = true)
    {
        Log.Info($"PlayMusic   {id}");
        nowMusicType = id;
        EndFade();
        AudioClip? clip = ClipOrWarning(id);
        FadeMusic(0).OnComplete(() =>
        {
            musicAudioSource.Stop();
            musicAudioSource.Clip = clip;
            if (clip is null)
            {
                musicAudioSource.Volume = musicVolume;
                return;
            }

            musicAudioSource.Loop = loop;
            musicAudioSource.Play();
            FadeMusic(musicVolume);
        });
    }

    /// <summary>While the player has the music switched off, every volume is 0.</summary>
    public void ChangeMusicVolume(float volume, bool isFade = false)
    {
        currentMusicVolume.Value = AsSwitched(volume);
        EndFade();
        if (isFade)
            FadeMusic(musicVolume);
        else
            musicAudioSource.Volume = musicVolume;
    }

    /// <summary>Undoes whatever a stage has done to the music's volume.</summary>
    public void RestoreMusicVolume()
    {
        if (musicVolume != AsSwitched(1))
            ChangeMusicVolume(1, isFade: true);
    }

    private static float AsSwitched(float volume) => SaveManager.Instance.DataInfo.isMusic ? volume : 0;

    private Tween FadeMusic(float to) => musicVoumeTween =
        this.TweenValue(musicAudioSource.Volume, to, FadeSeconds, volume => musicAudioSource.Volume = volume);

    private void EndFade()
    {
        musicVoumeTween?.Complete();
        // Completing a fade-out has started its fade-in, which would fight whatever sets the volume next.
        musicVoumeTween?.Kill();
    }
}
