/*
 * Plays the astronomer's spa by pointer from its start, the first test as far as the gauze and the
 * second on to the eye drops. Each PlayUntil carries the stage to a condition, using the shared
 * list of scripted steps, and the checks after it look at what that step left behind. The checks
 * depend on this order, because the tools hand the same drawing of the hands, shouSpine, from one
 * to the next. Each test has its own stage, which Dispose closes.
 */
using Purrlour.Game.Astronomer;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The astronomer's spa as it is drawn, played by the pointer.</summary>
public sealed class AstronomerSpaTests : IDisposable
{
    private readonly StageRun<AstronomyCat_Spa> run = new("astronomer/spa/spa.prefab");

    private AstronomyCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheSpaIsWorkedThroughByThePointerFromTheFoamToTheGauze()
    {
        // Tools are looked up before the routine starts, so that their state can be watched from
        // the first step on.
        var sprayer = Spa.Node.FindInChild<PenHuHand>("PenHuHand");
        var brushes = Spa.Node.FindInChild<Step1_2MaoShuaTool>("Step1_2");
        Spa.StartSPAFun();

        Player.PlayUntil("the eyes covered in foam", () => sprayer.isWorkFin, AstronomerSpa.Steps);
        // The sprayer carries the hands' drawing under its own handT while it works; the brushes'
        // step gives it back to shouT.
        Assert.Equal(sprayer.handT, Spa.shouSpine.Node.Parent);
        Assert.False(run.IsASoundLooping, "the spray stops with the work");

        Player.PlayUntil("the foam lathered", () => brushes.isOver, AstronomerSpa.Steps);
        Assert.Equal(Spa.shouT, Spa.shouSpine.Node.Parent);
        // Lathering is counted in circles, and the step may end with more than it needs.
        Assert.True(brushes.countNum >= brushes.circleNum);

        var wrapper = Spa.Node.FindInChild<AstronomyBaoZhuang1>("sibaozhuang1");
        Player.PlayUntil("the wrapper torn", () => wrapper.isWorkFin, AstronomerSpa.Steps);
        Assert.Equal("2_si", Spa.shouSpine.Current()!.Name);

        var cloth = Spa.Node.FindInChild<AstronomyPaintHand>("CaBuHand");
        Player.PlayUntil("the eyes wiped and the left one close", () => Spa.treatEyeTool.Active, AstronomerSpa.Steps);
        Assert.True(cloth.IsOverAll());
        Assert.Equal(1, cloth.zangPic.Alpha, 2);
        // The stage offers the close-up being worked on through IPawStage, hence the cast; the
        // left eye comes first.
        Assert.Equal(Spa.leftEyeSpineT, ((IPawStage)Spa).nowClawTf);

        // isLeftEye turns false when the stage moves on to the right eye, so it marks the end of
        // the left one's crust.
        Player.PlayUntil("the left eye's crust pulled", () => !Spa.isLeftEye, AstronomerSpa.Steps);
        AllPulled(Spa.leftEyeSpineT);
        // Dropping under 1.99 shows that the zoom out of the close-up has begun. The scale is
        // still moving then, so the test waits 0.9 s before it checks where it settles, between
        // 1.35 and 1.4.
        Player.PlayUntil("the right eye's crust pulled", () => Spa.maoSpineT.LocalScale.X < 1.99f, AstronomerSpa.Steps);
        AllPulled(Spa.rightEyeSpineT);
        Player.Wait(0.9f);
        Assert.InRange(Spa.maoSpineT.LocalScale.X, 1.35f, 1.4f);

        var gauze = Spa.Node.FindInChild<GVMFangMaBuHand>("AddMaBuHand");
        Player.PlayUntil("a pad on each eye", () => gauze.isWorkFin, AstronomerSpa.Steps);
        // Single also fails if an eye was given two pads.
        Assert.All(new[] { gauze.mabuL, gauze.mabuR }, eye => Assert.Single(eye.mabuPos.Children));
    }

    [Fact]
    public void TheGauzeIsWettedDriedAndTakenOffAndTheMasksLaidAndTakenOffByThePointer()
    {
        var steamer = Spa.Node.FindInChild<DaShiHuHand>("DaShiHuHand");
        // The alpha of this slot tells how wet the pads are: 1 when the steamer is done, 0 when
        // the dryer is.
        Slot wet = steamer.maoSpine.FindSlot("shimao")!;
        // Starts from the beginning again, so the first PlayUntil below also works through the
        // foam, the crust and the gauze.
        Spa.StartSPAFun();

        Player.PlayUntil("the pads wet through", () => steamer.isWorkFin, AstronomerSpa.Steps);
        Assert.Equal(steamer.handT, Spa.shouSpine.Node.Parent);
        Assert.Equal(1, wet.Color.A);
        Assert.True(Spa.twm4_2_4.Active && Spa.twm4_2_5.Active, "the pads steam while they are wet");

        var dryer = Spa.Node.FindInChild<ChuiFengJiHand>("ChuiFengJiHand");
        Player.PlayUntil("the pads dried", () => dryer.isWorkFin, AstronomerSpa.Steps);
        // The hands' drawing has passed from the steamer's handT to the dryer's, and returns to
        // shouT once the pads are off.
        Assert.Equal(dryer.handT, Spa.shouSpine.Node.Parent);
        Assert.Equal(0, wet.Color.A);
        Assert.False(run.IsASoundLooping, "the dryer stops with the work");

        var taker = Spa.Node.FindInChild<GVMMaBuHand>("NaMaBuHand");
        Player.PlayUntil("both pads taken off", () => taker is { overLeft: true, overRight: true },
            AstronomerSpa.Steps);
        Assert.Equal(Spa.shouT, Spa.shouSpine.Node.Parent);
        Assert.False(taker.mabuL.Node.Active, "the first pad is put away on the way");
        // The second pad stays in the taking hand, while the first was hidden to make room for it.
        Assert.Equal(taker.mabuPos, taker.mabuR.Node.Parent);

        var package = Spa.Node.FindInChild<AstronomyBaoZhuang1>("sibaozhuang2");
        Player.PlayUntil("the masks' package torn", () => package.isWorkFin, AstronomerSpa.Steps);
        Assert.Equal("5_si", Spa.shouSpine.Current()!.Name);

        var masker = Spa.Node.FindInChild<YanMoHand>("YanMoHand");
        YanMoHitTar[] eyes = [masker.yanMoHitTarL, masker.yanMoHitTarR];
        Player.PlayUntil("a mask on each eye", () => eyes.All(eye => eye.isOver), AstronomerSpa.Steps);
        // Single throws unless an eye holds exactly one mask, and the order checks that the left
        // mask is on the left eye and the right on the right.
        Assert.Equal([masker.moL, masker.moR], eyes.Select(eye => eye.moPos.Children.Single()));

        var unmasker = Spa.Node.FindInChild<GVMNaYanMoHand>("NaYanMoHand");
        Player.PlayUntil("both masks taken off", () => unmasker is { overLeft: true, overRight: true },
            AstronomerSpa.Steps);
        Assert.False(unmasker.hideL.Active || unmasker.hideR.Active, "a mask is still on the face");
        Assert.True(unmasker.ymRight.Active);

        // 6_3 is the hands' clip by which the test knows that the drops have begun. Current may be
        // null between clips, hence the question mark.
        Player.PlayUntil("the hourglass taken away and the drops begun", () => Spa.shouSpine.Current()?.Name == "6_3",
            AstronomerSpa.Steps);
        Assert.True(Spa.shouT.Active && !Spa.Node.FindInChild("naYanMoT").Active);
    }

    /// <summary>
    /// A pulled piece has its collider switched off. Inactive nodes are searched too, so a piece
    /// that is merely hidden with its collider still on fails.
    /// </summary>
    private static void AllPulled(Node closeUp) =>
        Assert.All(closeUp.FindInChild("scumPar").GetAllBelow<Collider>(includeInactive: true),
            piece => Assert.False(piece.Enabled, $"{piece} is still on the eye"));

}
