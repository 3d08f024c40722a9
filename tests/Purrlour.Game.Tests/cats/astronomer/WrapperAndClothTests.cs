/*
 * Drives two tools from small inline scenes by pressing, moving and lifting a simulated finger.
 * The wrapper's test watches timeNum and the skeleton's TimeScale grow or stop with each move, up
 * to the end of the work. The cloth's test moves it away from and over the masks, then raises the
 * masks' own finish callbacks in place of real wiping.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>The package torn by swiping down, and the cloth wiped over the eyes.</summary>
public sealed class WrapperAndClothTests : TouchTest
{
    [Fact]
    public void OnlyMovesFurtherDownTearThePackageAndTheTenthEndsIt()
    {
        AstronomyBaoZhuang1 wrapper = Start<AstronomyBaoZhuang1>("""
            spa
              hand
                +Skeleton rig=box.svg
              package
                +AstronomyBaoZhuang1 theSpine=@hand canMove
                +BoxCollider size=20,20
            """);
        wrapper.SetCanTouch(true);
        wrapper.theSpine.Play("a");
        Press(0, 3);
        Move(2, 3);
        Move(1, 4);
        // One move went sideways and one upwards, so neither counts and the clip stays frozen.
        Assert.Equal((0, 0f), (wrapper.timeNum, wrapper.theSpine.TimeScale));

        for (int k = 1; k <= 5; k++)
            Move(1, 3 - k * 0.3f);
        Assert.Equal(1f, wrapper.theSpine.TimeScale);
        Lift();
        // Five moves downwards have added 0.1 each.
        Assert.Equal(0.5f, wrapper.timeNum, 4);
        Assert.Equal(0f, wrapper.theSpine.TimeScale);

        // A new press starts the depth afresh: its moves to 2.7, 2.4, 2.1 and 1.8 count although
        // the first press had already reached 1.5. They bring timeNum to 0.9, and the move to 1 is
        // the tenth.
        Press(0, 3);
        for (int k = 1; k <= 4; k++)
            Move(0, 3 - k * 0.3f);
        Assert.False(wrapper.isWorkFin);
        Move(0, 1);
        Assert.True(wrapper.isWorkFin);
        Assert.Equal((false, false, 1f), (wrapper.IsHeld, wrapper.CanTouch(), wrapper.theSpine.TimeScale));
    }

    [Fact]
    public void TheClothGetsDirtyOnlyAboutTheEyesAndEndsWhenEveryMaskIsWiped()
    {
        AstronomyPaintHand cloth = Start<AstronomyPaintHand>("""
            spa
              maskL
                +Sprite art=box.svg
                +QXCustomSpriteRender canuse=false dragtumo=@cloth
              maskR
                +Sprite art=box.svg
                +QXCustomSpriteRender canuse=false dragtumo=@cloth
              cloth at=6,-4
                +AstronomyPaintHand paints=[@maskL @maskR] zangPic=@dirt
                +BoxCollider size=2,2
                dirt
                  +Sprite art=box.svg alpha=0
            """);
        Press(6, -4);
        // At (6,2) the cloth is far from both masks, which stand at the origin, so half a second
        // there leaves no dirt.
        Move(6, 2);
        Pass(0.5f);
        Assert.Equal(0, cloth.zangPic.Alpha);
        Move(0, -1);
        Pass(0.02f);
        Assert.InRange(cloth.zangPic.Alpha, 0.3f, 1.2f);

        int finished = 0;
        cloth.onWorkFin += () => finished++;
        foreach (QXCustomSpriteRender paint in cloth.paints.OfType<QXCustomSpriteRender>())
        {
            Assert.True(paint.canuse);
            // The flag is set before the callback, so whatever the callback reads already finds
            // this mask finished.
            paint.isFinish = true;
            paint.onPaintFin!();
        }

        Assert.Equal((1, false, false), (finished, cloth.IsHeld, cloth.CanTouch()));
        Assert.All(cloth.paints, paint => Assert.False(paint!.canuse || paint.Node.Active));
    }
}
