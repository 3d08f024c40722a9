using Purrlour.Game.Gardener;

namespace Purrlour.Game.Tests;

/// <summary>The farewell's sounds, heard over its real clips: each must land while the clip it belongs to plays.</summary>
public sealed class FarewellSoundTests : IDisposable
{
    private readonly StageRun<GardenerCat_End> run = new("gardener/end/end.prefab");
    private readonly SoundsHeard heard;

    public FarewellSoundTests() => heard = new SoundsHeard(run.Player.Game, RunningClip);

    public void Dispose() => run.Dispose();

    [Fact]
    public void EachSoundLandsOnItsClipAtItsMoment()
    {
        bool ended = false;
        run.Stage.onFin += () => ended = true;
        run.Player.WaitUntil("the walk home to end", () => ended, patience: 120);

        List<SoundsHeard.Sound> all = heard.All;
        Assert.Equal(
            [
                ("pay", "moren"), ("pourTea", "daoshui"), ("sipFirst", "daoshui"), ("sipAgain", "daoshui"),
                ("sipLast", "daoshui"), ("putCup", "daoshui"), ("walk", "chumen"), ("walk", "zou"),
                ("butterfly", "zou"),
            ],
            all.ConvertAll(sound => (sound.Name, sound.During)));

        // After the pour, as the clip's cues have it: 6.8, 10.33, 14.67 and 17.9 s into the clip.
        float poured = all[1].At;
        Assert.All(
            all[2..6].Zip([5.47f, 9f, 13.34f, 16.57f]),
            sip => Assert.Equal(sip.Second, sip.First.At - poured, tolerance: 0.02f));

        SoundsHeard.Sound steps = all[7], butterfly = all[8];
        Assert.True(steps.Loops);
        Assert.Equal(4.1f, steps.StoppedAt - steps.At, tolerance: 0.02f);
        Assert.Equal(6, butterfly.At - steps.At, tolerance: 0.02f);
    }

    [Fact]
    public void TheSpareWayOutIsHeardWalkingNoLongerThanItsClip()
    {
        run.Player.Game.Tick();
        run.Stage.StopAllRoutines();
        float endedAt = -1;
        run.Stage.onFin += () => endedAt = run.Player.World.Clock.Time;
        run.Stage.StartRoutine(run.Stage.Leave1());
        run.Player.WaitUntil("the spare walk to end", () => endedAt > 0);

        SoundsHeard.Sound steps = Assert.Single(heard.All);
        Assert.Equal(("walk", "moren", false), (steps.Name, steps.During, steps.Loops));
        Assert.InRange(steps.StoppedAt, steps.At, endedAt + 0.02f);
    }

    /// <summary>The clip of the scene in front: a scene that fades out has finished its clip.</summary>
    private string? RunningClip() => run.Stage.Node.GetAllBelow<Skeleton>()
        .Select(skeleton => skeleton.Current())
        .FirstOrDefault(entry => entry is { IsDone: false, TimeScale: > 0 })?.Name;
}
