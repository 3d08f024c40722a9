/*
 * Feeds the cat with a GVMKuaiZiHand in a scene whose rig and clips are made up here, so that the
 * length of each motion is known. The constructor builds the scene, and each test then starts the
 * first scoop with LaoMianTiao before anything can be held.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>The chopsticks that feed the cat five bites of noodles.</summary>
public sealed class NoodleTests : TouchTest
{
    private readonly GVMKuaiZiHand sticks;

    public NoodleTests()
    {
        // The files have to be there before Start, which loads the rigs. The chopsticks and the
        // cat share one rig, so its clip list holds the motions of both.
        Files["sticks.svg"] = "<svg><g id='sticks'><path d='M0 0h40v40h-40z'/></g></svg>";
        Files["sticks.clips"] = "clip 7_kuaizi1 .5\nclip 7_kuaizi2 1 loop\nclip 7_kuaizi3 .5\nclip 7_mao2 .6\nclip 7_mao1 1 loop";
        // Range takes a start and a count, so 9 and 11 give the eleven names from twm7_3_9 to
        // twm7_3_19.
        string pieces = string.Concat(Enumerable.Range(9, 11).Select(k => $"  twm7_3_{k}\n"));
        string references = string.Join(' ', Enumerable.Range(9, 11).Select(k => $"twm7_3_{k}=@twm7_3_{k}"));

        // The mouth takes in the tip at the chopsticks' feeding place, and not over the bowl.
        sticks = Start<GVMKuaiZiHand>($"""
            meal
              cat
                +Skeleton rig=sticks.svg
              mouth at=1.1,0
                +BoxCollider size=1,1
            {pieces}  sticks at=1.72,-.78
                +GVMKuaiZiHand theSpine=@sticks/look shouSpine=@cat hitPos=@tip hitCol=@mouth {references}
                +BoxCollider size=1,1
                look
                  +Skeleton rig=sticks.svg
                tip
            """);
    }

    [Fact]
    public void HeldInTheMouthEachBiteEndsAndTheFifthEndsTheMeal()
    {
        int finished = 0;
        sticks.onWorkFin += () => finished++;
        sticks.LaoMianTiao();
        for (int bite = 1; bite <= 5; bite++)
        {
            // Each round waits for the next scoop, carries the tip from 1.72,-0.78, outside the
            // mouth's box, to 1.1,0 at its middle, and holds until the bite itself ends the hold.
            TickUntil(() => sticks.CanTouch(), withinSeconds: 5);
            Press(1.72f, -0.78f);
            Move(1.1f, 0);
            TickUntil(() => !sticks.IsHeld, withinSeconds: 5);
        }

        TickUntil(() => finished > 0, withinSeconds: 3);
        Assert.Equal((1, 5, false), (finished, sticks.eatIndex, sticks.Node.Active));
        Assert.Equal(Vector3.Zero, sticks.twm7_3_19.LocalScale);
    }

    [Fact]
    public void ChopsticksPutAwayBeforeTheirScoopIsDoneAreNotOfferedByIt()
    {
        sticks.LaoMianTiao();
        // Hidden at once, while the scoop's clip lasts half a second; 1.2 seconds is well past the
        // moment it would have ended.
        sticks.Node.Hide();
        Pass(1.2f);
        sticks.Node.Show();
        Tick();
        Assert.False(sticks.CanTouch());
    }
}
