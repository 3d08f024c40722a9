/*
 * Plays the spa from its door to the walk out with the automatic player and checks the stage at
 * chosen moments. Each test names a condition, and PlayUntil works through FisherSpa.Steps until
 * it holds; WaitUntil and Wait let time pass for animations and fades. The conditions come in the
 * order of the visit, since a later one can only be reached by playing what precedes it. Nodes and
 * animation entries are often kept in locals before a change, so that the same object can be
 * examined after the spa has moved on.
 */
using Purrlour.Game.Fisher;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>
/// The spa's steps played by the pointer alone: in at the door, the flower, the bowl, the towel, the green mask, the mask
/// made at the table and the golden mask.
/// </summary>
public sealed class SpaPlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no case
    /// inherits another's progress.
    /// </summary>
    private readonly StageRun<FisherCat_Spa> run = new("fisher/spa/spa.prefab");

    public void Dispose() => run.Dispose();

    /// <summary>The hall may end the visit at any moment: whatever was going on must end quietly with the stage.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(14)]
    [InlineData(33)]
    [InlineData(45)]
    [InlineData(58)]
    public void TheSpaCanBeLeftAtAnyMoment(float seconds)
    {
        run.Player.PlayUntil($"{seconds} s into the spa", () => run.Player.World.Clock.Time >= seconds, FisherSpa.Steps);
        run.Player.Hand.Release();
        run.Stage.Node.Destroy();
        // The sounds are stopped apart from the stage because AudioManager is a shared instance,
        // not a part of the destroyed node.
        AudioManager.Instance.StopAllSound();
        // Twelve seconds give delayed work time to come due, so that anything still reaching for
        // the destroyed stage, or starting a looping sound, shows itself.
        run.Player.Wait(12);
        Assert.True(run.Stage.IsDestroyed);
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void EachLayerRetiresBehindTheNextExceptTheFirstWhichStaysForTheAttendantsPaw()
    {
        FisherCat_Spa spa = run.Stage;
        run.Player.Game.Tick();
        // Both nodes are taken now because anim_1 is about to refer to the other layer, and the
        // checks below are about the nodes themselves.
        Node first = spa.anim_1.transform, second = spa.anim_2.transform;
        // The entry is kept since Current() will answer with another animation once the next
        // begins, while this one still tells when it is done.
        TrackEntry walkIn = spa.anim_1.skAnim.Current()!;
        run.Player.WaitUntil("the walk in", () => walkIn.IsDone);
        run.Player.Wait(1.1f);
        Assert.True(first.Active);
        // The first layer is not switched off but set back to a depth of 7. The second, checked
        // further down, is switched off and keeps its depth of 0.
        Assert.Equal(7, first.Position.Z, 3);
        Assert.Same(second, spa.anim_1.transform);

        run.Player.PlayUntil("the wash", () => spa.anim_1.skAnim.Current()?.Name == "0_3_4", FisherSpa.Steps);
        run.Player.Wait(1.1f);
        Assert.False(second.Active);
        Assert.Equal(0, second.Position.Z, 3);
    }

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
        // The painted sprite is checked a second after the work is finished, which gives it time
        // to fade.
        run.Player.Wait(1);
        Assert.Equal(0, brush.paintSR.Alpha);
        Assert.Null(run.Stage.catSkAnim.FindSlot("jiaozhi")!.Attachment);
    }

    [Fact]
    public void TheFisherMixesItsOwnMaskAtTheTableAndWearsItForAMassage()
    {
        FisherCat_Spa spa = run.Stage;
        var making = spa.Node.FindInChild<Fi_SelfMakeMask>("selfMakeMask");
        // The stage slides past 23 while the table lies at -23.1 within it, so the two nearly
        // cancel and the table comes to the middle.
        run.Player.PlayUntil("the table in view", () => making.Node.Active && spa.Node.LocalPosition.X > 23,
            FisherSpa.Steps);
        Assert.Equal(-23.1f, making.Node.LocalPosition.X, 3);

        var stir = making.Node.FindInChild<Fi_MixMatter>("mixMatter");
        // The item must be shown as well as untouchable, or a hidden one could pass for finished.
        run.Player.PlayUntil("the mask stirred", () => stir.Node.Active && !stir.CanTouch(), FisherSpa.Steps);
        Assert.True(making.skAnim.Current()!.ClipTime >= Fi_MixMatter.StirSeconds);
        Assert.All(new[] { making.milk, making.honey, making.flower, making.leaf }, item => Assert.False(item.Node.Active));
        Assert.True(making.smashFlower.smashHand.isWorkFin);

        var brush = spa.Node.FindInChild<Fi_MaskHand_Yellow>("maskHand_2");
        run.Player.PlayUntil("the golden mask on", () => brush.isWorkFin, FisherSpa.Steps);
        Assert.False(making.Node.Active);
        Assert.Equal(0, spa.Node.LocalPosition.X, 3);

        run.Player.PlayUntil("the massage", () => spa.anim_1.skAnim.Current()?.Name == "3_8", FisherSpa.Steps);
        // The expected depth is read from the face itself, so only its place across and up is
        // really compared.
        Near(new Vector3(0.089f, -0.121f, spa.catTf.LocalPosition.Z), spa.catTf.LocalPosition);
        Assert.Equal(0.81f, spa.catTf.LocalScale.X, 3);

        var cloth = spa.Node.FindInChild<Fi_WipeYellowMaskHand>("wipeYellowMask");
        run.Player.PlayUntil("the golden mask wiped away", () => cloth.isWorkFin, FisherSpa.Steps);
        Assert.False(spa.anim_1.transform.Active);
        // The face was shrunk to 0.81 for the massage, and must have its full size back once the
        // mask is wiped away.
        Assert.Equal(1, spa.catTf.LocalScale.X, 3);
        Node layer = spa.catTf.FindInChild("yellowFaceMask");
        Assert.False(layer.Children[0].Active || layer.FindInChild("wipe").Active);
    }

    [Fact]
    public void ThePurpleMaskIsBrushedOnRolledUnderCucumberSlicesAndTornOff()
    {
        FisherCat_Spa spa = run.Stage;
        var brush = spa.Node.FindInChild<Fi_MaskHand_Purple>("maskHand_3");
        run.Player.PlayUntil("the purple brush dipped", () => brush.Node.Active && brush.CanTouch(), FisherSpa.Steps);
        Near(Fi_MaskHand_Purple.DippedHome, brush.localPos);
        Assert.Equal(0, brush.Node.Children[0].GetBelow<Skeleton>()!.FindSlot("2_5")!.Color.A);

        var hand = spa.Node.FindInChild<Fi_CucumberHand>("cucumberHand");
        // A child under each target point means that a slice lies there. isPutOn tells the two
        // passes apart: it is true here, and false in the wait for the slices to come back to the
        // plate.
        run.Player.PlayUntil("slices on the eyes", () => hand.isPutOn && !hand.IsPassLive && hand.Node.Active
            && hand.tarPoints.TrueForAll(point => point.Children.Count > 0), FisherSpa.Steps);
        Assert.Equal(1.43f, spa.catTf.LocalScale.X, 3);

        var roller = spa.Node.FindInChild<Fi_RollerHand>("rollerHand");
        run.Player.PlayUntil("the mask rolled", () => roller.isWorkFin, FisherSpa.Steps);
        // The face was enlarged to 1.43 for the slices; rolling must end with it at its normal
        // size.
        Assert.Equal(1, spa.catTf.LocalScale.X, 3);
        Node mask = spa.catTf.FindInChild("purpleFaceMask");
        Assert.False(mask.Children[1].Active);

        run.Player.PlayUntil("the slices back on the plate", () => !hand.isPutOn && hand.tarPoints.TrueForAll(
            point => point.Children.Count > 0), FisherSpa.Steps);
        Assert.Equal(0, spa.catSkAnim.FindSlot("heiyanquan")!.Color.A);
        Assert.Equal(1, spa.catTf.LocalScale.X, 3);

        run.Player.PlayUntil("the mask torn off", () => spa.anim_1.skAnim.Current()?.Name == "4_6", FisherSpa.Steps);
        Near(new Vector3(-0.036f, -0.03f, 0), spa.anim_1.transform.LocalPosition);
        TrackEntry tear = spa.anim_1.skAnim.Current()!;
        run.Player.WaitUntil("the tearing", () => tear.IsDone);
        run.Player.Wait(0.1f);
        Assert.False(mask.Active || spa.anim_1.transform.Active);
        // The layer was shifted slightly for the tearing, so it must be put back to zero before it
        // is used for anything else.
        Near(Vector3.Zero, spa.anim_1.transform.LocalPosition);
    }

    [Fact]
    public void OilIsDroppedOnEverySpotOfTheTurnedFaceAndBlottedAwayInEightSeconds()
    {
        FisherCat_Spa spa = run.Stage;
        var dropper = spa.Node.FindInChild<Fi_OilDrop>("oilDrop");
        run.Player.PlayUntil("the bottle open", () => dropper.Node.Active && dropper.CanTouch(), FisherSpa.Steps);
        // Shortest brings the angle into the range around zero, so a face stored at 322 degrees
        // compares as -38.
        Assert.Equal(-38, Angles.Shortest(spa.catTf.LocalAngles.Z), 2);
        Assert.Equal(1.18f, spa.catTf.LocalScale.X, 3);

        run.Player.PlayUntil("every spot oiled", () => dropper.isWorkFin, FisherSpa.Steps);
        Assert.Equal(4, dropper.dropOilCount);
        Assert.All(dropper.oilSeatList, seat => Assert.True(seat.faceOilTf.Active && !seat.hintSR.Enabled));
        run.Player.WaitUntil("the bottle closed", () => !dropper.Node.Active);

        var paper = spa.Node.FindInChild<Fi_AbsorbOilHand>("absorbOilHand");
        float blotting = 0;
        // Adds the length of one tick whenever the paper is held, unfinished and has its hit point
        // over the target, depth ignored. The sum is therefore time in contact, without the pauses
        // and the way there, and the hook must be set before the playing starts.
        run.Player.Game.Ticked += () => blotting += paper is { IsHeld: true, isWorkFin: false }
            && paper.tarColl2D.Bounds.Contains_IgnoreZ(paper.hitPoint.Position) ? 1f / Clock.TicksPerSecond : 0;
        run.Player.PlayUntil("the oil blotted", () => paper.isWorkFin, FisherSpa.Steps);
        // The tenth of a second on either side leaves room for a few ticks at the edges of
        // contact.
        Assert.InRange(blotting, 7.9f, 8.1f);
        Assert.Equal(0, Angles.Shortest(spa.catTf.LocalAngles.Z), 2);
        Assert.Equal(1, spa.catSkAnim.FindSlot("mianmo")!.Color.A, 3);
        Assert.All(paper.oilItemList, oil => Assert.Equal(0, oil.Alpha));
        run.Player.Wait(0.1f);
        Assert.False(spa.catTf.FindInChild("oilSeats").Active);

        // The massage, on the face itself, held lower meanwhile and put back after it.
        Vector3 framed = spa.catTf.LocalPosition;
        run.Player.WaitUntil("the massage", () => spa.catSkAnim.Current()?.Name == "6");
        run.Player.Wait(0.1f);
        // Measured from the place saved before the massage, as the face is 0.91 lower while it
        // lasts.
        Near(framed - new Vector3(0, 0.91f, 0), spa.catTf.LocalPosition);
        // The name alone does not settle it: the animation must also be running at its normal
        // speed.
        run.Player.WaitUntil("after the massage", () => spa.catSkAnim.Current() is { Name: "mao", TimeScale: 1 });
        Assert.True(Vector3.Distance(framed, spa.catTf.LocalPosition) < 0.05f);
        Assert.Equal("yufumao_zui3", spa.catSkAnim.FindSlot("zui_ku")!.Attachment);
        Assert.Equal(0, spa.catSkAnim.FindSlot("mianmo1")!.Color.A);
    }

    [Fact]
    public void TheNoseIsZoomedIntoAndEachBlackheadSqueezedOutOntoTheTissue()
    {
        FisherCat_Spa spa = run.Stage;
        var swab = spa.Node.FindInChild<Fi_SwabHand>("swabHand");
        run.Player.PlayUntil("the swab offered", () => swab.Node.Active && swab.CanTouch(), FisherSpa.Steps);
        // The face is hidden while the nose is worked on, and the two change places again before
        // the pink mask.
        Assert.False(spa.catTf.Active);
        Assert.Equal(1, spa.noseTf.LocalScale.X, 3);
        Near(swab.tissueHandHideLPos, swab.tissueHand.LocalPosition);

        run.Player.PlayUntil("every blackhead on the tissue", () => swab.isWorkFin, FisherSpa.Steps);
        Assert.All(swab.blackHeadSRs, head => Assert.False(head.Node.Children[0].Active));
        Assert.All(swab.tissueDirtys, place => Assert.True(place.Active));
        Assert.False(swab.CanTouch() || swab.IsHeld);

        run.Player.Wait(1.8f);
        Assert.False(swab.Node.Active || swab.tissueHand.Active);
        Assert.False(spa.noseTf.FindInChild("blackHeadPar").Active);

        var dropper = spa.Node.FindInChild<Fi_NoseOilHand>("noseOilHand");
        run.Player.PlayUntil("the nose oiled", () => dropper.isWorkFin, FisherSpa.Steps);
        Assert.Equal(1, dropper.dropOilCount);
        Assert.True(dropper.oilSeatList[0].faceOilTf.Active);

        var paper = spa.Node.FindInChild<Fi_NoseAbsorbOilHand>("noseAbsorbOilHand");
        float most = 0;
        // Keeps the farthest the bone has been from its resting place in any tick, since it may be
        // back there by the time the work is done. While boneTf is null, the zero position is used
        // for it.
        run.Player.Game.Ticked += () => most = Math.Max(most,
            Vector3.Distance(paper.boneTf?.LocalPosition ?? default, paper.boneDefLPos));
        run.Player.PlayUntil("the nose blotted", () => paper.isWorkFin, FisherSpa.Steps);
        Assert.True(paper.isWipe);
        Assert.Equal(0, spa.noseSkAnim.FindSlot("bizi_6")!.Color.A);
        Assert.Equal(0, paper.wrinkleSR.Alpha);
        // The lower bound proves that the bone was pulled at all; the upper one is a reach of 2
        // with a thousandth for rounding.
        Assert.InRange(most, 0.01f, 2.001f);
        run.Player.Wait(1.4f);
        Assert.False(paper.boneTf.Active || paper.Node.Active);
        Assert.Equal("7_5", spa.noseSkAnim.Current()?.Name);

        // Back to the face for the last, pink mask.
        var brush = spa.Node.FindInChild<Fi_MaskHand_Pink>("maskHand_4");
        run.Player.PlayUntil("the pink mask painted and wiped", () => brush.isWorkFin, FisherSpa.Steps);
        Assert.True(brush.isWipe);
        Assert.False(spa.noseTf.Active);
        Near(new Vector3(-1.14f, 0.59f, spa.catTf.LocalPosition.Z), spa.catTf.LocalPosition);
        run.Player.Wait(1);
        Assert.Equal(0, brush.paintSR.Alpha);
    }

    [Fact]
    public void TheVisitEndsWithTheMirrorTheTeaAndTheWalkOutTheLofiSceneTwoSecondsBeforeTheEnd()
    {
        FisherCat_Spa spa = run.Stage;
        var brush = spa.Node.FindInChild<Fi_MaskHand_Pink>("maskHand_4");
        run.Player.PlayUntil("the pink mask", () => brush.isWorkFin, FisherSpa.Steps);
        // No clock time is negative, so -1 means that the callback has not been raised, and the
        // wait for the walk out tests finAt for just that.
        float lofiAt = -1, finAt = -1;
        int lofis = 0;
        // Set once the pink mask is done and before the closing scenes, so both callbacks are in
        // place when they are raised.
        spa.toShowLofi = () => (lofiAt, lofis) = (run.Player.World.Clock.Time, lofis + 1);
        spa.onFinAll = () => finAt = run.Player.World.Clock.Time;

        run.Player.WaitUntil("the mirror", () => spa.anim_1.skAnim.Current()?.Name == "9_1", 10);
        run.Player.Wait(1.1f);
        Assert.True(spa.catTf.Active);
        Assert.Equal(0, spa.catTf.FindInChild<Skeleton>("face").Alpha, 3);

        Node tea = spa.Node.FindInChild("drinkTea");
        run.Player.WaitUntil("the tea", () => tea.Active, 10);
        TrackEntry pour = tea.GetBelow<Skeleton>()!.Current()!;
        Assert.Equal("daoshui", pour.Name);
        Assert.True(pour.Duration > 18);
        run.Player.WaitUntil("the tea drunk", () => pour.IsDone, 30);
        // The pouring has run to its end, so no looping sound may be left behind by it.
        Assert.False(run.IsASoundLooping);
        run.Player.Wait(1.1f);
        Assert.False(tea.Active);

        run.Player.WaitUntil("the walk out", () => finAt >= 0, 15);
        Assert.Equal(1, lofis);
        // Compared to one decimal place, because both times fall on whole ticks.
        Assert.Equal(2, finAt - lofiAt, 1);
        Assert.Equal(1, spa.bgSR.Alpha);
        run.Player.Wait(3);
        // Three more seconds would reveal a second call for the lofi scene.
        Assert.Equal(1, lofis);
    }

    /// <summary>
    /// Positions are results of float arithmetic, so a gap under a thousandth counts as equal. The
    /// message gives both values, which Assert.True would not show by itself.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
