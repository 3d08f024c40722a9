using Purrlour.Game.Artist;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>Where a manicure step could strand the player or leave a tool or a finger in a wrong state.</summary>
public sealed class SpaFaultTests : IDisposable
{
    private readonly StageRun<ArtistCat_Spa> run = new("artist/spa/spa.prefab");

    private ArtistCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheRemoverStaysOutOfReachUntilItsStepOffersIt()
    {
        var remover = Begin<DragWipeNail>(Spa.Next_WipeNail(), "wipeNailHand");
        Player.WaitUntil("the remover to come on", () => remover.Node.Active);
        for (int tick = 0; tick < 150 && !remover.holdHandTf.Active; tick++)
        {
            Player.Game.Tick();
            Assert.False(remover.CanTouch(), $"the remover can be taken {tick} ticks after it came on");
        }
    }

    [Fact]
    public void TheClawSwapLetsGoOfTheToolThatIsHeldThroughIt()
    {
        var towel = Begin<Ar_DragTowel>(Spa.WipeDirty(), "dragTowel");
        Player.WaitUntil("the towel to be offered", () => Player.CanTake(towel) && !towel.Node.IsTweening());
        Player.Hand.MoveTo(Player.OnScreen(towel.this_Coll2D.Bounds.Center));
        Player.Hand.Press();
        Assert.True(towel.IsHeld);
        Spa.SwitchClaw(0, null, 4.5f, 1, null);
        Player.Game.Tick();
        Assert.False(towel.IsHeld);
        Assert.False(run.IsASoundLooping);
        Player.Hand.Release();
    }

    [Fact]
    public void AFinishedTowelCannotBeTakenUntilItIsReadiedForTheNextClaw()
    {
        var towel = Begin<Ar_DragTowel>(Spa.WipeDirty(), "dragTowel");
        Player.WaitUntil("the towel to be offered", () => Player.CanTake(towel));
        towel.paint.onPaintFin!();
        Assert.False(towel.CanTouch());
        towel.Reset2Def();
        Assert.True(towel.CanTouch());
    }

    // Counting lags behind the brush: the last nails may be done while the claw still turns.
    [Fact]
    public void TheLastNailsDoneDuringTheTurnFinishTheClawOnce()
    {
        Spa.nowNailType = NailType.pink;
        var brush = Begin<DragNailOil>(Spa.Next_NailOil(), "nailOil");
        Player.WaitUntil("the brush to be offered", () => Player.CanTake(brush));
        int finished = 0;
        brush.onWorkFin += () => finished++;
        foreach (PolishBrush.NailDetail nail in brush.nailDetails.ToArray())
            brush.FinishedAPaint(nail);
        Player.Wait(1);
        Assert.Equal(1, finished);
    }

    // A finger kept between decorations may be lifted as the next one comes up.
    [Fact]
    public void TweezersLetGoOnTheirWayUpStillArriveReadyToPlace()
    {
        Spa.nowNailType = NailType.blue;
        var tweezers = Begin<DragDecoTweezer>(Spa.Next_PutOnDeco(), "tweezerDeco");
        Player.WaitUntil("the tweezers to come up", () => tweezers.Node.Active);
        Player.Wait(0.3f);
        tweezers.MyOnTouchUp!();
        Player.Wait(1);
        Assert.True(tweezers.hitPoint.Active);
        Assert.True(tweezers.CanTouch());
    }

    // The nails that the lamp shines on are the ones just painted, not one colour for every design.
    [Theory]
    [InlineData(NailType.yellow)]
    [InlineData(NailType.pink)]
    [InlineData(NailType.purple)]
    [InlineData(NailType.blue)]
    public void TheLampShowsTheNailsInTheChosenColour(NailType design)
    {
        Spa.nowNailType = design;
        Player.Game.Tick();
        Spa.StopAllRoutines();
        Spa.StartRoutine(Spa.Next_HeatLight());
        Player.Wait(1.5f);
        Skeleton lamp = Spa.Node.FindInChild("heatLight").GetBelow<Skeleton>()!;
        Assert.Equal(design.ToString(), lamp.FindSlot("tips")!.Attachment);
    }

    private T Begin<T>(IEnumerator<Wait> step, string tool) where T : DragHand
    {
        Player.Game.Tick();
        Spa.StopAllRoutines();
        Spa.nowClawTf.Show();
        Spa.StartRoutine(step);
        return Spa.Node.FindInChild<T>(tool);
    }
}
