/*
 * Feeds FramePacer made-up times instead of a real clock, so ten seconds of frames or a stall of
 * hours is tested at once and with the same result on each run.
 */
namespace Purrlour.Desktop.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(30, 300)]
    [InlineData(59.94, 0)]
    [InlineData(60, 0)]
    [InlineData(60.05, 0)]
    [InlineData(75, 0)]
    [InlineData(144, 0)]
    public void TheGameKeepsTimeAndStepsEvenlyOnAnyDisplay(double refreshRate, int doubleSteps)
    {
        var pacer = new FramePacer();
        var jitter = new Random(1);
        var frames = new List<int>();
        for (double now = 0; now < 10;)
        {
            frames.Add(pacer.TakeDueTicks(TimeSpan.FromSeconds(now)));
            // A frame takes 5 ms, then waits for the next refresh, up to 1 ms late. At 60 Hz, a
            // frame begun at 0 is shown at about 16.7 ms.
            double refresh = Math.Ceiling((now + 0.005) * refreshRate) / refreshRate + jitter.NextDouble() / 1000;
            now = refresh + pacer.UntilNextTick(TimeSpan.FromSeconds(refresh)).TotalSeconds + 0.0001;
        }

        Assert.InRange(frames.Sum(), 598, 601);
        Assert.DoesNotContain(0, frames);
        Assert.InRange(frames.Count(ticks => ticks > 1), doubleSteps - 1, doubleSteps + 1);
    }

    [Fact]
    public void TimeLostInAStallIsLetGo()
    {
        var pacer = new FramePacer();
        TimeSpan afterStall = TimeSpan.FromHours(3);

        Assert.Equal(FramePacer.MostTicksPerFrame, pacer.TakeDueTicks(afterStall));
        // The same moment asked twice yields nothing more, so the ticks beyond the limit were
        // dropped, not owed.
        Assert.Equal(0, pacer.TakeDueTicks(afterStall));
        Assert.Equal(1, pacer.TakeDueTicks(afterStall + pacer.UntilNextTick(afterStall)));
    }
}
