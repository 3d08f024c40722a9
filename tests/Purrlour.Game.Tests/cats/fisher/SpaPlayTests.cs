using Purrlour.Game.Fisher;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The spa's first steps played by the pointer alone: in at the door, the flower, the bowl and the towel.</summary>
public sealed class SpaPlayTests : IDisposable
{
    private readonly StageRun<FisherCat_Spa> run = new("fisher/spa/spa.prefab");

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheFaceIsWipedCleanByThePointer()
    {
        var towel = run.Stage.Node.FindInChild<Fi_WipeTowel>("wipeDirty");
        run.Player.PlayUntil("a clean face", () => towel.isWorkFin, FisherSpa.Steps);

        Assert.All(run.Stage.catTf.FindInChild("dirty").Children, spot => Assert.Equal(0, spot.Get<Sprite>()!.Alpha));
        Assert.Equal(0, run.Stage.Node.LocalPosition.X);
        Assert.False(run.Stage.Node.FindInChild("washTowel").Active);
    }
}
