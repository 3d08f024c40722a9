/*
 * Each case starts one tool from an inline scene, presses it, moves it over the pads' area and
 * ticks the clock until onWorkFin is raised. The theory's tool string names both the node and its
 * component, so one body serves both tools and only the expected time and ending differ.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>The steamer that wets the gauze pads and the dryer that dries them, each held still over them.</summary>
public sealed class WetAndDryTests : TouchTest
{
    /// <summary>
    /// The drawing must be in Files before Start builds the scene, whose Skeleton takes it as its
    /// rig; the slot twm_13 read at the end comes from it.
    /// </summary>
    public WetAndDryTests() => Files["pads.svg"] = "<svg><g id='shimao'><path d='M0 0h40v40h-40z'/></g>"
        + "<g id='twm_13'><path d='M0 0h40v40h-40z'/></g></svg>";

    [Theory]
    [InlineData("DaShiHuHand", 3.2f, 3.4f, false)]
    [InlineData("ChuiFengJiHand", 7.9f, 8.4f, true)]
    public void HeldStillOverThePadsTheToolFinishesInItsTime(string tool, float atLeast, float atMost, bool staysHeld)
    {
        GauzeWetDryHand hand = Start<GauzeWetDryHand>($$"""
            spa
              pads
                +Skeleton rig=pads.svg
              area at=0,-1
                +BoxCollider size=3,2
              animatedHand
              {{tool}} at=6,-4
                +{{tool}} hitCol=@area shouT=@own handT=@mount hitT=@tip maoSpine=@pads
                +BoxCollider size=2,2
                own
                mount
                tip at=0,1
            """);
        Node animated = hand.Node.Parent!.Child("animatedHand")!;
        hand.OpenTool();
        hand.InitToolFun(animated);
        Assert.Equal((hand.handT, false), (animated.Parent, hand.shouT.Active));

        int finished = 0;
        hand.onWorkFin += () => finished++;
        Press(6, -4);
        // The tip sits one unit above the tool, so a tool at (0,-2) has its tip at (0,-1), the
        // centre of the area.
        Move(0, -2);
        float held = TickUntil(() => finished > 0, withinSeconds: 12) / (float)Clock.TicksPerSecond;
        Assert.InRange(held, atLeast, atMost);
        Assert.Equal(staysHeld, hand.IsHeld);
        // The tool that stays held leaves the slot at alpha 0, the one that is let go at alpha 1.
        Assert.Equal(staysHeld ? 0 : 1, hand.maoSpine.FindSlot("twm_13")!.Color.A);
        Assert.True(hand.audioId > 0, "the tool's sound was started");
        Assert.False(AudioManager.Instance.GetAudioSourceItem(hand.audioId) is { audioSource.IsPlaying: true },
            "the tool's sound stops with its work");
    }
}
