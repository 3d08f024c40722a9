/*
 * Checks the life of particle emitters: streams, bursts, and the space their particles move in.
 * Times are counted in ticks, 60 to a second, and Live gives the particles alive at that moment.
 */
namespace Purrlour.Engine.Tests;

public sealed class ParticlesTests : WorldTest
{
    [Fact]
    public void AStreamRunsUntilStoppedAndThenLivesOutItsLifeChildrenToo()
    {
        Node node = Instantiate("a\n  +Particles rate=30 loop life=1\n  b\n    +Particles rate=30 loop life=1");
        List<Particles> both = node.GetAllBelow<Particles>();
        Tick(10);
        Assert.DoesNotContain(both, emitter => emitter.IsPlaying);

        both[0].Play();
        Tick(200);
        // 30 a second that live for 1 s make about 30 alive. Playing the parent has started the
        // child as well.
        Assert.All(both, emitter => Assert.InRange(emitter.Live.Length, 29, 31));

        long before = GC.GetAllocatedBytesForCurrentThread();
        Tick(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        both[0].Stop();
        // Half a second after the stop about half are left, and 62 ticks after it the last has
        // outlived its 60.
        Tick(30);
        Assert.All(both, emitter => Assert.InRange(emitter.Live.Length, 14, 16));
        Tick(32);
        Assert.DoesNotContain(both, emitter => emitter.IsPlaying);
    }

    [Fact]
    public void ABurstPlaysEachTimeItIsShownAndHidesItsNode()
    {
        // The burst of 50 is cut to 8 by 'most'. A life of .5 is 30 ticks, so the particles are
        // there at 25 and gone at 35, when the node must be hidden and ready to be shown again.
        Node node = Instantiate("a off\n  +Particles burst=50 most=8 life=.5 autoPlay hideWhenDone");
        for (int showing = 0; showing < 2; showing++)
        {
            node.Show();
            Tick(25);
            Assert.Equal(8, node.Get<Particles>()!.Live.Length);
            Tick(10);
            Assert.False(node.Active);
        }
    }

    /// <summary>
    /// After 1 s the particle has flown 2 and fallen 2 / 2 = 1. In the world it leaves at 90 + 90 =
    /// 180 degrees from 1,2 and gets to -1,1; in the node's own space it goes up from 0,0 to 0,1.
    /// </summary>
    [Theory]
    [InlineData("null", -1, 1)]
    [InlineData("@.", 0, 1)]
    public void ParticlesLeaveAlongTheNodesTurnAndFallInTheirSpace(string space, float x, float y)
    {
        Node node = Instantiate(
            $"a at=1,2 turn=90\n  +Particles speed=2 direction=90 spread=0 gravity=2 life=9 space={space}");
        node.Get<Particles>()!.Emit(1);
        Tick(60);
        Assert.InRange(Vector2.Distance(new(x, y), node.Get<Particles>()!.Live[0].Position), 0, 0.02f);
    }
}
