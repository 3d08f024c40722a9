/*
 * A visit of three bare stages is run from a small table, with the test raising by hand the
 * notifications a real stage would give. LoadNext makes the following stage hidden, Over shows it
 * and retires the one before, and the last stage's notifications reach the visit's own callbacks.
 * Begin creates the visit, and Stages reads what exists under it at that moment. Each stage must
 * be shown before its cues can be raised, as Listen is what fills them in.
 */
namespace Purrlour.Game.Tests;

/// <summary>How a controller runs the stages it lists, whichever cat's they are.</summary>
public sealed class StageRunnerTests : TouchTest
{
    public StageRunnerTests()
    {
        Files["general/config/binary/HallRoomConfig.bytes"] = """
            [
              { "baseId": 5900, "loadPath": "visit.prefab" },
              { "baseId": 5901, "loadPath": "stage.prefab" },
              { "baseId": 5902, "loadPath": "fading.prefab" },
              { "baseId": 5903, "loadPath": "stage.prefab" },
            ]
            """;
        Files["visit.prefab"] = "visit\n  +ThreeStages";
        Files["stage.prefab"] = "stage\n  +CueStage";
        Files["fading.prefab"] = "stage\n  +CueStage\n  +FadeAnim fadeTfs=[@look]\n  look\n    +Sprite";
    }

    private static SoundType Music => AudioManager.Instance.nowMusicType;

    [Fact]
    public void EachStageIsMadeWhenAskedForShownWhenTheLastEndsAndTheLastOnePassesTheLofiSceneOn()
    {
        ThreeStages visit = Begin();
        (visit.toReadyLofi, visit.toShowLofi, visit.onFin) = (Note("ready"), Note("lofi"), Note("fin"));
        CueStage first = Stages(visit).Single();
        Assert.Equal((true, SoundType.b11_gardenerBg), (first.Node.Active, Music));

        // Asked twice on purpose: the second request must not make another copy, so the count
        // stays at two.
        first.toLoadNextOne!();
        first.toLoadNextOne!();
        CueStage second = Stages(visit)[1];
        Assert.Equal(2, Stages(visit).Count);
        Tick(10);
        Assert.False(second.Node.Active);

        // The second stage hears from the runner only once it is shown, so what was on its end before is dropped.
        second.onFin += Note("old");
        first.onFin!();
        Tick(2);
        Assert.Equal((true, true, SoundType.spaing_bg), (second.Node.Active, first.IsAlive(), Music));
        // The ended stage outlives the change by about sixty ticks, so both stages exist for a
        // while.
        Assert.InRange(TickUntil(() => !first.IsAlive()), 57, 60);

        second.toLoadNextOne!();
        second.onFin!();
        Tick(31);
        // The first stage is gone by now, so index 1 is the third stage and index 0 the second,
        // which is still fading out.
        CueStage third = Stages(visit)[1];
        Assert.True(third.Node.Active);
        Assert.InRange(second.Node.FindInChild<Sprite>("look").Alpha, 0.05f, 0.95f);
        Pass(1);

        // Nothing follows the last stage, so this cue may be null, and raising it must do no harm.
        third.toLoadNextOne?.Invoke();
        third.toReadyLofi!();
        third.toShowLofi!();
        third.onFin!();
        Tick(2);
        ExpectHeard("ready", "lofi", "fin");
    }

    /// <summary>
    /// The first stage ends without ever asking for the next. The runner logs the id it lacks and
    /// leaves the current stage showing, and the visit neither ends nor raises onFin.
    /// </summary>
    [Fact]
    public void AStageThatIsNeverMadeStopsTheVisitWithAWord()
    {
        ThreeStages visit = Begin();
        visit.onFin = Note("fin");
        CueStage first = Stages(visit).Single();
        first.onFin!();
        Pass(2);
        ExpectLog("stage 5902 was not made");
        Assert.Equal((true, true), (first.Node.Active, visit.IsAlive()));
        Assert.Empty(Heard);
    }

    /// <summary>
    /// Inactive nodes are included because a stage made ahead of time stays hidden until its turn.
    /// </summary>
    private static List<CueStage> Stages(ThreeStages visit) => visit.Node.GetAllBelow<CueStage>(includeInactive: true);

    private ThreeStages Begin()
    {
        var visit = SpawnManager.Instance.CreateObject_Temp<ThreeStages>(5900);
        Tick(2);
        return visit;
    }

    public sealed class ThreeStages() : CatCareBase(
        new VisitStage(5901) { Music = SoundType.b11_gardenerBg },
        new VisitStage(5902) { Music = SoundType.spaing_bg, FadesOut = true },
        new VisitStage(5903));

    /// <summary>A stage whose notifications a test raises, passed on under the names that stages give them.</summary>
    public sealed class CueStage : CareStage
    {
        public Action? toLoadNextOne, onFin, toReadyLofi, toShowLofi;

        /// <summary>
        /// Over is assigned while the others are added, so a handler put on onFin before the stage
        /// is shown is lost. The test's "old" note depends on this.
        /// </summary>
        public override void Listen(StageCues cues)
        {
            toLoadNextOne += cues.LoadNext;
            onFin = cues.Over;
            toReadyLofi += cues.ReadyLofi;
            toShowLofi += cues.ShowLofi;
        }
    }
}
