/*
 * Plays the foam sprayer, and then the pair of brushes, over two eyes whose scene text is shared
 * by the tests. Each test starts its own scene and calls the tool's InitToolFun before pressing
 * it. The sprayer tests turn on how long the finger holds, the brush test on whether it moves, and
 * the results are read from the eyes' foam sprites and flags.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>The spa's first tools: the foam sprayer over both eyes, then the brushes that lather it.</summary>
public sealed class FoamAndBrushTests : TouchTest
{
    /// <summary>
    /// The two spaces left before eyeL and eyeR after trimming make them children of spa, since the
    /// text is inserted at the margin of each scene.
    /// </summary>
    private const string Eyes = """
          eyeL at=-1,0
            +PenHuHitTar qiPaoSpr=@eyeL/foam qiPaoDi=@eyeL/base qiPaoEffect=@eyeL/bubbles
            foam
              +Sprite art=box.svg alpha=0
            base
              +Sprite art=box.svg alpha=0
            bubbles
              +Particles
          eyeR at=1,0
            +PenHuHitTar qiPaoSpr=@eyeR/foam qiPaoDi=@eyeR/base qiPaoEffect=@eyeR/bubbles
            foam
              +Sprite art=box.svg alpha=0
            base
              +Sprite art=box.svg alpha=0
            bubbles
              +Particles
        """;

    /// <summary>
    /// The sprayer's box is 3 wide and stands 1 above it, so holding the sprayer at 0,-1 spans x
    /// from -1.5 to 1.5 and takes in both eyes at -1 and 1.
    /// </summary>
    [Fact]
    public void HeldOverBothEyesTheFoamCoversThemAtTheFourthSprayAndTheSprayerStaysPut()
    {
        PenHuHand sprayer = Start<PenHuHand>($$"""
            spa
            {{Eyes}}
              hand
              sprayer at=5,-3
                +PenHuHand hit1=@eyeL hit2=@eyeR handT=@mount
                +BoxCollider size=2,2
                hitPos at=0,1
                  +BoxCollider size=3,1.4
                theEffect
                  +Particles
                mount
            """);
        Node hand = sprayer.Node.Parent!.Child("hand")!;
        sprayer.InitToolFun(hand);
        Assert.Equal(sprayer.handT, hand.Parent);

        int finished = 0;
        sprayer.onWorkFin += () => finished++;
        Press(5, -3);
        Move(0, -1);
        // The finish has to fall between 0.3 and 0.42 seconds of holding.
        Pass(0.3f);
        Assert.Equal(0, finished);
        Pass(0.12f);
        Assert.Equal(1, finished);
        Assert.True(sprayer.hit1.isOver && sprayer.hit2.isOver);

        // The finger is still down after the finish, so this drag and the lift show that neither
        // moves the sprayer any more, nor sends it home.
        Vector3 at = sprayer.Node.Position;
        Move(3, 3);
        Lift();
        Pass(1);
        Assert.Equal(at, sprayer.Node.Position);
    }

    [Fact]
    public void LetGoEarlyTheSprayerGoesHomeAndTheFoamKeepsWhatItHad()
    {
        PenHuHand sprayer = Start<PenHuHand>($$"""
            spa
            {{Eyes}}
              sprayer at=5,-3
                +PenHuHand hit1=@eyeL hit2=@eyeR handT=@mount
                +BoxCollider size=2,2
                hitPos at=0,1
                  +BoxCollider size=1,1
                theEffect
                  +Particles
                mount
            """);
        sprayer.InitToolFun(new Node("hand"));
        Press(5, -3);
        // With a box only 1 wide, this puts its middle on the left eye and leaves the right one
        // out.
        Move(-1, -1);
        Pass(0.25f);
        Lift();
        float alpha = sprayer.hit1.qiPaoSpr.Alpha;
        Assert.InRange(alpha, 0.3f, 0.34f);
        // The sprayer cannot be taken on its way home, and has to be ready again within 0.6
        // seconds.
        Assert.False(sprayer.CanTouch());
        Pass(0.6f);
        Assert.True(sprayer.CanTouch());
        Near(sprayer.showLPos, sprayer.Node.LocalPosition);
        Assert.Equal(alpha, sprayer.hit1.qiPaoSpr.Alpha);
    }

    [Fact]
    public void TheBrushesTurnOnlyWhileTheFingerMovesAndLeaveAfterSixTurns()
    {
        Step1_2MaoShuaTool brushes = Start<Step1_2MaoShuaTool>($$"""
            spa
            {{Eyes}}
              brushes at=0,12
                +Step1_2MaoShuaTool hit1=@eyeL hit2=@eyeR hand1=@h1 hand2=@h2 hand1T=@h1/t hand2T=@h2/t
                  shuamao1=@m1 shuamao2=@m2
                +BoxCollider size=6,3
                h1
                  t
                h2
                  t
                m1
                m2
            """);
        brushes.InitToolFun();
        Pass(1.1f);
        Assert.False(brushes.shuamao1.Active);

        Press(0, 0);
        // Two seconds of holding still must not count as any turn.
        Pass(2);
        Assert.Equal(0, brushes.angleNum);

        // Each Move is counted as one tick. The finger goes round a circle of radius 1 by 0.2
        // radians a step, so it is never at rest, and the limit of 12 seconds makes brushes that
        // never finish fail the range check instead of looping for ever.
        float moving = 0;
        for (int tick = 0; !brushes.isOver && moving < 12; tick++, moving += 1f / Clock.TicksPerSecond)
            Move(MathF.Cos(tick * 0.2f), MathF.Sin(tick * 0.2f));
        // Six turns in about 10.8 seconds come to some 1.8 seconds a turn.
        Assert.InRange(moving, 10.8f, 11);
        Assert.Equal(-brushes.hand1.LocalAngles.Z, brushes.hand2.LocalAngles.Z, 3);
        Assert.Equal(1.2f, brushes.hit1.qiPaoSpr.Node.LocalScale.X, 2);
        Assert.False(brushes.IsHeld);
        Pass(1.1f);
        Assert.False(brushes.Node.Active);
    }
}
