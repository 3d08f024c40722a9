/*
 * Drives one YanMoHand through both of its masks in a scene written as text, with a finger that
 * presses, drags and lifts while game time passes between the checks. The test is one continuous
 * story: the left eye has to be finished first, and the second press starts from wherever the trip
 * has left the hand. Progress is read from the two YanMoHitTar eyes and from the hand's own place.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>The hands that lay the eye masks on, left first, and take them off.</summary>
public sealed class EyeMaskTests : TouchTest
{
    [Fact]
    public void TheMasksGoOnLeftThenRightAndTheRightOutlineBlinksOnlyOnceItsMaskIsHere()
    {
        // The hand's parent stands where its trip goes out of sight and its return is on the screen.
        YanMoHand hand = Start<YanMoHand>("""
            spa
              eyeL at=-2,0
                +YanMoHitTar theCol=@eyeL/area
                area
                  +BoxCollider size=1.5,1.5
                moPos
                xian
                  +Sprite art=box.svg alpha=.2
              eyeR at=2,0
                +YanMoHitTar theCol=@eyeR/area
                area
                  +BoxCollider size=1.5,1.5
                moPos
                xian
                  +Sprite art=box.svg alpha=.2
              hands at=-8,10
                masker at=14,-14
                  +YanMoHand moL=@maskL moR=@maskR hitPos=@tip yanMoHitTarL=@eyeL yanMoHitTarR=@eyeR
                  +BoxCollider size=2,2
                  maskL off
                  maskR off
                  tip
            """);
        hand.InitToLeft();
        hand.canMove = true;
        hand.SetCanTouch(true);
        hand.yanMoHitTarL.InitFun();

        // The parent at -8,10 and the hand's 14,-14 put it at 6,-4 in the world, where the finger
        // goes down.
        Press(6, -4);
        Move(2, 0);
        Pass(0.4f);
        // The right eye is held for 0.4 seconds, longer than the 0.35 that is enough on the left,
        // so it is the order that refuses it and not a short hold.
        Assert.False(hand.yanMoHitTarR.isOver);
        Move(-2, 0);
        Pass(0.35f);
        Assert.True(hand.yanMoHitTarL.isOver);
        Assert.Equal(hand.yanMoHitTarL.moPos, hand.moL.Parent);
        Lift();
        Pass(1.5f);
        Assert.Equal(0.2f, hand.yanMoHitTarR.xian.Alpha, 3);

        Pass(0.6f);
        Near(new Vector3(14.035f, -13, 0), hand.Node.LocalPosition);
        Pass(0.25f);
        Assert.True(hand.yanMoHitTarR.xian.Alpha > 0.2f);

        // Counting starts after the left mask, so the 1 below belongs to the right mask alone.
        int finished = 0;
        hand.onWorkFin += () => finished++;
        Press(hand.Node.Position.X, hand.Node.Position.Y);
        Move(2, 0);
        Pass(0.35f);
        Assert.Equal((1, true, false), (finished, hand.yanMoHitTarR.isOver, hand.IsHeld));
    }
}
