using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class ClawCareTests : IDisposable
{
    private readonly StageRun<TravelerCat_Spa> run = new("traveler/spa/spa.prefab");

    private Player Player => run.Player;

    private Tr_CutHair Step { get; }

    private bool finished;
    private int finishes;

    public ClawCareTests()
    {
        Player.Game.Tick();
        Step = run.Stage.Node.FindInChild<Tr_CutHair>("cutHair");
        Step.onFin += () => (finished, finishes) = (true, finishes + 1);
        Step.Node.Show();
    }

    public void Dispose() => run.Dispose();

    private Node Foot(string name) => Step.Node.FindInChild(name);

    private static Skeleton SkeletonOf(Node foot) => foot.GetBelow<Skeleton>(includeInactive: true)!;

    private static IEnumerable<Node> Targets(Node foot, string group) => group == "shovelTar"
        ? foot.FindInChild(group).Children.SelectMany(claw => claw.Children)
        : foot.FindInChild(group).Children;

    [Fact]
    public void BothFeetAreTrimmedClippedAndScrapedByThePointerAndTheStepEndsOnce()
    {
        var heard = new SoundsHeard(Player.Game);
        Player.PlayUntil("the claw care's end", () => finished, TravelerClaws.Steps);
        Player.Wait(2);

        Assert.Equal(1, finishes);
        foreach (Node foot in (Node[])[Foot("rFoot"), Foot("lFoot")])
        {
            foreach (string group in (string[])["hairPar", "nailPar", "shovelTar"])
            {
                Assert.All(Targets(foot, group), target =>
                {
                    Assert.False(target.Active);
                    Assert.Equal(0, SkeletonOf(foot).FindSlot(target.Name)!.Color.A, tolerance: 1e-3f);
                });
            }
        }

        Assert.False(Foot("rFoot").Active);
        Assert.Equal(Tr_CutHair.footSwap, Foot("rFoot").LocalPosition.X, tolerance: 1e-3f);
        Assert.True(Foot("lFoot").Active);
        Assert.Equal(0, Foot("lFoot").LocalPosition.X, tolerance: 1e-3f);
        Assert.False(run.Stage.jumpBtn.Node.Active);
        Assert.Equal(2, heard.Count("pinchNail"));
        Assert.Equal(1, heard.Count("showScissor"));
        Assert.Equal(1, heard.Count("showClipper"));
        Assert.Equal(6, heard.Count("cutHair"));
        Assert.Equal(8, heard.Count("cutNail"));
        Assert.Equal(12, heard.Count("shovelNail"));
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void TheSkipButtonShowsOnlyForTheLeftFootAndSkippingBothRoundsEndsTheStepOnce()
    {
        var scissors = Step.Node.FindInChild<Tr_Ch_ScissorHand>("scissorHand");
        Player.PlayUntil("the left foot", () => Step.isLeftFoot, TravelerClaws.Steps);
        Assert.True(Foot("rFoot").FindInChild("nailPar").Children.All(claw => !claw.Active));

        // Held mid-drag when skipped: the scissors are let go before they go, and come back no more.
        Player.PlayUntil("the left scissors", () => Player.CanTake(scissors), TravelerClaws.Steps);
        bool letGo = false;
        scissors.MyOnTouchUp += () => letGo = scissors.Node.Active;
        run.Take(scissors);
        Player.PlayUntil("the skip", () => !scissors.Node.Active, TravelerClaws.Skip);
        Assert.True(letGo);
        Assert.False(Step.pinchFeet_skAnim.Node.Active);
        Assert.Contains(Foot("lFoot").FindInChild("hairPar").Children, hair => hair.Active);

        var shovel = Step.Node.FindInChild<Tr_Ch_ShovelHand>("shovelHand");
        Player.Wait(Tr_CutHair.skipGap - 0.1f);
        Assert.False(shovel.Node.Active);
        Player.PlayUntil("the right foot's dead skin", () => Step.isLeftFoot && run.Stage.jumpBtn.canClick
            && run.Stage.jumpBtn.Node.Active, TravelerClaws.Steps);
        Assert.True(Targets(Foot("rFoot"), "shovelTar").All(flake => !flake.Active));
        Assert.False(scissors.Node.Active);
        Assert.False(Step.Node.FindInChild("cutNailHand").Active);

        // Skipped during the close-up: the shovel does not come, and the step ends a second after.
        Player.Wait(0.6f);
        Player.PlayUntil("the skip", () => !run.Stage.jumpBtn.canClick, TravelerClaws.Skip);
        float skipped = Player.World.Clock.Time;
        Player.WaitUntil("the end", () => finished, patience: 3);
        Assert.Equal(Tr_CutHair.skipGap, Player.World.Clock.Time - skipped, tolerance: 0.05f);
        Assert.False(shovel.Node.Active);
        Skeleton left = SkeletonOf(Foot("lFoot"));
        Assert.All(Targets(Foot("lFoot"), "shovelTar"), flake => Assert.Equal(0, left.FindSlot(flake.Name)!.Color.A));
        Player.Wait(3);
        Assert.Equal(1, finishes);
        Assert.False(shovel.Node.Active);
    }

    [Fact]
    public void TheShovelRestsTurnedOnTheLeftFootEvenWhenItsFootIsSetBeforeItsFirstFrame()
    {
        var shovel = Step.Node.FindInChild<Tr_Ch_ShovelHand>("shovelHand");
        Player.Game.Tick();
        Step.nowFootTf = Step._lFootTf;
        shovel.SetTarFoot(Step._lFootTf);
        Assert.Equal(360 + Tr_Ch_ShovelHand.leftTurn, (shovel.Node.LocalAngles.Z + 360) % 360, tolerance: 1e-3f);
        Assert.Equal(6, shovel.shovelTars.Count);
    }
}
