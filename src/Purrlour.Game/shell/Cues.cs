namespace Purrlour.Game;

/// <summary>Plays the shell's story clips together with their sounds.</summary>
internal static class Cues
{
    /// <summary>Cuts to a clip, to be played once, and starts each sound so many seconds into it.</summary>
    public static TrackEntry CutTo(
        this Skeleton skeleton, string clip, params ReadOnlySpan<(SoundType Sound, float Delay)> cues)
    {
        TrackEntry entry = skeleton.Play(clip);
        entry.Fade = 0;
        foreach ((SoundType sound, float delay) in cues)
            AudioManager.Instance.PlaySound(sound, delay);
        return entry;
    }
}
