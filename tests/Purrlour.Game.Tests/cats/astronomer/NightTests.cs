/*
 * Runs the whole night prefab through StageRun, with a Player following the steps of
 * AstronomerNight until the stage reports its end. What the games have left behind is checked
 * afterwards.
 */
using Purrlour.Game.Astronomer;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The astronomer's night, played by the pointer from the film to the walk to the spa.</summary>
public sealed class NightTests : IDisposable
{
    private readonly StageRun<AstronomyCat_Pre> run = new("astronomer/night/night.prefab");

    private AstronomyCat_Pre Night => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheWholeNightPlaysByThePointer()
    {
        (bool loadNext, bool over) = (false, false);
        Night.toLoadNextOne += () => loadNext = true;
        // The order matters: the request for the next stage has to come before the end, and since
        // the check sits in the handler, a wrong order fails at that moment.
        Night.onFin += () =>
        {
            Assert.True(loadNext, "the spa is asked for before the night ends");
            over = true;
        };

        Player.PlayUntil("the end of the night", () => over, AstronomerNight.Steps);

        Assert.Equal(3, Night.linerList.Count);
        Assert.True(BoxGameManager.Instance.isGameOver);
        Assert.Equal("11", Night.preSpine.Current()!.Name);
    }
}
