using Purrlour.Game.Host;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class InnerEarTests : IDisposable
{
    private readonly StageRun<HostCat_Spa> run = new("host/spa/spa.prefab");

    private HostCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    private Ho_BlowHand Dryer => Spa.Node.FindInChild<Ho_BlowHand>("blowHand");

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheCaseIsDraggedOpenAndBothInnerEarsAreCleanedByThePointerThenTheEarsAreDried()
    {
        var heard = new SoundsHeard(Player.Game);
        StartAt(Spa.Next_PickEar());
        Player.PlayUntil("the dryer", () => Dryer.Node.Active, HostSpa.Steps);

        foreach (Node ear in (Node[])[Spa.insideREarTf, Spa.insideLEarTf])
        {
            Skeleton skeleton = ear.Children[1].Get<Skeleton>()!;
            Assert.All((string[])["scum1", "scum2", "scum3", "wax1", "wax2"], piece =>
                Assert.Equal(0, skeleton.FindSlot(piece)!.Color.A, tolerance: 1e-3f));
        }

        Assert.False(Spa.Node.FindInChild("dragExpandTools").Active);
        Assert.Equal(1, heard.Count("showTweezer") - 1);
        Assert.Equal(1, heard.Count("tweezers"));
        Assert.Equal(2, heard.Count("breakDoudou"));
        Assert.False(run.IsASoundLooping);
    }

    private void StartAt(IEnumerator<Wait> step)
    {
        Player.Game.Tick();
        Spa.StopAllRoutines();
        Spa.anim_1_1.transform.Hide();
        Spa.anim_1_1.skAnim.TimeScale = 1;
        Spa.catHeadTf.Show();
        Spa.bg_2Tf.Show();
        Spa.StartRoutine(step);
    }
}
