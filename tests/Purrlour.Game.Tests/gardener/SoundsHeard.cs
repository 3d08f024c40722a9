using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>Every sound that starts in a playthrough, by its name in the sound file, with when it started and ended.</summary>
public sealed class SoundsHeard
{
    private readonly Playthrough game;
    private readonly Func<string?> during;
    private readonly Dictionary<int, Sound> playing = [];

    /// <param name="game">The playthrough to listen to.</param>
    /// <param name="during">Names what is going on, to be noted with each sound as it starts.</param>
    public SoundsHeard(Playthrough game, Func<string?>? during = null)
    {
        (this.game, this.during) = (game, during ?? (() => null));
        game.Ticked += Listen;
    }

    public List<Sound> All { get; } = [];

    public int Count(string name) => All.Count(sound => sound.Name == name);

    private void Listen()
    {
        float now = game.World.Clock.Time;
        List<AudioSourceItem> items = AudioManager.Instance.SourceItems;
        foreach (AudioSourceItem item in items)
        {
            AudioSource source = item.audioSource;
            if (item.audioId > 0 && source.IsPlaying && source.Clip is { } clip && !playing.ContainsKey(item.audioId))
            {
                var sound = new Sound(clip.Name[(clip.Name.IndexOf('#') + 1)..], now, during(), source.Loop);
                playing[item.audioId] = sound;
                All.Add(sound);
            }
        }

        foreach ((int id, Sound sound) in playing)
        {
            if (sound.StoppedAt < 0 && !items.Exists(item => item.audioId == id && item.audioSource.IsPlaying))
                sound.StoppedAt = now;
        }
    }

    public sealed record Sound(string Name, float At, string? During, bool Loops)
    {
        public float StoppedAt { get; set; } = -1;
    }
}
