/*
 * Tests packing up a tent: the cat walks to a tapped peg, a close-up with a jack opens, and the
 * peg is lifted out. The tent and the close-up are separate prefabs, so the constructor puts both
 * under one camp node before it ticks the game. Pull plays one peg from tap to finish, by pumping
 * the lever or by tapping the jack, while OpenCloseUp leaves out the walk and starts the close-up
 * directly. The jack counts lifts in nowLiftTimes until liftTimes is reached, and LeverAt turns a
 * lever angle into a point for the hand.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class PackupTentTests : IDisposable
{
    private readonly StageRun<Tr_PackupTent> run = new("traveler/camp/packupTent.prefab");
    private readonly Tr_Pt_LiftNail closeUp;

    public PackupTentTests()
    {
        // The close-up is the tent's neighbour in the camp.
        var camp = new Node("camp");
        Tent.Node.SetParent(camp);
        closeUp = run.Player.World.Content.Load<Template>("traveler/camp/liftNailGame.prefab").Instantiate(camp)
            .Get<Tr_Pt_LiftNail>()!;
        Player.Game.Tick();
    }

    private Tr_PackupTent Tent => run.Stage;

    private Player Player => run.Player;

    private Tr_Pt_Jack Jack => closeUp.jack;

    public void Dispose() => run.Dispose();

    [Fact]
    public void PegsTakenInAnyOrderAreWalkedToAroundTheTentAndThenTheTentIsPackedAndFollowed()
    {
        int finished = 0;
        Tent.onFin += () => finished++;
        Tent.StartPackUp();
        Vector3 middle = Tent.roadNodeList[1].Position;

        // The right peg from the left of the middle: the cat goes round the front of the tent first.
        bool passedMiddle = false;
        // The callback runs at each check of the wait, and |= keeps one pass within 0.05 of the
        // middle from being lost at later checks.
        Pull(2, byPumping: false, whileWalking: () => passedMiddle |= Vector2.Distance(Cat.Position.XY(), middle.XY()) < 0.05f);
        Assert.True(passedMiddle);
        Assert.False(Tent.nailItems[2].collBtn.canClick);

        passedMiddle = false;
        // The walk from peg 2 to peg 1 must not go by way of the middle.
        Pull(1, byPumping: true, whileWalking: () => passedMiddle |= Vector2.Distance(Cat.Position.XY(), middle.XY()) < 0.05f);
        Assert.False(passedMiddle);

        Pull(0, byPumping: true);
        Assert.All(Tent.nailItems, peg => Assert.Equal(Color.Clear, Tent.skAnim_nail.FindSlot(peg.nailSlotName)!.Color));

        Player.WaitUntil("the bundle to be followed", () => finished > 0, patience: 30);
        Assert.Equal(1, finished);
        Assert.Equal(2.77f, Tent.Node.LocalScale.X, tolerance: 1e-3f);
        Assert.Equal(new Vector2(-7.2f, -1.4f), Tent.Node.LocalPosition.XY());
        Assert.Equal(-0.96f, Tent.Node.FindInChild("packTentAnim").LocalPosition.X, tolerance: 1e-3f);
        Assert.False(Cat.Active);
        Assert.False(run.IsASoundLooping);

        // The bundle's drawing, 3.6 right of its origin, stands in the middle of the view once the view has closed in.
        Assert.InRange(Tent.Node.FindInChild("packTentAnim").Position.X + 3.6f * 2.77f, -1.5f, 1.5f);
    }

    [Fact]
    public void APegTappedWhileTheLastCloseUpFadesGetsACloseUpThatStays()
    {
        Tent.StartPackUp();
        Player.Tap(Tent.nailItems[2].collBtn.this_Coll2D);
        Player.WaitUntil("the close-up", () => closeUp.jack is { canClick: true }, patience: 20);
        // Each pass waits until the jack accepts a click again, since a tap made while the lever
        // swings is ignored.
        while (Jack.nowLiftTimes < Jack.liftTimes)
        {
            Player.WaitUntil("the jack to be ready", () => Jack.canClick, patience: 3);
            Player.Tap(Jack.this_Coll2D);
        }

        // The peg beside it is a short walk away: tapped at once, its close-up opens before the last has faded.
        Player.WaitUntil("the tent to be back", () => Tent.Node.Position.Y < 100, patience: 3);
        Node next = Tent.nailItems[1].nailTf;
        // The hand is put over the peg beforehand, so the tap can follow at once when the peg
        // accepts clicks, while the old close-up is still fading.
        Player.Hand.MoveTo(Player.OnScreen(next.Position + new Vector3(0, 0.3f, 0)));
        Player.WaitUntil("the next peg", () => Tent.nailItems[1].collBtn.canClick, patience: 3);
        Player.Hand.Tap(Player.Hand.Position);
        Player.WaitUntil("the next close-up", () => Jack.canClick, patience: 5);
        // This gives the first close-up's fade time to run out, which must neither hide nor dim
        // the new one.
        Player.Wait(1.5f);
        Assert.True(closeUp.Node.Active);
        Assert.All(closeUp.fadeAnim.fadeTfs, part => Assert.Equal(1, part.GetBelow<Visual>()!.Alpha, tolerance: 1e-3f));
        while (Jack.nowLiftTimes < Jack.liftTimes)
        {
            Player.WaitUntil("the jack to be ready", () => Jack.canClick, patience: 3);
            Player.Tap(Jack.this_Coll2D);
        }

        Player.WaitUntil("the peg to be out", () => Tent.nailItems[1].isFin, patience: 10);
    }

    [Fact]
    public void ThePumpLiftsOncePerPushPastSeventyAndOnlyAfterComingBackAboveSixty()
    {
        Node peg = OpenCloseUp(0);
        Player.Wait(1);
        // The lever rests at 28 degrees.
        Assert.Equal(28, Jack.handleTf.LocalAngles.Z, tolerance: 1e-3f);

        Player.Hand.MoveTo(Player.OnScreen(LeverAt(28, 1.5f)));
        Player.Hand.Press();
        // A lift counts past 70, and the next needs the lever back under 60 first. 75 gives the
        // first lift; 61, 80, 62 and 75 add nothing, as the angle never falls below 60. 50 readies
        // the lever and 72 gives the second lift; 10 readies it again and 200, taken as fully
        // down, gives the third.
        int[] lifts = [.. new[] { 75f, 61, 80, 62, 75, 50, 72, 10, 200 }.Select(angle =>
        {
            Player.Hand.MoveTo(Player.OnScreen(LeverAt(angle, 2)));
            return Jack.nowLiftTimes;
        })];
        // A finger below the pivot points the lever all the way down.
        Assert.Equal([1, 1, 1, 1, 1, 1, 2, 2, 3], lifts);
        Assert.Equal(80, Jack.handleTf.LocalAngles.Z, tolerance: 1e-2f);

        Player.Hand.MoveTo(Player.OnScreen(LeverAt(5, 2)));
        // The lever turns only between 28 and 80 degrees, so a finger at 5 leaves it at its
        // resting angle.
        Assert.Equal(28, Jack.handleTf.LocalAngles.Z, tolerance: 1e-2f);
        Player.Hand.Release();
        Assert.True(Jack.canClick);
        Assert.Equal(3, Jack.nowLiftTimes);
        Assert.True(peg.LocalPosition.Y > Jack.nailDefLPos.Y);
    }

    [Fact]
    public void APegNeedsSixOrSevenLifts()
    {
        OpenCloseUp(1);
        var counts = new HashSet<int>();
        // ReadyLift sets liftTimes anew at each call; with 40 calls, missing either 6 or 7 is very
        // unlikely if both are about equally frequent.
        for (int i = 0; i < 40; i++)
        {
            Jack.ReadyLift(new Node("peg"), Vector3.One, () => { });
            counts.Add(Jack.liftTimes);
        }

        Assert.Equal([6, 7], counts.Order());
    }

    [Fact]
    public void TheLeverRestsOnceThePegIsOut()
    {
        Node peg = OpenCloseUp(1);
        Player.Wait(1);
        Node end = closeUp.nailBgs[1].FindInChild("nail_end");
        Player.Hand.MoveTo(Player.OnScreen(LeverAt(28, 1.5f)));
        Player.Hand.Press();
        while (Jack.nowLiftTimes < Jack.liftTimes)
        {
            Player.Hand.MoveTo(Player.OnScreen(LeverAt(78, 2)));
            // 78 is past 70 and gives the lift; 40 is under 60 and readies the next one.
            Player.Hand.MoveTo(Player.OnScreen(LeverAt(40, 2)));
        }

        // The last lift takes the lever out of the hand while the button is still down.
        Assert.False(Jack.handleTf.Get<TouchItem>()!.IsHeld);
        Player.Hand.Release();
        Player.Wait(0.6f);
        // The node nail_end marks the place where the peg must come to rest.
        Assert.Equal(end.LocalPosition, peg.LocalPosition);

        // No wiggle comes back to a lever that has nothing left to lift.
        var angles = new List<float>();
        for (int i = 0; i < 5 * Clock.TicksPerSecond; i++)
        {
            Player.Game.Tick();
            angles.Add(Jack.handleTf.LocalAngles.Z);
        }

        Assert.All(angles, angle => Assert.Equal(28, angle, tolerance: 1e-2f));
        Assert.False(Jack.canClick);
    }

    [Fact]
    public void ATapLiftsOnceAndAcceptsNothingUntilTheLeverHasSwungBack()
    {
        OpenCloseUp(2);
        Player.Wait(1);
        Player.Tap(Jack.this_Coll2D);
        Assert.Equal(1, Jack.nowLiftTimes);
        Player.Tap(Jack.this_Coll2D);
        Assert.Equal(1, Jack.nowLiftTimes);

        // After 1.3 s the lever has swung back, so the next tap counts.
        Player.Wait(1.3f);
        Player.Tap(Jack.this_Coll2D);
        Assert.Equal(2, Jack.nowLiftTimes);
    }

    private Node Cat => Tent.cat.Node;

    /// <summary>Opens the close-up as a tapped peg would, and gives its peg.</summary>
    private Node OpenCloseUp(int nailIndex)
    {
        // The tent only runs the routine here; with empty callbacks it is not told how the
        // close-up goes.
        Tent.StartRoutine(closeUp.PlayLiftNailGame(nailIndex, () => { }, () => { }));
        return closeUp.nailBgs[nailIndex].FindInChild("nail");
    }

    /// <summary>A point on the line from the lever's pivot, at an angle from straight up, turned to the left.</summary>
    private Vector3 LeverAt(float degrees, float reach)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180);
        // At 0 degrees the point is straight above the pivot, at 90 straight to its left. For 28
        // degrees and a reach of 2 the offset is about (-0.94, 1.77).
        return Jack.handleTf.Position + new Vector3(-sin, cos, 0) * reach;
    }

    private void Pull(int nailIndex, bool byPumping, Action? whileWalking = null)
    {
        Player.Tap(Tent.nailItems[nailIndex].collBtn.this_Coll2D);
        Player.WaitUntil("the close-up", () =>
        {
            whileWalking?.Invoke();
            return closeUp.jack is { canClick: true };
        }, patience: 20);
        // The tent is parked at a height of 500 while the close-up is on show, and is back at 0
        // when the peg is out.
        Assert.Equal(500, Tent.Node.Position.Y);

        if (byPumping)
        {
            Player.Hand.MoveTo(Player.OnScreen(LeverAt(28, 1.5f)));
            Player.Hand.Press();
            // The lever leaves the hand at the last lift, so IsHeld ends the loop with no need to
            // count lifts.
            while (Jack.handleTouchItem.IsHeld)
            {
                Player.Hand.MoveTo(Player.OnScreen(LeverAt(78, 2)));
                Player.Hand.MoveTo(Player.OnScreen(LeverAt(40, 2)));
            }

            Player.Hand.Release();
        }
        else
        {
            while (Jack.nowLiftTimes < Jack.liftTimes)
            {
                Player.WaitUntil("the jack to be ready", () => Jack.canClick, patience: 3);
                Player.Tap(Jack.this_Coll2D);
            }
        }

        Player.WaitUntil("the peg to be out", () => Tent.nailItems[nailIndex].isFin, patience: 10);
        Assert.Equal(0, Tent.Node.Position.Y, tolerance: 1e-3f);
        // It is the cat's nailPoint, not its origin, that must stand within 0.02 of the peg.
        Assert.InRange(Vector2.Distance(Tent.nailItems[nailIndex].nailTf.Position.XY(), Tent.cat.nailPoint.Position.XY()), 0, 0.02f);
    }
}
