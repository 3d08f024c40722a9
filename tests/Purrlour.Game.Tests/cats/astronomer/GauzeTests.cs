using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>The hands that lay gauze pads on the eyes and take them off, one a trip.</summary>
public sealed class GauzeTests : TouchTest
{
    /// <summary>The two eyes, the right one's area placed as a test needs it.</summary>
    private static string Eyes(string rightAt, string rightSize) => $$"""
          eyeL at=0,-2
            +GVMMaBuHitTar hitCol=@eyeL/area shiPic=@eyeL/wet mabuPos=@eyeL/on
            area
              +BoxCollider size=1.5,1.5
            wet
              +Sprite art=box.svg alpha=0
            on
          eyeR at={{rightAt}}
            +GVMMaBuHitTar hitCol=@eyeR/area shiPic=@eyeR/wet mabuPos=@eyeR/on
            area
              +BoxCollider size={{rightSize}}
            wet
              +Sprite art=box.svg alpha=0
            on
        """;

    [Fact]
    public void TheLayingHandLaysNothingOnItsTripAndWaitsAboveWithTheNextPad()
    {
        // The right eye's area stands over the left's, up the way that the hand takes on its trip. The hands' parent
        // brings the height at which they wait with the next pad onto the screen.
        GVMFangMaBuHand hand = Start<GVMFangMaBuHand>($$"""
            spa
            {{Eyes("0,5", "1.5,10")}}
              hands at=4,-8
                layer at=2,4
                  +GVMFangMaBuHand mabuPic=@pad hitPos=@tip mabuL=@eyeL mabuR=@eyeR
                  +BoxCollider size=2,2
                  pad off
                  tip
            """);
        hand.CreateMaBuFun();
        hand.InitToolFun();
        Press(6, -4);
        Move(0, -2);
        Pass(0.35f);
        Assert.True(hand.mabuL.isOver);
        Pass(2.2f);
        Assert.False(hand.mabuR.isOver);
        Assert.False(hand.IsHeld);
        Near(new Vector3(-9.24f, 10.75f, 0), hand.Node.LocalPosition);

        Press(hand.Node.Position.X, hand.Node.Position.Y);
        Move(0, 3);
        Pass(0.35f);
        Assert.True(hand.mabuR.isOver && hand.isWorkFin);
        Assert.NotEqual(hand.mabuL.mabuPos.Children[0], hand.mabuR.mabuPos.Children[0]);
    }

    [Fact]
    public void TheRemovalHandTakenAgainOnItsTripTakesNothingUntilItIsBack()
    {
        // The right eye's area reaches down beside the left, where the hand is dragged as soon as it is taken again.
        GVMMaBuHand hand = RemovalHandOnItsTrip(rightAt: "3,5", rightSize: "1.5,18");
        Press(hand.Node.Position.X, hand.Node.Position.Y);
        Move(hand.Node.Position.X + 3, hand.Node.Position.Y);
        Pass(1);
        Assert.False(hand.overRight);
        TickUntil(() => !hand.isWorkFin);

        Press(hand.Node.Position.X, hand.Node.Position.Y);
        Move(3, 3);
        int finished = 0;
        hand.onWorkFin += () => finished++;
        Pass(0.35f);
        Assert.Equal((true, 1), (hand.overRight, finished));
    }

    [Fact]
    public void TheRemovalHandDraggedAsideOnItsWayBackStillWaitsWhereItCanBeTaken()
    {
        // A finger left on the hand as it comes back down drags it aside, as far as off the screen; it must come to
        // rest where it waits, or the other pad could never be taken.
        GVMMaBuHand hand = RemovalHandOnItsTrip(rightAt: "3,-2", rightSize: "1.5,1.5");
        Pass(1.6f);
        Press(hand.Node.Position.X, hand.Node.Position.Y);
        Move(hand.Node.Position.X + 14, hand.Node.Position.Y);
        TickUntil(() => !hand.isWorkFin);
        Assert.False(hand.IsHeld);
        Near(new Vector3(-9.24f, 10.75f, 0), hand.Node.LocalPosition with { Z = 0 });
        Assert.True(hand.CanTouch() && hand.canMove);
    }

    /// <summary>The removal hand, just gone on its trip with the left pad, and let go of.</summary>
    private GVMMaBuHand RemovalHandOnItsTrip(string rightAt, string rightSize)
    {
        GVMMaBuHand hand = Start<GVMMaBuHand>($$"""
            spa
            {{Eyes(rightAt, rightSize)}}
              hands at=4,-8
                taker at=2,4
                  +GVMMaBuHand mabuPos=@carry hitPos=@tip mabuL=@eyeL mabuR=@eyeR
                  +BoxCollider size=2,2
                  carry
                  tip
            """);
        hand.InitToolFun();
        Press(6, -4);
        Move(0, -2);
        Pass(0.35f);
        Assert.True(hand.overLeft);
        Lift();
        return hand;
    }
}
