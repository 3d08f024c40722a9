/*
 * Builds a small scene with two eyes and a dropper, then moves the bottle by pointer to check how
 * long its tip must stay over an eye before a drop falls. InitToolFun comes first, as it hangs the
 * scene under the bottle's handT.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>The eye-drop bottle, which gives an eye its drop when held over it for two tests in a row.</summary>
public sealed class EyeDropTests : TouchTest
{
    [Fact]
    public void ADropFallsOnlyWhereTheTipStaysAndTheSecondEyeEndsTheStep()
    {
        // Both slots start on the attachment none, so seeing twm_2 later proves that the drop
        // changed it.
        Files["hand.svg"] = "<svg><g id='twm_2'><g data-attachment='none'/><g data-attachment='twm_2' display='none'>"
            + "<path d='M0 0h9v9h-9z'/></g></g><g id='twm_19'><g data-attachment='none'/>"
            + "<g data-attachment='twm_2' display='none'><path d='M0 0h9v9h-9z'/></g></g></svg>";
        Files["hand.clips"] = "clip 6_zuo .5\nclip 6_you .5";
        GVMYanYaoShuiHand bottle = Start<GVMYanYaoShuiHand>("""
            spa
              hand
                +Skeleton rig=hand.svg
              eyeL at=-2,0
                +GVMYYShuiHitTar hitCol=@eyeL
                +BoxCollider size=1.5,1.5
              eyeR at=2,0
                +GVMYYShuiHitTar hitCol=@eyeR
                +BoxCollider size=1.5,1.5
              bottleScene
              dropper at=6,-4
                +GVMYanYaoShuiHand effect=@sparkle hitPos=@tip yysL=@eyeL yysR=@eyeR shouSpine=@hand
                +BoxCollider size=2,2
                handT
                sparkle
                  +Particles
                tip
            """);
        Node bottleScene = bottle.Node.Parent!.Child("bottleScene")!;
        bottle.InitToolFun(bottleScene);
        Assert.Equal("handT", bottleScene.Parent!.Name);

        int finished = 0;
        bottle.onWorkFin += () => finished++;
        Press(6, -4);
        Pass(0.25f);
        Move(-2, 0);
        Pass(0.1f);
        // The left eye's collider reaches from -2.75 to -1.25, so at 0 the tip is over neither
        // eye. The 0.1 s spent on the eye before must not add up with later time.
        Move(0, 0);
        Pass(0.6f);
        Assert.False(bottle.yysL.isOver);

        Move(-2, 0);
        Pass(0.7f);
        Assert.True(bottle.yysL.isOver);
        Assert.Equal("twm_2", bottle.shouSpine.FindSlot("twm_2")!.Attachment);
        Move(2, 0);
        Pass(0.7f);
        // The second drop raises onWorkFin once and makes the bottle let go, although the finger
        // was never lifted.
        Assert.Equal((true, 1, false), (bottle.yysR.isOver, finished, bottle.IsHeld));
        Assert.Equal("6_you", bottle.shouSpine.Current(2)!.Name);
    }
}
