/*
 * Plays the packing, star and painting games one at a time, each in a few nodes written as text,
 * so that distances and timings can be worked out by hand. Some tests drive a finger through
 * press, move and lift, while others call an item's method directly to try one rule at its limit.
 * Games that end are watched for a while longer, to show that they end once.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>The games of the astronomer's night, each in a small scene of its own.</summary>
public sealed class NightGameTests : TouchTest
{
    /// <summary>
    /// Counts the sources now playing the clip of this sound; an item with no source fails the
    /// pattern and is left out.
    /// </summary>
    private static int Playing(SoundType sound) => AudioManager.Instance.SourceItems.Count(item =>
        item.audioSource is { IsPlaying: true } source && source.Clip == AudioManager.Instance.GetAudioClip(sound));

    /// <summary>
    /// Both things are lifted one straight after the other, so their slides overlap and each could
    /// take itself for the last.
    /// </summary>
    [Fact]
    public void TwoThingsSettlingTogetherCloseTheBoxOnceAfterTheLastSlide()
    {
        var box = Start<BoxGameManager>("""
            box
              +BoxGameManager
              near at=-2,0
              far at=2,0
              left at=-6,3
                +BoxGameItem canTouch=false targetPos=[@near]
                +Sprite art=box.svg
                +BoxCollider size=1,1
              right at=6,3
                +BoxGameItem canTouch=false targetPos=[@far]
                +Sprite art=box.svg
                +BoxCollider size=1,1
            """);
        // The things are written with canTouch=false, so the game has to be started before they
        // are pressed.
        box.StartGameFun();
        Press(-6, 3, finger: 0);
        Press(6, 3, finger: 1);
        Move(-2, 0, finger: 0);
        Move(2, 0, finger: 1);
        Lift(finger: 0);
        Lift(finger: 1);

        TickUntil(() => box.isGameOver);
        // The places stand at x -2 and 2, so a thing still measured from the box would not be at
        // zero; it has to be measured from its place.
        Assert.All(box.items, item => Assert.Equal(Vector3.Zero, item.Node.LocalPosition));
        // A few more ticks give a second closing sound the time to start and be counted.
        Tick(3);
        Assert.Equal(1, Playing(SoundType.shouNaOver));
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(-30, -20)]
    [InlineData(-30, 20)] // the corner of the Back button
    public void AThingDraggedOutOfTheWindowStaysWhereAFingerCanTakeIt(float x, float y)
    {
        var item = Start<BoxGameItem>("""
            box
              +BoxGameManager
              thing
                +BoxGameItem targetPos=[]
                +Sprite art=box.svg
                +BoxCollider size=1,1
            """);
        // The drag is handed straight to the item, with no finger, so the point can lie far
        // outside the window.
        item.OnTouchDragMoving(new Vector3(x, y, 0));
        (float w, float h) = (SceneProperty.Instance.HalfScreenWidth_World, SceneProperty.Instance.HalfScreenHeight_World);
        // The margin is 1.6 at the left, right and top, and 1 at the bottom: a drag to x 30 may
        // leave the thing no further than 1.6 short of the right edge.
        Assert.InRange(item.Node.Position.X, 1.6f - w, w - 1.6f);
        Assert.InRange(item.Node.Position.Y, 1 - h, h - 1.6f);
    }

    [Theory]
    [InlineData(0.19f, true)]
    [InlineData(0.21f, false)]
    public void AMarkerCountsAsOnItsStarUpToAFifthOfAUnitAway(float away, bool isHit)
    {
        StarGameItem item = StarItem();
        // The current shape is read from curInfo below, so the item has to be set first.
        item.SetItemFun();
        Node[] stars = [.. item.curInfo!.shapeList];
        // The marker is a child of the item, so moving the item by star minus marker lays the
        // marker on the first star, and the last term then pushes it aside by the distance under
        // test.
        item.Node.Position = item.Node.Position + stars[0].Position - item.pos1.Node.Position + new Vector3(away, 0, 0);
        Assert.Equal(isHit, item.IsHitStar());
    }

    [Fact]
    public void ADroppedShapeStaysWhereItWasLetGoAndTheLastLineEndsTheGameOnce()
    {
        StarGameItem item = StarItem();
        int ended = 0;
        item.onWorkFin += () => ended++;
        item.SetItemFun();
        Pass(1.1f);
        Assert.True(item.CanTouch());

        Press(item.Node.Position.X, item.Node.Position.Y);
        Move(1, 1);
        Lift();
        // The item was pressed at its own middle, so it ends where the finger does, and keeps its
        // depth of -1.
        Near(new Vector3(1, 1, -1), item.Node.Position);

        Node star = item.curInfo!.shapeList[0];
        Press(item.Node.Position.X, item.Node.Position.Y);
        // The finger starts at the item's middle, so it aims beside the star by as much as the
        // marker stands off that middle.
        Move(item.Node.Position.X + star.Position.X - item.pos1.Node.Position.X,
            item.Node.Position.Y + star.Position.Y - item.pos1.Node.Position.Y);
        TickUntil(() => ended > 0);
        // One more second lets a repeated ending show up in the count.
        Pass(1);
        Assert.Equal((1, false, 0), (ended, item.Node.Active, item.startguang1.Alpha));
    }

    [Fact]
    public void ThePaintingHandRisesNoHigherThanItsArmAllowsAndGoesHomeWhenLetGo()
    {
        GVMPaintHand hand = Start<GVMPaintHand>("""
            painting
              picture
                +Sprite art=box.svg
                +QXCustomSpriteRender isPaint canuse=false dragtumo=@hand/tip
              hand at=6,-3
                +GVMPaintHand paint=@picture
                +BoxCollider size=2,2
                tip at=0,1
                downPoint at=0,-8
            """);
        // The arm's downPoint hangs 8 below the hand, so at this height it just touches the bottom
        // edge, and any higher the arm's end would be seen.
        float highest = -SceneProperty.Instance.HalfScreenHeight_World + 8;
        Press(6, -3);
        Assert.True(hand.paint.canuse);
        // The finger asks for more height than is allowed: the hand stops at the limit, yet still
        // follows sideways.
        Move(4, 5.2f);
        Assert.Equal(highest, hand.Node.Position.Y, 3);
        Assert.Equal(4, hand.Node.Position.X, 3);

        Lift();
        // The picture takes paint only while the hand is held, so letting go has to switch it off
        // at once, before the hand is home.
        Assert.False(hand.paint.canuse);
        Assert.False(hand.CanTouch());
        Pass(0.6f);
        Assert.True(hand.CanTouch());
        Near(hand.showLPos, hand.Node.LocalPosition);
    }

    /// <summary>
    /// Builds a sky with one shape of three stars, and the item at the same depth of -1. The item
    /// cannot be touched as written, and SetItemFun has to run before curInfo is used.
    /// </summary>
    private StarGameItem StarItem() => Start<StarGameItem>("""
        sky
          group at=0,0,-1
            shape
              s1 at=-4,2
                +Sprite art=box.svg
              s2 at=-2,3
                +Sprite art=box.svg
              s3 at=-3,1
                +Sprite art=box.svg
          hint1
            +Sprite art=box.svg
          hint2
            +Sprite art=box.svg
          hint3
            +Sprite art=box.svg
          line off
            +Line
          unlock off
          item at=5.5,-2.43,-1
            +StarGameItem canTouch=false pos1=@pos1 pos2=@pos2 pos3=@pos3 guang1=@bar1 guang2=@bar2 guang3=@bar3
              startguang1=@hint1 startguang2=@hint2 startguang3=@hint3 lineItem=@line unlockEffect=@unlock
              shapes=[@shape]
            +BoxCollider size=4,4
            bar1
              +Sprite art=box.svg
            bar2
              +Sprite art=box.svg
            bar3
              +Sprite art=box.svg
            pos1
              +Sprite
            pos2
              +Sprite
            pos3
              +Sprite
        """);
}
