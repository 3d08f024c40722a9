/*
 * Runs the stage AstronomyCat_Spa in a small scene whose rigs and clips are made up, so that whole
 * steps can be played with known places and times. The constructor lays down the files, after
 * which each test starts the scene and enters the story at its own point: one at the opening, the
 * other at the meal. A test waits until the next tool can be touched, works it with the finger,
 * and goes on to the one that follows.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>The spa's steps, played in a small scene that has every part the stage looks for.</summary>
public sealed class SpaStepsTests : TouchTest
{
    /// <summary>
    /// A square of 40 by 40 about the origin, drawn for each slot of the made-up rigs, where the
    /// name of the slot matters and not its look.
    /// </summary>
    private const string Piece = "<path d='M-20-20h40v40h-40z'/>";

    /// <summary>
    /// The tests find tools by their node names, and the references after @ join the parts
    /// together, so renaming a node means changing both. Nodes marked off start hidden, and a test
    /// has to wait for the stage to show them.
    /// </summary>
    private const string Spa = """
            spa
              +AstronomyCat_Spa leftEyeSpineT=@eyeL rightEyeSpineT=@eyeR twm4_2_4=@pads4 twm4_2_5=@pads5
                tweezerScum=@tweezers
              maoSpineT
                maoSpine
                  +Skeleton rig=cat.svg
              shouT
                hand
                  +Skeleton rig=hand.svg
              TreatEyeGroup
                +TreatEyeGroupTool
                eyeL
                  +FadeAnim fadeTfs=[@eyeL/yanSpine]
                  yanSpine
                    +Skeleton rig=box.svg
                  scumPar
                eyeR at=25.98,0
                  +FadeAnim fadeTfs=[@eyeR/yanSpine]
                  yanSpine
                    +Skeleton rig=box.svg
                  scumPar
              backMask
                +Sprite art=box.svg alpha=0
              pads4 off
              pads5 off
              foamL at=-1,-1
                +PenHuHitTar qiPaoSpr=@foamL/foam qiPaoDi=@foamL/base qiPaoEffect=@foamL/bubbles
                foam
                  +Sprite art=box.svg alpha=0
                base
                  +Sprite art=box.svg alpha=0
                bubbles
                  +Particles
              foamR at=1,-1
                +PenHuHitTar qiPaoSpr=@foamR/foam qiPaoDi=@foamR/base qiPaoEffect=@foamR/bubbles
                foam
                  +Sprite art=box.svg alpha=0
                base
                  +Sprite art=box.svg alpha=0
                bubbles
                  +Particles
              PenHuHand at=6,-3
                +PenHuHand hit1=@foamL hit2=@foamR handT=@mount
                +BoxCollider size=2,2
                hitPos at=0,1
                  +BoxCollider size=3,1.4
                theEffect
                  +Particles
                mount
              Step1_2 at=0,12
                +Step1_2MaoShuaTool hit1=@foamL hit2=@foamR hand1=@b1 hand2=@b2 hand1T=@b1/t hand2T=@b2/t
                  shuamao1=@m1 shuamao2=@m2
                +BoxCollider size=8,4
                b1
                  t
                b2
                  t
                m1
                m2
              sibaozhuang1 at=0,2
                +AstronomyBaoZhuang1 theSpine=@hand
                +BoxCollider size=4,4
              CaBuHand at=6,-3 off
                +AstronomyPaintHand paints=[@wipe] zangPic=@dirt
                +BoxCollider size=2,2
                dirt
                  +Sprite art=box.svg alpha=0
              wipe
                +Sprite art=box.svg
                +QXCustomSpriteRender canuse=false dragtumo=@CaBuHand
              tweezers at=4,-2 off
                +AstronomyTweezerScum towelTf=@towel
                +SortingGroup
                +BoxCollider size=2,2
                hitPoint
                l
                r
                  +Sprite art=box.svg
              towel off
                inPoint
                thumb
              mouth at=1.1,0
                +BoxCollider size=1,1
              twm7_3_9
              twm7_3_10
              twm7_3_11
              twm7_3_12
              twm7_3_13
              twm7_3_14
              twm7_3_15
              twm7_3_16
              twm7_3_17
              twm7_3_18
              twm7_3_19
              KuaiZiHand at=1.72,-.78 off
                +GVMKuaiZiHand theSpine=@KuaiZiHand/look shouSpine=@hand hitPos=@KuaiZiHand/tip hitCol=@mouth
                  twm7_3_9=@twm7_3_9 twm7_3_10=@twm7_3_10 twm7_3_11=@twm7_3_11 twm7_3_12=@twm7_3_12 twm7_3_13=@twm7_3_13 twm7_3_14=@twm7_3_14 twm7_3_15=@twm7_3_15 twm7_3_16=@twm7_3_16 twm7_3_17=@twm7_3_17 twm7_3_18=@twm7_3_18 twm7_3_19=@twm7_3_19
                +BoxCollider size=1,1
                look
                  +Skeleton rig=tea.svg
                tip
              daoChaT off
                daocha
                  +Skeleton rig=tea.svg
              zouT off
                +FadeAnim fadeTfs=[@zouSpine]
                zouSpine
                  +Skeleton rig=tea.svg
            """;

    /// <summary>
    /// The files are laid down before either test calls Start, as the scene names them for its
    /// skeletons. A clip line gives a name and a length in seconds, with loop for one that repeats;
    /// the waits in the tests depend on these lengths.
    /// </summary>
    public SpaStepsTests()
    {
        // The stage looks up slots of the cat by name, as the test does with twm_4, so a new slot
        // used by the stage has to be added here too.
        string[] catSlots = ["twm_4", "shimao", "twm4_2_3", "twm5_3_10", "twm5_3_11", "twm4_2_4", "twm4_2_5", "twm5_3_12",
            "twm5_3_8", "twm_3"];
        Files["cat.svg"] = $"<svg>{string.Concat(catSlots.Select(slot => $"<g id='{slot}'>{Piece}</g>"))}</svg>";
        Files["hand.svg"] = $"<svg><g id='niezi1'>{Piece}</g><g id='shimao'>{Piece}</g></svg>";
        Files["hand.clips"] = "clip 1_1 1.5\nclip 1_2 1.5\nclip 2 1.5\nclip 2_si 1\n  event .5 1\n"
            + "clip 7_1 7.5\nclip 7_mao1 1 loop\nclip 7_mao2 .6\nclip 7_mao3 2.5\nclip 8_mao 1.5\n";
        Files["tea.clips"] = "clip daoshui 14.5\nclip 8_zou 6\nclip 7_kuaizi1 .5\nclip 7_kuaizi2 1 loop\nclip 7_kuaizi3 .5";
        Files["tea.svg"] = $"<svg><g id='cup'>{Piece}</g></svg>";
    }

    /// <summary>
    /// Each row gives the player's music setting and the volume expected once the meal has begun.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheMealBringsTheMusicBackAsThePlayerHasItAndTheWalkOutOpensTheGalleryTwoSecondsBeforeItsEnd(
        bool musicOn, float volume)
    {
        // The setting is stored before the stage starts, so that the stage finds it whenever it
        // looks.
        SaveManager.Instance.DataInfo.isMusic = musicOn;
        AstronomyCat_Spa spa = Start<AstronomyCat_Spa>(Spa);
        (float lofiAt, float overAt) = (-1, -1);
        spa.toShowLofi += () => lofiAt = World.Clock.Time;
        spa.onFinAll += () => overAt = World.Clock.Time;
        // Starting from silence gives both rows a meaning: with music on, the volume has to rise
        // to 1, and with it off it has to stay at 0.
        Audio.ChangeMusicVolume(0);
        // The meal's routine is started directly, so none of the earlier steps has to be played.
        spa.StartRoutine(spa.ToStep7Fun());
        Pass(1.1f);
        Assert.Equal((SoundType.astronomyCat_spaBG, volume), (Audio.nowMusicType, AudioManager.musicVolume));

        var chopsticks = spa.Node.FindInChild<GVMKuaiZiHand>("KuaiZiHand");
        for (int bite = 1; bite <= 5; bite++)
        {
            // The chopsticks start hidden, so being touchable is not enough; they also have to be
            // shown before the finger can take them.
            TickUntil(() => chopsticks.CanTouch() && chopsticks.Node.ActiveInWorld);
            Press(chopsticks.Node.Position.X, chopsticks.Node.Position.Y);
            // The tip stands at the chopsticks' own origin, so this brings it to the middle of the
            // mouth's box at 1.1,0.
            Move(1.1f, 0);
            TickUntil(() => !chopsticks.IsHeld, withinSeconds: 5);
        }

        TickUntil(() => overAt >= 0);
        // Compared to one decimal place, as the two moments fall on ticks and need not be exactly
        // 2 seconds apart.
        Assert.Equal(2, overAt - lofiAt, 1);
        Assert.False(spa.Node.FindInChild("daoChaT").Active);
    }

    private static AudioManager Audio => AudioManager.Instance;

    [Fact]
    public void TheFoamTheBrushesThePackageAndTheClothLeadToTheLeftEyesCloseUp()
    {
        AstronomyCat_Spa spa = Start<AstronomyCat_Spa>(Spa);

        Node hand = spa.shouSpine.Node;
        // Before the spa is started, the cat's twm_4 slot has to be clear and the close-up tool
        // put away.
        Assert.Equal(0, spa.maoSpine.FindSlot("twm_4")!.Color.A);
        Assert.False(spa.treatEyeTool.Active);

        spa.StartSPAFun();
        Assert.Equal(0, AudioManager.musicVolume);
        var sprayer = spa.Node.FindInChild<PenHuHand>("PenHuHand");
        TickUntil(() => sprayer.CanTouch());
        // The cat's hand is lent to the sprayer's mount for this step, and has to be back under
        // shouT, with no offset, by the time the brushes are ready.
        Assert.Equal(sprayer.handT, hand.Parent);
        Press(6, -3);
        // The sprayer's box stands 1 above it, so at 0,-2 its middle is at 0,-1, between the foam
        // targets at x -1 and 1, and its width of 3 covers both.
        Move(0, -2);
        TickUntil(() => sprayer.isWorkFin);
        Lift();

        var brushes = spa.Node.FindInChild<Step1_2MaoShuaTool>("Step1_2");
        TickUntil(() => brushes.CanTouch());
        Assert.Equal((spa.shouT, Vector3.Zero), (hand.Parent, hand.LocalPosition));
        Press(0, 0);
        // The finger keeps circling because the brushes advance only on movement. The loop has no
        // limit of its own, so brushes that never finish would hang the test here.
        for (int tick = 0; !brushes.isOver; tick++)
            Move(MathF.Cos(tick * 0.2f), MathF.Sin(tick * 0.2f));

        var package = spa.Node.FindInChild<AstronomyBaoZhuang1>("sibaozhuang1");
        TickUntil(() => package.CanTouch());
        // The hand's motion stands still until the package is dragged.
        Assert.Equal(0, hand.Get<Skeleton>()!.TimeScale);
        Press(0, 3);
        // The finger goes down by 0.2 a step, from 3, until the package reports that it is
        // finished.
        for (int k = 1; !package.isWorkFin; k++)
            Move(0, 3 - k * 0.2f);

        var cloth = spa.Node.FindInChild<AstronomyPaintHand>("CaBuHand");
        // The cloth starts hidden and travels in, so it has to be shown, at rest and touchable
        // before its position is a good place to press.
        TickUntil(() => cloth.Node.ActiveInWorld && !cloth.IsTravelling && cloth.CanTouch());
        Press(cloth.Node.Position.X, cloth.Node.Position.Y);
        Move(0, -1);
        QXCustomSpriteRender wipe = cloth.paints[0]!;
        // Stands in for wiping the whole picture: the flag is set first, so that a handler reading
        // it finds the painting finished, and then the handler is called by hand.
        wipe.isFinish = true;
        wipe.onPaintFin!();

        TickUntil(() => spa.treatEyeTool.Active);
        // The close-up is active before its change is complete, so the checks wait a little over a
        // second.
        Pass(1.1f);
        Assert.False(cloth.Node.Active);
        // The close-up covers the spa whole, which is not drawn beneath it.
        Assert.False(spa.maoSpineT.Active || spa.shouT.Active);
        // The spa is hidden by now, yet it has to hold the enlarged scale and the shifted place of
        // the zoom towards the eye.
        Near(new Vector3(2), spa.maoSpineT.LocalScale);
        Near(new Vector3(-2.75f, 1.53f, 0), spa.maoSpineT.LocalPosition);
        Assert.Equal(1, spa.leftEyeSpineT.FindInChild<Skeleton>("yanSpine").Alpha, 3);
        // The left eye comes first, so once the tweezers can be touched, the stage's nowClawTf has
        // to be that eye.
        TickUntil(() => spa.tweezerScum.CanTouch());
        Assert.Equal(spa.leftEyeSpineT, ((IPawStage)spa).nowClawTf);
    }
}
