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

    // Close up, each claw works on its first two nails in pose 1 and on the other two in pose 2. Those lie on screen, and
    // no nail of either claw comes into the top left corner, where Back and the palette are.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void CloseUpTheNailsWorkedOnAreOnScreenAndNoneIsUnderBack(bool left, int pose)
    {
        Node claw = left ? Spa.leftClawTf : Spa.rightClawTf;
        claw.Show();
        claw.LocalPosition = (left, pose) switch
        {
            (false, 1) => ArtistCat_Spa.rightClaw_big_showLPos_1,
            (false, _) => ArtistCat_Spa.rightClaw_big_showLPos_2,
            (true, 1) => ArtistCat_Spa.leftClaw_big_showLPos_1,
            _ => ArtistCat_Spa.leftClaw_big_showLPos_2,
        };
        claw.LocalAngles = new Vector3(0, 0, (left, pose) switch
        {
            (false, 1) => ArtistCat_Spa.rightClaw_big_showLAngleZ_1,
            (false, _) => ArtistCat_Spa.rightClaw_big_showLAngleZ_2,
            (true, 1) => ArtistCat_Spa.leftClaw_big_showLAngleZ_1,
            _ => ArtistCat_Spa.leftClaw_big_showLAngleZ_2,
        });
        claw.LocalScale = Vector3.One * ArtistCat_Spa.rightClaw_big_showScale;

        SceneProperty screen = SceneProperty.Instance;
        (float width, float height) = (screen.HalfScreenWidth_World, screen.HalfScreenHeight_World);
        IReadOnlyList<Node> nails = claw.FindInChild("nails_1").Children;
        foreach (Node nail in pose == 1 ? nails.Take(2) : nails.Skip(2))
        {
            Vector3 at = nail.Position;
            Assert.True(Math.Abs(at.X) < width - 0.5f && Math.Abs(at.Y) < height - 0.5f, $"{nail.Name} at {at}");
        }

        Assert.All(nails, nail => Assert.False(
            nail.Position.X < 2.5f - width && nail.Position.Y > height - 4, $"{nail.Name} at {nail.Position}"));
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
