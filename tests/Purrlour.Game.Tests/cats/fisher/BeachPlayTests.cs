using Purrlour.Game.Fisher;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The beach played through by the pointer alone, from where a player could see and reach.</summary>
public sealed class BeachPlayTests : IDisposable
{
    private readonly StageRun<FisherCat_Pre> run = new("fisher/beach/beach.prefab");

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheWholeBeachPlaysByThePointer()
    {
        bool loaded = false, finished = false;
        run.Stage.toLoadNextOne += () => loaded = true;
        run.Stage.onFin += () =>
        {
            Assert.True(loaded);
            finished = true;
        };

        run.Player.PlayUntil("the end of the beach", () => finished, FisherBeach.Steps);
    }
}
