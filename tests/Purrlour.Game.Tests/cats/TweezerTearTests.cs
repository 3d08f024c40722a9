/*
 * One piece of scum is pulled off by a scripted hand, and a subclass counts how often the shared
 * tweezers report a tear. The stage is the smallest the tweezers accept: one spot, one flake with
 * its drawing, and a towel that stays off. The tool must be reset and allowed touch before the
 * hand presses it.
 */
namespace Purrlour.Game.Tests;

/// <summary>The shared scum tweezers tell a cat's own tweezers of each piece that tears out, once.</summary>
public sealed class TweezerTearTests : TouchTest
{
    /// <summary>
    /// The tip lies 60 units along the drawing, matching the .6 at which the stage places its own
    /// tip node.
    /// </summary>
    public TweezerTearTests() => Files["flake.svg"] =
        "<svg><g id='flake' data-stretch='tip'><path d='M0-10h60v20h-60z'/><g id='tip' transform='translate(60 0)'/></g></svg>";

    [Fact]
    public void EachPieceTornOutIsToldOfOnce()
    {
        var tweezers = Start<CountingTweezers>("""
            stage
              +OneSpot spot=@spot
              spot
                +Skeleton rig=flake.svg
                flake
                  tip at=.6,0
                scumPar
                  flake
                    +BoxCollider size=1.5,1.5
                    +Sprite art=box.svg enabled=false
                    tweezerPoint
                    moveEndPoint at=4,0
              tweezers at=0,-3
                +CountingTweezers towelTf=@towel
                +SortingGroup
                +BoxCollider size=2,2
                hitPoint
                l
                r
                  +Sprite art=box.svg
              towel off
                inPoint
                thumb
            """);
        tweezers.Reset2Def();
        tweezers.SetCanTouch(true);
        int done = 0;
        tweezers.onWorkFin += () => done++;

        Press(0, -3);
        Move(0, -1.5f);
        // The hand goes up to the piece in two moves and must have hold of it here, before the
        // long pull sideways tears it out.
        Move(0, 0);
        Assert.NotNull(tweezers.hittingScumDetail);
        Move(3.5f, 0);
        // The count is read only once the work has finished, so a second report during the finish
        // would show as 2.
        TickUntil(() => done > 0, withinSeconds: 6);
        Assert.Equal(1, tweezers.TornOut);
    }

    public sealed class CountingTweezers : TweezerScum
    {
        public int TornOut { get; private set; }

        protected override void OnTornOut() => TornOut++;
    }

    /// <summary>
    /// Serves the same spot for every request, as there is no other paw to turn to.
    /// </summary>
    public sealed class OneSpot : Component, IPawStage
    {
        public Node spot = null!;

        public Node nowClawTf => spot;

        public Skeleton nowClaw_skAnim => spot.Get<Skeleton>()!;
    }
}
