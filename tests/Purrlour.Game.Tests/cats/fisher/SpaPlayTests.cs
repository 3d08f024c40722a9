using Purrlour.Game.Fisher;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The spa's first steps played by the pointer alone: in at the door, the flower, the bowl and the towel.</summary>
public sealed class SpaPlayTests : IDisposable
{
    private readonly StageRun<FisherCat_Spa> run = new("fisher/spa/spa.prefab");

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheFaceIsWipedCleanAndMaskedByThePointer()
    {
        var towel = run.Stage.Node.FindInChild<Fi_WipeTowel>("wipeDirty");
        run.Player.PlayUntil("a clean face", () => towel.isWorkFin, FisherSpa.Steps);

        Assert.All(run.Stage.catTf.FindInChild("dirty").Children, spot => Assert.Equal(0, spot.Get<Sprite>()!.Alpha));
        Assert.Equal(0, run.Stage.Node.LocalPosition.X);
        Assert.False(run.Stage.Node.FindInChild("washTowel").Active);

        var brush = run.Stage.Node.FindInChild<Fi_MaskHand_Green>("maskHand_1");
        run.Player.PlayUntil("the green mask painted and wiped", () => brush.isWorkFin, FisherSpa.Steps);
        Assert.True(brush.isWipe);
        run.Player.Wait(1);
        Assert.Equal(0, brush.paintSR.Alpha);
        Assert.Null(run.Stage.catSkAnim.FindSlot("jiaozhi")!.Attachment);
    }
}
