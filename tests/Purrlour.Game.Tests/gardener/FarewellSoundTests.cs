using Purrlour.Game.Gardener;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The farewell's sounds, heard over its real clips: each must land while the clip it belongs to plays.</summary>
public sealed class FarewellSoundTests : IDisposable
{
    private readonly StageRun<GardenerCat_End> run = new("gardener/end/end.prefab");
    private readonly Dictionary<int, Heard> playing = [];
    private readonly List<Heard> heard = [];

    public FarewellSoundTests() => run.Player.Game.Ticked += Listen;

    private float Now => run.Player.World.Clock.Time;

    public void Dispose() => run.Dispose();

    [Fact]
    public void EachSoundLandsOnItsClipAtItsMoment()
    {
        bool ended = false;
        run.Stage.onFin += () => ended = true;
        run.Player.WaitUntil("the walk home to end", () => ended, patience: 120);

        Assert.Equal(
            [
                ("pay", "moren"), ("pourTea", "daoshui"), ("sipFirst", "daoshui"), ("sipAgain", "daoshui"),
                ("sipLast", "daoshui"), ("putCup", "daoshui"), ("walk", "chumen"), ("walk", "zou"),
                ("butterfly", "zou"),
            ],
            heard.ConvertAll(sound => (sound.Name, sound.During)));

        // After the pour, as the clip's cues have it: 6.8, 10.33, 14.67 and 17.9 s into the clip.
        float poured = heard[1].At;
        Assert.All(
            heard[2..6].Zip([5.47f, 9f, 13.34f, 16.57f]),
            sip => Assert.Equal(sip.Second, sip.First.At - poured, tolerance: 0.02f));

        Heard steps = heard[7], butterfly = heard[8];
        Assert.True(steps.Loops);
        Assert.Equal(4.1f, steps.StoppedAt - steps.At, tolerance: 0.02f);
        Assert.Equal(6, butterfly.At - steps.At, tolerance: 0.02f);
    }

    private void Listen()
    {
        foreach (AudioSourceItem item in AudioManager.Instance.SourceItems)
        {
            AudioSource source = item.audioSource;
            if (item.audioId > 0 && source.IsPlaying && source.Clip is { } clip && !playing.ContainsKey(item.audioId))
            {
                var sound = new Heard(clip.Name[(clip.Name.IndexOf('#') + 1)..], Now, RunningClip(), source.Loop);
                playing[item.audioId] = sound;
                heard.Add(sound);
            }
        }

        foreach ((int id, Heard sound) in playing)
        {
            if (sound.StoppedAt < 0 && !AudioManager.Instance.SourceItems.Exists(item =>
                    item.audioId == id && item.audioSource.IsPlaying))
                sound.StoppedAt = Now;
        }
    }

    /// <summary>The clip of the scene in front: a scene that fades out has finished its clip.</summary>
    private string? RunningClip() => run.Stage.Node.GetAllBelow<Skeleton>()
        .Select(skeleton => skeleton.Current())
        .FirstOrDefault(entry => entry is { IsDone: false, TimeScale: > 0 })?.Name;

    private sealed record Heard(string Name, float At, string? During, bool Loops)
    {
        public float StoppedAt { get; set; } = -1;
    }
}
