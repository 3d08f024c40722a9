/*
 * Checks the host cat's spa visit, from single movements of the stage up to runs of several
 * treatment steps. Each test case has its own stage; StartAt cuts off the routine that is running
 * and starts the visit at a chosen step, after which PlayUntil lets the scripted pointer work
 * until a condition holds. The steps share the stage's state, above all isRightEar, the head, the
 * towel and the skip button, so a test that enters midway first puts in place what earlier steps
 * would have left. Many tests wait a little after the work is done, so that fades settle and an
 * event raised twice would be counted.
 */
using Purrlour.Game.Host;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class SpaFrameTests : IDisposable
{
    private readonly StageRun<HostCat_Spa> run = new("host/spa/spa.prefab");

    private HostCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true, -14.79f, 3.31f, 0f, -11.4f, 8.2f, -55f)]
    [InlineData(false, 13.4f, 4.86f, 116.56f, 7.01f, 7.19f, 55f)]
    public void TurningToAnEarTakesItAtOnceAndTheHeadAndTowelThereInASecond(
        bool toRight, float x, float y, float turn, float towelX, float towelY, float towelTurn)
    {
        Player.Game.Tick();
        Spa.StopAllRoutines();
        // Starting from the opposite ear makes the check after the call meaningful: isRightEar
        // must change within SwitchEar, not when the movement ends.
        Spa.isRightEar = !toRight;
        // The turn moves the head in x and y only, so its depth is noted beforehand and expected
        // back unchanged.
        float headZ = Spa.catHeadTf.LocalPosition.Z;
        bool done = false;
        Spa.SwitchEar(toRight, () => done = true, resetScale: true);
        Assert.Equal(toRight, Spa.isRightEar);

        // The two waits bracket the one-second turn: not done at 0.95 s, done at 1.05 s.
        Player.Wait(0.95f);
        Assert.False(done);
        Player.Wait(0.1f);
        Assert.True(done);
        AssertNear(new Vector3(x, y, headZ), Spa.catHeadTf.LocalPosition);
        Assert.Equal(turn, Spa.catHeadTf.LocalAngles.Z, tolerance: 0.01f);
        Assert.Equal(1, Spa.catHeadTf.LocalScale.X, tolerance: 1e-3f);
        AssertNear(new Vector3(towelX, towelY, 6), Spa.bg_2Tf.LocalPosition);
        // The towel's turn to the right is expected as -55, but the angle may be read as 305;
        // NearZero brings both to the same number.
        Assert.Equal(towelTurn, NearZero(Spa.bg_2Tf.LocalAngles.Z), tolerance: 0.01f);
        Assert.Equal(2.5f, Spa.bg_2Tf.LocalScale.X, tolerance: 1e-3f);

        // No time passes between this call and the checks, so the towel must be put back at once
        // and not by a movement.
        Spa.ResetBg2();
        AssertNear(new Vector3(0.008f, -1.53f, 6), Spa.bg_2Tf.LocalPosition);
        Assert.Equal(1, Spa.bg_2Tf.LocalScale.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheInnerEarsSlideTwentySixApartAndOnlyTheNewOneStays(bool toRight)
    {
        Player.Game.Tick();
        Spa.StopAllRoutines();
        bool done = false;
        Spa.SwitchInsideEar(toRight, () => done = true);
        Assert.Equal(toRight, Spa.isRightEar);
        // Measured before any time has passed: the two ears must already stand 26 apart when the
        // slide begins. After it, the chosen ear is at x = 0 and the other is hidden.
        Assert.Equal(26, Spa.insideREarTf.LocalPosition.X - Spa.insideLEarTf.LocalPosition.X, tolerance: 1e-4f);

        Player.Wait(1.05f);
        Assert.True(done);
        Assert.Equal(toRight, Spa.insideREarTf.Active);
        Assert.Equal(!toRight, Spa.insideLEarTf.Active);
        Assert.Equal(0, Spa.nowInsideEarTf.LocalPosition.X, tolerance: 1e-4f);
    }

    [Fact]
    public void TheSkipButtonStartsHiddenAndTakesNoClickUntilItHasSlidOut()
    {
        Player.Game.Tick();
        Assert.True(Spa.isRightEar);
        Assert.False(Spa.jumpBtn.Node.Active);

        Spa.ShowHideJumpBtn(true);
        Player.Wait(0.6f);
        Assert.Equal(-0.52f, Spa.jumpBtn.Node.LocalPosition.Y, tolerance: 1e-3f);
        Assert.True(Spa.jumpBtn.canClick);

        Spa.ShowHideJumpBtn(false);
        // Clicks are refused from the moment the button starts to leave. Once it is gone canClick
        // is true again, so it is the node's Active, not canClick, that tells whether the button
        // is on offer.
        Assert.False(Spa.jumpBtn.canClick);
        Player.Wait(0.6f);
        Assert.True(Spa.jumpBtn.canClick);
        Assert.False(Spa.jumpBtn.Node.Active);
    }

    [Fact]
    public void TheHostComesInAndTheRattleIsHeldUntilItHasShakenLongEnough()
    {
        var rattle = Spa.Node.FindInChild<Ho_ShakeRattleHand>("shakeRattleHand");
        var heard = new SoundsHeard(Player.Game);
        Player.WaitUntil("the rattle", () => Player.CanTake(rattle), patience: 15);
        // Bounds the length of the host's entrance, since the rattle can be taken only when that
        // is over.
        Assert.InRange(Player.World.Clock.Time, 9, 11.5f);

        Player.Hand.MoveTo(Player.OnScreen(rattle.this_Coll2D.Bounds.Center));
        Player.Hand.Press();
        // A second and a half of shaking is too little: letting go now must leave the work
        // unfinished and stop the looping sound.
        Player.Wait(1.5f);
        Player.Hand.Release();
        Assert.False(rattle.isWorkFin);
        Assert.False(run.IsASoundLooping);

        // The rattle cannot be picked up again until it is back, so the second hold waits for
        // CanTake.
        Player.WaitUntil("the rattle back home", () => Player.CanTake(rattle));
        Player.Hand.MoveTo(Player.OnScreen(rattle.this_Coll2D.Bounds.Center));
        Player.Hand.Press();
        Player.WaitUntil("the rattle to have shaken long enough", () => rattle.isWorkFin, patience: 3);
        Player.Hand.Release();
        // The work ends when progress reaches 1; the margin allows for the last step going
        // slightly past it.
        Assert.InRange(rattle.progress, 1, 1.1f);
        Assert.False(run.IsASoundLooping);

        Player.WaitUntil("the rattle to leave", () => !rattle.Node.Active, patience: 5);
        Assert.False(Spa.anim_1_1.transform.Active);
        Assert.Equal(0, Spa.anim_1_1.transform.Position.Z);
        Assert.Equal(1, heard.Count("takeOffHeadWear"));
    }

    [Fact]
    public void TheOpeningStepsPlayThroughByThePointerAlone()
    {
        // Only this step is started by the test. Wiping, the feather, the ointment and the
        // threading must each follow from the step before, so a step that fails to hand over makes
        // a later PlayUntil fail.
        StartAt(Spa.Next_TakeOffEaring());
        var scene = Spa.Node.FindInChild<Ho_TakeOffEaring>("takeOffEaring");
        int finished = 0;
        scene.onFin += () => finished++;
        Player.PlayUntil("the earrings on the plate", () => finished > 0, HostSpa.Steps);

        // An earring is drawn in two places: on the plate as a node and on the cat as a skeleton
        // slot. Once taken off, the first must be showing and the second fully transparent.
        Assert.All(["earring_l", "earring_r"], name => Assert.True(scene.plateTf.FindInChild(name).Active));
        Assert.All(["host.earringL", "host.earringR"], slot => Assert.Equal(0, scene.skAnim.FindSlot(slot)!.Color.A));
        Assert.Empty(scene.wearHand.earingItems);

        var wipe = Spa.Node.FindInChild<Ho_WipeEaring>("wipeEaring");
        // The head appears before the wiping scene has gone, which is why the checks on the
        // stage's position and on the hidden scene wait two seconds more.
        Player.PlayUntil("the head on the towel", () => Spa.catHeadTf.Active, HostSpa.Steps);
        Assert.Empty(wipe.dirtySRs);
        Assert.All(wipe.Node.FindInChild("dirtyPar").Children, spot => Assert.Equal(0, spot.Get<Sprite>()!.Alpha));
        Player.Wait(2);
        Assert.Equal(0, Spa.Node.LocalPosition.X, tolerance: 1e-4f);
        Assert.False(wipe.Node.Active);
        Assert.False(Spa.alcoholBottleTf.Active);
        Assert.False(run.IsASoundLooping);

        var feather = Spa.Node.FindInChild<Ho_FeatherHand>("featherHand");
        Player.PlayUntil("the ears at rest", () => feather.isWorkFin, HostSpa.Steps);
        Node normal = Spa.catHeadTf.Child("normalEars")!;
        // The resting place of an ear is given by the child of the same name under normalEars, so
        // the feather's work must end with both ears exactly there.
        Assert.All((Node[])[Spa.lEarTf, Spa.rEarTf], ear =>
            AssertNear(normal.Child(ear.Name)!.LocalPosition, ear.LocalPosition));
        Player.WaitUntil("the close-up of the right ear", () => !feather.Node.Active, patience: 5);
        Player.Wait(2.5f);
        // This is the same head position that SwitchEar(true) reaches, and the towel has the same
        // 2.5 scale: the feather step has to end in the close-up of the right ear.
        AssertNear(new Vector3(-14.79f, 3.31f, 3), Spa.catHeadTf.LocalPosition);
        Assert.Equal(2.5f, Spa.bg_2Tf.LocalScale.X, tolerance: 1e-3f);
        Assert.False(run.IsASoundLooping);

        var ointment = Spa.Node.FindInChild<Ho_RelieveRednessHand>("relieveRednessHand");
        Player.PlayUntil("the ointment to have soothed both ears", () => ointment.isWorkFin, HostSpa.Steps);
        Assert.All((Node[])[Spa.lEarTf, Spa.rEarTf], ear =>
            Assert.Equal(0, ear.FindInChild<Sprite>("dirty").Alpha));
        Assert.True(Spa.isRightEar);
        // The grime is gone when the ointment's work ends, but the redness fades over the
        // following seconds, so it is checked only after this wait.
        Player.Wait(3.1f);
        Assert.All(ointment.rednessDetails, ear => Assert.Equal(0, ear.rednessSR.Alpha, tolerance: 1e-3f));
        Assert.False(run.IsASoundLooping);

        var threading = Spa.Node.FindInChild<Ho_LineGame>("xian");
        int threaded = 0;
        threading.onFin += () => threaded++;
        Player.PlayUntil("both ears threaded", () => threaded > 0, HostSpa.Steps);
        Assert.False(threading.line.Node.Active);
        // Threading finishes on the left ear, unlike the ointment before it, which returns to the
        // right.
        Assert.False(Spa.isRightEar);
        Player.Wait(2);
        Assert.All((Node[])[Spa.lEarTf, Spa.rEarTf], ear => Assert.All(["zangwu1", "zangwu2"], grime =>
            Assert.Equal(0, ear.FindInChild<Sprite>(grime).Alpha, tolerance: 1e-3f)));
        Assert.False(threading.Node.Active);
        // Checked again after the wait, so a second onFin during the closing fades would be
        // caught.
        Assert.Equal(1, threaded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingTheLeftEarWipeSoothesTheRednessOnceWhenEverItIsClicked(bool afterTheWork)
    {
        // Listening starts before the step does, so the counts at the end cover the right ear as
        // well as the left.
        var heard = new SoundsHeard(Player.Game);
        StartAt(Spa.Next_WipeEar());
        // The wiping step relies on the head and the towel being in view already; entered
        // directly, it has no earlier step to show them.
        Spa.catHeadTf.Show();
        Spa.bg_2Tf.Show();
        var towel = Spa.Node.FindInChild<Ho_WipeEarHand>("wipeEarHand");
        // Having the left ear up and the towel free means that the right ear has been wiped in
        // full, so the skip applies to the left one alone.
        Player.PlayUntil("the left ear", () => !Spa.isRightEar && Player.CanTake(towel), HostSpa.Steps);
        if (afterTheWork)
            Player.PlayUntil("the left ear wiped", () => towel.isWorkFin, HostSpa.Steps);

        Player.Tap(Spa.jumpBtn.Node.Get<Collider>()!);
        Player.Wait(8);
        Assert.False(towel.Node.Active);
        Assert.False(Spa.lEarTf.FindInChild("dirty").Active);
        // Both the finished work and the click can lead on to the redness step; opening the tube
        // once shows that it was started by only one of them.
        Assert.Equal(1, heard.Count("openTube"));
        Assert.Equal(2, heard.Count("click"));
        Assert.False(Spa.jumpBtn.Node.Active);
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void TheDryerCannotBeTakenBeforeItHasShownHowAndThenDriesEachEarLeftFirst()
    {
        StartAt(Spa.Next_Blow());
        var dryer = Spa.Node.FindInChild<Ho_BlowHand>("blowHand");
        Player.WaitUntil("the dryer", () => dryer.Node.Active, patience: 5);
        var heard = new SoundsHeard(Player.Game);
        bool offered = false;
        // Goes tick by tick for at most 4 s, because waiting for the dryer to be takeable would
        // not notice a moment when it could be touched too early. In each tick it must either be
        // fully on offer or not be touchable.
        for (int tick = 0; tick < 4 * Clock.TicksPerSecond && !offered; tick++)
        {
            offered = Player.CanTake(dryer);
            Assert.True(offered || !dryer.canTouch, "the dryer is touchable before it has shown how it blows");
            Player.Game.Tick();
        }

        Assert.True(offered);
        Assert.Equal(1, heard.Count("bringBlowTool"));
        Assert.False(Spa.isRightEar);

        Player.PlayUntil("both ears dry", () => !dryer.Node.Active, HostSpa.Steps);
        Assert.All((Node[])[Spa.lEarTf, Spa.rEarTf], ear => Assert.False(ear.FindInChild("zangwu_huangsui").Active));
        // The left ear was first, so ending on the right one shows that both had their turn.
        Assert.True(Spa.isRightEar);
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void CreamIsSpreadThenRubbedInOnEachEarUntilItIsPink()
    {
        StartAt(Spa.Next_ApplyCream());
        var cream = Spa.Node.FindInChild<Ho_ApplyCream>("applyCream");
        int finished = 0;
        cream.onFin += () => finished++;
        Player.PlayUntil("both ears creamed", () => finished > 0, HostSpa.Steps);
        Player.Wait(2);

        Assert.Equal(1, finished);
        Assert.All((Node[])[Spa.lEarTf, Spa.rEarTf], ear =>
        {
            // The two sprites change over: one must end fully visible and the other fully
            // transparent, on both ears.
            Assert.Equal(1, ear.FindInChild<Sprite>("zl10_4_3").Alpha, tolerance: 1e-3f);
            Assert.Equal(0, ear.FindInChild<Sprite>("zl10_2_2").Alpha, tolerance: 1e-3f);
        });
        Assert.True(Spa.isRightEar);
        Assert.False(run.IsASoundLooping);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingTheLeftEarsCreamEndsTheStepOnceWhenEverItIsClicked(bool afterTheWork)
    {
        StartAt(Spa.Next_ApplyCream());
        var cream = Spa.Node.FindInChild<Ho_ApplyCream>("applyCream");
        var hand = cream.Node.FindInChild<Ho_Ac_CreamHand>("creamHand");
        int finished = 0;
        cream.onFin += () => finished++;
        Player.PlayUntil("the left ear", () => !Spa.isRightEar && Player.CanTake(hand), HostSpa.Steps);
        if (afterTheWork)
        {
            // The button is still offered for 0.6 s after the work; the pointer that did it cannot get there in time,
            // so the click comes as a second finger's would.
            Player.PlayUntil("the left ear creamed", () => hand.isWorkFin, HostSpa.Steps);
            // Half of the 0.6 s during which the button is still offered, so the click lands
            // between the end of the work and the button's leaving.
            Player.Wait(0.3f);
            Spa.jumpBtn.OnMouseClick!();
        }
        else
        {
            Player.Tap(Spa.jumpBtn.Node.Get<Collider>()!);
        }

        Player.Wait(6);
        Assert.Equal(1, finished);
        Assert.False(hand.Node.Active);
        // The skipped ear must look the same as one creamed by hand, so this holds for both cases.
        Assert.Equal(1, Spa.lEarTf.FindInChild<Sprite>("zl10_4_3").Alpha);
        Assert.False(Spa.jumpBtn.Node.Active);
        Assert.False(run.IsASoundLooping);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheMassagePointsOfEachEarArePressedAndTheLeftEarMayBeSkipped(bool skip, bool afterTheWork)
    {
        StartAt(Spa.Next_ApplyCream());
        var cream = Spa.Node.FindInChild<Ho_ApplyCream>("applyCream");
        var massage = cream.Node.FindInChild<Ho_MassageHand>("massageHand");
        var heard = new SoundsHeard(Player.Game);
        // By now the right ear has been massaged in full, which accounts for one "massageFin" in
        // the count at the end.
        Player.PlayUntil("the left ear's massage", () => !Spa.isRightEar && Player.CanTake(massage), HostSpa.Steps);
        Assert.False(Spa.rEarTf.FindInChild("massageTars").Active);
        // Tested before skip, so the three rows mean: massage by hand, skip before the work, and
        // click skip after the work is done.
        if (afterTheWork)
        {
            Player.PlayUntil("the left ear massaged", () => massage.isWorkFin, HostSpa.Steps);
            Player.Wait(0.3f);
            Spa.jumpBtn.OnMouseClick!();
        }
        else if (skip)
        {
            Player.Tap(Spa.jumpBtn.Node.Get<Collider>()!);
        }
        else
        {
            Player.PlayUntil("the left ear massaged", () => massage.isWorkFin, HostSpa.Steps);
        }

        Player.Wait(3);
        Assert.False(cream.Node.Active);
        Assert.False(massage.Node.Active);
        Assert.False(Spa.lEarTf.FindInChild("massageTars").Active);
        // The right ear gives one sound, and the left adds another unless it was skipped
        // beforehand. For skip and afterTheWork both true the condition is false and 2 is
        // expected, since the late click comes after the left ear's work.
        Assert.Equal(skip && !afterTheWork ? 1 : 2, heard.Count("massageFin"));
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void EachOilySpotIsBlottedDryOnTheLeftEar()
    {
        Player.Game.Tick();
        Spa.catHeadTf.Show();
        // SwitchEar sets isRightEar at once, so the step that follows finds the left ear chosen
        // although no time is given for the head to turn.
        Spa.SwitchEar(false, resetScale: true);
        StartAt(Spa.Next_AbsorbOil());
        var oil = Spa.Node.FindInChild<Ho_AbsorbOil>("absorbOil");
        int finished = 0;
        oil.onFin += () => finished++;
        Player.PlayUntil("the oil blotted", () => finished > 0, HostSpa.Steps);

        var hand = oil.Node.FindInChild<Ho_AbsorbHand>("absorbHand");
        // A blotted spot no longer takes touches, and its two skeleton slots have changed over:
        // the one in Fade1_slotName is opaque, the one in Fade0_slotName transparent.
        Assert.All(hand.seatSetails, seat =>
        {
            Assert.False(seat.seatColl2D.Enabled);
            Assert.Equal(1, oil.skAnim.FindSlot(seat.Fade1_slotName)!.Color.A);
            Assert.Equal(0, oil.skAnim.FindSlot(seat.Fade0_slotName)!.Color.A);
        });
        Assert.False(Spa.lEarTf.Active);
        Player.Wait(1.2f);
        Assert.False(oil.Node.Active);
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void TheEarringsWaitForThePawAndAreHungBackInTheirOwnEars()
    {
        StartAt(Spa.Next_WearEaring());
        var wear = Spa.Node.FindInChild<Ho_WearEaring>("wearEaring");
        int finished = 0;
        wear.onFin += () => finished++;
        // The pattern is also false while plateTf is null, so the wait may begin before the dish
        // has been set.
        Player.WaitUntil("the dish", () => wear.plateTf is { ActiveInWorld: true }, patience: 5);
        while (!Player.CanTake(wear.wearHand))
        {
            // Asked again in each tick until the paw is free, so an earring that could be taken
            // for even one tick would fail the test.
            Assert.All(wear.EaringItems, item => Assert.False(Player.CanTake(item)));
            Player.Game.Tick();
        }

        Player.PlayUntil("the earrings on", () => finished > 0, HostSpa.Steps);
        Assert.All(wear.wearHand.tarSeats, seat => Assert.True(seat.Children[0].Active));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AnEarringJustHungOrAnotherTakenWhileOneIsCarriedStaysWhereItIs()
    {
        StartAt(Spa.Next_WearEaring());
        var wear = Spa.Node.FindInChild<Ho_WearEaring>("wearEaring");
        int finished = 0;
        wear.onFin += () => finished++;
        Player.WaitUntil("the paw", () => Player.CanTake(wear.wearHand), patience: 10);
        Ho_WearHand hand = wear.wearHand;

        // A quick tap on one earring puts it on the paw, and the other is tapped as the dish slides away.
        Ho_We_EaringItem first = wear.EaringItems[0], second = wear.EaringItems[1];
        Player.Hand.Tap(Player.OnScreen(first.holdPoint.Position));
        Assert.Same(first, hand.holdEaring);
        Player.Wait(0.3f);
        // The dish must still be there, or the second tap would hit nothing and prove nothing.
        Assert.True(wear.plateTf.Active);
        Player.Hand.Tap(Player.OnScreen(second.this_Coll2D!.Bounds.Center));
        Assert.Same(first, hand.holdEaring);
        Assert.Same(second.defPar, second.Node.Parent);

        // Hung and let go at once, the earring is taken again as it settles into its seat, and pulled away.
        Player.WaitUntil("the paw home", () => Player.CanTake(hand), patience: 3);
        // An earring's own seat is the one whose name is contained in the earring's name.
        Node seat = hand.tarSeats.Find(each => first.Node.Name.Contains(each.Name))!;
        Player.Hand.MoveTo(Player.OnScreen(hand.hitPoint.Position));
        Player.Hand.Press();
        // Steers by the gap between the seat and the earring's holding point, not the pointer, and
        // stops when the game itself takes the earring off the paw.
        while (hand.holdEaring is not null)
            Player.Hand.StepTowards(Player.Hand.Position + Player.OnScreen(seat.Position) - Player.OnScreen(first.holdPoint.Position));
        Player.Hand.Release();
        Player.Hand.MoveTo(Player.OnScreen(first.this_Coll2D!.Bounds.Center));
        Player.Hand.Press();
        // Drags towards the middle of the screen right after the earring was hung; it must keep
        // the seat as its parent instead of following the finger.
        Player.Hand.MoveTo(Screen.Size / 2);
        Player.Wait(0.5f);
        Player.Hand.Release();
        Assert.Null(hand.holdEaring);
        Assert.Same(seat, first.Node.Parent);

        Player.PlayUntil("the earrings on", () => finished > 0, HostSpa.Steps);
        Assert.All(hand.tarSeats, each => Assert.True(each.Children[0].Active));
    }

    [Fact]
    public void TheVisitClosesWithTheLofiSceneTwoSecondsBeforeTheWalkOutEnds()
    {
        var raised = new List<(string What, float At)>();
        Spa.toShowLofi += () => raised.Add(("lofi", Player.World.Clock.Time));
        Spa.onFinAll += () => raised.Add(("end", Player.World.Clock.Time));
        var heard = new SoundsHeard(Player.Game);
        StartAt(Spa.Next_LookMirror());
        Player.WaitUntil("the end", () => raised.Count == 2, patience: 40);

        Assert.Equal(["lofi", "end"], raised.ConvertAll(each => each.What));
        Assert.Equal(2, raised[1].At - raised[0].At, tolerance: 0.05f);
        Assert.Equal(2, heard.Count("drink"));
        float poured = heard.All.Find(sound => sound.Name == "pourTea")!.At;
        // Find returns the first match, so this measures from the pouring to the first of the two
        // drinks: 7.1 - 1.4 = 5.7 s.
        Assert.Equal(7.1f - 1.4f, heard.All.Find(sound => sound.Name == "drink")!.At - poured, tolerance: 0.05f);
        Assert.False(run.IsASoundLooping);
    }

    /// <summary>Starts the stage at a step, as the step before it would leave it.</summary>
    private void StartAt(IEnumerator<Wait> step)
    {
        // The order matters: after one tick the stage's opening routine is there to be stopped,
        // and the new step starts only when nothing else is running. The animation's time scale is
        // set back to 1 because a routine cut off midway may have left it changed.
        Player.Game.Tick();
        Spa.StopAllRoutines();
        Spa.anim_1_1.transform.Hide();
        Spa.anim_1_1.skAnim.TimeScale = 1;
        Spa.StartRoutine(step);
    }

    /// <summary>
    /// Maps an angle above 180 to its negative equal, so 305 becomes -55 while 55 and 180 stay as
    /// they are.
    /// </summary>
    private static float NearZero(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
