namespace Purrlour.Game.Traveler;

/// <summary>
/// The sounds that a hand of the claw care has asked for a moment ahead. When the hand is put away first, as the skip
/// does, those still to come are called off; those already heard ring out.
/// </summary>
internal sealed class LaterSounds
{
    private readonly List<(AudioManager Manager, int Id)> waiting = [];

    public void Play(SoundType sound, float delay)
    {
        AudioManager audio = AudioManager.Instance;
        waiting.RemoveAll(later => later.Manager.GetAudioSourceItem(later.Id) is not { audioSource.IsPlaying: false });
        waiting.Add((audio, audio.PlaySound(sound, delay)));
    }

    public void CallOff()
    {
        foreach ((AudioManager manager, int id) in waiting)
        {
            if (manager.IsAlive() && manager.GetAudioSourceItem(id) is { audioSource.IsPlaying: false } item)
                item.StopImmediately();
        }

        waiting.Clear();
    }
}
