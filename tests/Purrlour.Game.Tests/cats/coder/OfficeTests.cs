/*
 * Plays the office from start to end in one run, while handlers note when toLoadNextOne and onFin
 * are raised and SoundsHeard counts the sounds. The order, the time between the two events and the
 * counts are checked once both have come.
 */
using Purrlour.Game.Coder;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class OfficeTests : IDisposable
{
    private readonly StageRun<CoderCat_Pre> run = new("coder/office/office.prefab");

    private CoderCat_Pre Office => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheWholeDayIsPlayedByThePointerAndHandsOverOnceAtItsLastClip()
    {
        var heard = new SoundsHeard(Player.Game, () => Player.Doing);
        var raised = new List<(string What, float At)>();
        Office.toLoadNextOne += () => raised.Add(("load", Player.World.Clock.Time));
        Office.onFin += () => raised.Add(("fin", Player.World.Clock.Time));

        // The play stops at two events of either kind, so an event raised twice would be caught by
        // the comparison of names.
        Player.PlayUntil("the end of the office", () => raised.Count == 2, CoderOffice.Steps);

        Assert.Equal(["load", "fin"], raised.ConvertAll(r => r.What));
        Assert.Equal(11, raised[1].At - raised[0].At, tolerance: 0.1f);
        Assert.Equal(SoundType.cc00_prebg, AudioManager.Instance.nowMusicType);
        Assert.Equal(4, heard.Count("correct"));
        Assert.Equal(2, heard.Count("tip"));
        Assert.Equal(6, heard.Count("closeAlert"));
        Assert.Equal(3, heard.Count("poof"));
        // One more second lets the last sounds run out before loops are looked for.
        Player.Wait(1);
        Assert.False(run.IsASoundLooping);
    }
}
