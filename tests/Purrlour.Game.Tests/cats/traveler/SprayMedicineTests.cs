using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The medicine spray played in its own scene of the spa, by the pointer, from its first frame.</summary>
public sealed class SprayMedicineTests : IDisposable
{
    private readonly StageRun<TravelerCat_Spa> run = new("traveler/spa/spa.prefab");
    private readonly Tr_SprayMedicine step;
    private readonly Tr_Sh_SprayHand spray;
    private readonly SoundsHeard heard;
    private int finished;

    public SprayMedicineTests()
    {
        // The spa is set up, then only this scene is played.
        Player.Game.Tick();
        run.Stage.StopAllRoutines();
        run.Stage.Node.FindInChild("managerComeOver").Hide();
        heard = new SoundsHeard(Player.Game);
        step = run.Stage.Node.FindInChild<Tr_SprayMedicine>("sprayMedicine");
        spray = step.Node.FindInChild<Tr_Sh_SprayHand>("sprayHand");
        step.Node.Show();
        step.onFin += () => finished++;
    }

    private Player Player => run.Player;

    private TravelerCat_Spa Spa => run.Stage;

    private Node RightFoot => step.Node.FindInChild("rFoot");

    private Node LeftFoot => step.Node.FindInChild("lFoot");

    public void Dispose() => run.Dispose();

    [Fact]
    public void EachFootsRednessFadesOnlyWhileTheMistLandsOnItAndTheSprayLeavesOnce()
    {
        Player.WaitUntil("the spray", () => spray.Node.Active, patience: 2);
        float shown = Player.World.Clock.Time;
        Player.Wait(0.1f);
        Assert.False(Player.CanTake(spray));
        Player.WaitUntil("the spray to be offered", () => Player.CanTake(spray), patience: 6);
        float intro = spray.skAnim.Rig.FindClip(Tr_Sh_SprayHand.openClip)!.Duration + Tr_Sh_SprayHand.toRestSeconds;
        Assert.Equal(intro, Player.World.Clock.Time - shown, tolerance: 0.1f);
        Assert.Equal(Tr_Sh_SprayHand.restLPos, spray.Node.LocalPosition);
        Assert.Equal(1, Redness(RightFoot));
        foreach (string slot in Tr_Sh_SprayHand.openingSlots)
            Assert.Equal(0, spray.skAnim.FindSlot(slot)!.Color.A);

        // Sprayed beside the foot, nothing changes; let go, the spray goes home and the foot stays as red.
        Take();
        Steer(() => RightFoot.Position + new Vector3(4.5f, 0, 0), ticks: 60);
        float beside = Redness(RightFoot);
        Player.Wait(1);
        Assert.True(spray.ps.IsEmitting);
        Assert.True(run.IsASoundLooping);
        Assert.Equal(beside, Redness(RightFoot));

        // Held still on the foot, it keeps spraying.
        Steer(() => RightFoot.Position, until: () => RightFoot.Get<Collider>()!.Bounds.Contains_IgnoreZ(spray.hitTf.Position));
        Player.Wait(3);
        Player.Hand.Release();
        float left = Redness(RightFoot);
        Assert.Equal(beside - 0.3f, left, tolerance: 0.03f);
        Assert.False(spray.ps.IsEmitting);
        Assert.False(run.IsASoundLooping);
        Player.Wait(0.6f);
        Assert.Equal(spray.showLPos, spray.Node.LocalPosition);
        Assert.Equal(left, Redness(RightFoot));

        float seconds = SprayAway(RightFoot);
        Assert.Equal((left - Tr_Sh_SprayHand.doneBelow) / Tr_Sh_SprayHand.fadePerSecond, seconds, tolerance: 0.5f);
        Assert.False(RightFoot.Get<Collider>()!.Enabled);
        Assert.False(spray.canTouch);
        Player.Wait(0.6f);
        Assert.Equal(0, Redness(RightFoot));

        Player.WaitUntil("the feet to change places", () => Spa.jumpBtn.Node.Active, patience: 2);
        Assert.False(RightFoot.Active);
        Assert.Equal(Tr_SprayMedicine.swapX, RightFoot.LocalPosition.X);
        Assert.Equal(0, LeftFoot.LocalPosition.X);
        SprayAway(LeftFoot);
        Player.WaitUntil("the spray to leave", () => finished > 0, patience: 3);
        Assert.False(spray.Node.Active);
        Player.Wait(2);
        Assert.Equal(1, finished);
        Assert.False(Spa.jumpBtn.Node.Active);
        Assert.False(run.IsASoundLooping);
        Assert.Equal(0, Redness(LeftFoot));

        string[] order = ["shakeBottle", "openBottle", "sprayMist", "sprayMist", "sprayMist"];
        Assert.Equal(order, heard.All.Select(sound => sound.Name).Where(order.Contains));
    }

    [Fact]
    public void TheSkipSoothesTheLeftFootAndTakesTheSprayAwayForGood()
    {
        SprayAway(RightFoot);
        Player.WaitUntil("the skip button", () => Spa.jumpBtn.Node.Active && Player.CanTake(spray), patience: 3);
        Player.Wait(0.6f);
        Player.Tap(Spa.jumpBtn.this_Coll2D);

        Assert.Equal(0, Redness(LeftFoot));
        AssertLeavesOnce();
    }

    /// <summary>
    /// A second finger may press the skip while the spray is held: the hold ends without sending the spray home to be
    /// offered again, so it cannot be caught as it leaves.
    /// </summary>
    [Fact]
    public void ASkipWhileTheSprayIsHeldStopsTheMistAndTheSprayIsNeverOfferedAgain()
    {
        SprayAway(RightFoot);
        Player.WaitUntil("the left foot", () => Spa.jumpBtn.Node.Active && Player.CanTake(spray), patience: 3);
        Take();
        Steer(() => LeftFoot.Position, ticks: 30);
        Assert.True(Redness(LeftFoot) < 1);
        Spa.jumpBtn.OnMouseClick!.Invoke();

        Assert.False(spray.IsHeld);
        Assert.False(spray.ps.IsEmitting);
        Assert.False(run.IsASoundLooping);
        AssertLeavesOnce();
    }

    /// <summary>The left foot done, the skip may still come while the spray flies home or out: it ends once.</summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.9f)]
    public void ASkipAfterTheLeftFootIsDoneStillEndsTheStepOnce(float after)
    {
        SprayAway(RightFoot);
        Player.WaitUntil("the left foot", () => Spa.jumpBtn.Node.Active && Player.CanTake(spray), patience: 3);
        SprayAway(LeftFoot);
        Player.Wait(after);
        Assert.True(Spa.jumpBtn.canClick);
        Player.Tap(Spa.jumpBtn.this_Coll2D);
        AssertLeavesOnce();
    }

    /// <summary>The hall may end the visit at any moment: in the shaking, with the spray held, or as a skipped spray
    /// goes home or leaves. Nothing of the step may go on, nor be heard, after it.</summary>
    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(7, false)]
    [InlineData(0.3f, true)]
    [InlineData(1.5f, true)]
    public void TheStepCanBeLeftAtAnyMoment(float seconds, bool afterRightFoot)
    {
        if (afterRightFoot)
        {
            SprayAway(RightFoot);
            Player.WaitUntil("the skip", () => Spa.jumpBtn.Node.Active && Player.CanTake(spray), patience: 3);
        }

        float end = Player.World.Clock.Time + seconds;
        try
        {
            Player.Game.Ticked += () =>
            {
                if (Player.World.Clock.Time >= end && !Spa.IsDestroyed)
                    throw new TimeUp();
            };
            if (afterRightFoot)
                Spa.jumpBtn.OnMouseClick!.Invoke();
            else
            {
                Player.WaitUntil("the spray to be offered", () => Player.CanTake(spray), patience: 6);
                Take();
                Steer(() => RightFoot.Position, until: () => false);
            }

            Player.Wait(30);
        }
        catch (TimeUp)
        {
        }

        Spa.Node.Destroy();
        Player.Hand.Release();
        AudioManager.Instance.StopAllSound();
        Player.Wait(4);
        Assert.False(run.IsASoundLooping);
        Assert.True(finished <= 1);
    }

    private void AssertLeavesOnce()
    {
        for (int tick = 0; tick < 3 * Clock.TicksPerSecond; tick++)
        {
            Assert.False(spray.CanTouch() && spray.Node.Active, "the leaving spray was offered again");
            Player.Game.Tick();
        }

        Assert.False(spray.Node.Active);
        Assert.Equal(1, finished);
        Assert.False(Spa.jumpBtn.Node.Active);
        Assert.False(run.IsASoundLooping);
    }

    private static float Redness(Node foot) =>
        foot.GetBelow<Skeleton>(includeInactive: true)!.FindSlot(Tr_Sh_SprayHand.rednessSlot)!.Color.A;

    /// <summary>Takes the spray when offered and keeps its mist on the foot until it is done; gives the seconds held.</summary>
    private float SprayAway(Node foot)
    {
        Player.WaitUntil("the spray to be offered", () => Player.CanTake(spray), patience: 10);
        Take();
        float taken = Player.World.Clock.Time;
        Steer(() => foot.Position, until: () => spray.isWorkFin);
        Player.Hand.Release();
        return Player.World.Clock.Time - taken;
    }

    private void Take()
    {
        Player.Hand.MoveTo(Player.SpotOn(spray.this_Coll2D)!.Value);
        Player.Hand.Press();
        Assert.True(spray.IsHeld);
    }

    private sealed class TimeUp : Exception;

    private void Steer(Func<Vector3> to, Func<bool>? until = null, int ticks = int.MaxValue)
    {
        var hands = new CampHands<TravelerCat_Spa>(run);
        int tick = 0;
        hands.Steer("the mist on its place", () => spray.hitTf, to, () => tick++ >= ticks || until?.Invoke() == true);
    }
}
