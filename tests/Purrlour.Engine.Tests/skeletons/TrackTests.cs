/*
 * Checks how entries on a skeleton's tracks run in time: completion, looping, events, queues,
 * cross-fades and being cut short. The constructor shows a one-bone rig with two clips and notes
 * each completion with the clock's tick, so the tests can compare exact times. A second is 60
 * ticks: go takes 60 and moves x by one pixel a tick, while down takes 30 and holds y at 100.
 */
namespace Purrlour.Engine.Tests;

public sealed class TrackTests : RigTest
{
    private readonly Skeleton skeleton;
    /// <summary>
    /// Completions, and in the loop test events too, share this list, so their order among each
    /// other is checked as well.
    /// </summary>
    private readonly List<string> heard = [];

    public TrackTests()
    {
        skeleton = Show("<g id='a'/>", """
            clip go 1
              a x 0:0 1:60:linear
              event 0 first
              event .5 middle
              event 1 last
            clip down .5
              a y 0:100
            """);
        skeleton.Completed += entry => heard.Add($"{entry.Name}@{World.Clock.Ticks}");
    }

    [Fact]
    public void AClipCompletesOnceOnTimeAndHoldsItsLastPose()
    {
        TrackEntry entry = skeleton.Play("go");
        Tick(59);
        Assert.False(entry.IsDone);
        Tick(70);
        Assert.True(entry.IsDone);
        Assert.Equal(["go@60"], heard);
        AssertAt(60, 0, skeleton, "a");
    }

    /// <summary>
    /// After 125 ticks the third pass has just begun, so it has raised only the event at its
    /// starting end, which is last when played backwards.
    /// </summary>
    [Theory]
    [InlineData(1, "first middle last go@60 first middle last go@120 first")]
    [InlineData(-1, "last middle first go@60 last middle first go@120 last")]
    public void ALoopRaisesEachEventAndCompletionOncePerPass(float timeScale, string expected)
    {
        skeleton.Signalled += (_, name) => heard.Add(name);
        skeleton.Play("go", loop: true).TimeScale = timeScale;
        Tick(125);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void TimeScalesMultiplyAndAPartOfAClipCanBeScrubbedBack()
    {
        TrackEntry entry = skeleton.Play("go");
        (entry.Start, entry.End, entry.TimeScale) = (0.25f, 0.75f, 0);
        Tick(100);
        // The rates multiply to 1.5, so the half second between Start and End takes 20 ticks, to
        // 120. Later -2 * 0.5 runs it back in 30 ticks from 140, and reaching Start counts as
        // completing.
        AssertAt(15, 0, skeleton, "a");
        (entry.TimeScale, skeleton.TimeScale) = (3, 0.5f);
        Tick(40);
        AssertAt(45, 0, skeleton, "a");
        entry.TimeScale = -2;
        Tick(40);
        AssertAt(15, 0, skeleton, "a");
        Assert.Equal(["go@120", "go@170"], heard);
    }

    [Fact]
    public void QueuedClipsFollowInTurnAfterTheirDelays()
    {
        skeleton.Play("go", loop: true);
        skeleton.Queue("down");
        // The delay counts from the end of the first down at 90: 14.4 ticks of waiting and 30 of
        // playing end at 134.4, noted on tick 135.
        skeleton.Queue("down", delay: 0.24f);
        Tick(200);
        skeleton.Queue("go");
        Tick(100);
        Assert.Equal(["go@60", "down@90", "down@135", "go@261"], heard);
    }

    [Fact]
    public void AListenerMayReplaceTheClipThatCompleted()
    {
        // Playing from within the listener also drops the down that was queued, which is why it is
        // not heard again.
        skeleton.Play("down").Completed += _ => skeleton.Play("go");
        skeleton.Queue("down");
        Tick(200);
        Assert.Equal(["down@30", "go@90"], heard);
    }

    [Theory]
    [InlineData("replace")]
    [InlineData("clear")]
    [InlineData("destroy")]
    public void NothingWaitsOnAClipThatWasCutShort(string how)
    {
        TrackEntry[] entries = [skeleton.Play("go"), skeleton.Queue("down")];
        Tick();
        if (how == "replace")
            skeleton.Play("down");
        else if (how == "clear")
            skeleton.Clear();
        else
            skeleton.Node.Destroy();
        // Even the queued entry, which never began, must report that it is done, or code waiting
        // on it would wait forever. Completed stays silent for both.
        Assert.All(entries, entry => Assert.True(entry.IsDone));
        Assert.Empty(heard);
    }

    [Fact]
    public void TracksAddUpAndEachCrossFadesWithoutAJump()
    {
        skeleton.Play("down", track: 1);
        skeleton.Play("go");
        Tick(60);
        skeleton.Play("down").Fade = 1;
        // Halfway through the fade, track 0 gives x 30 and y 50, and track 1 adds its 100.
        Tick(30);
        AssertAt(30, 150, skeleton, "a");

        TrackEntry cut = skeleton.Play("go");
        AssertAt(30, 150, skeleton, "a");
        // Without a fade the pose it replaced drops out at once, leaving go's start and the 100 of
        // track 1.
        cut.Fade = 0;
        AssertAt(0, 100, skeleton, "a");
    }

    [Fact]
    public void AMissingClipIsLoggedAndDisturbsNothing()
    {
        TrackEntry playing = skeleton.Play("go");
        // A missing clip still yields an entry, already done, so callers can use the result
        // without a null check.
        Assert.True(skeleton.Play("gone").IsDone);
        ExpectError("no clip 'gone'");
        Assert.Same(playing, skeleton.Current());
    }

    [Fact]
    public void TickingAndPosingAllocateNothing()
    {
        skeleton.Node.Add(new BoneFollower { Skeleton = skeleton, Bone = "a" });
        skeleton.Play("go", loop: true);
        Tick();
        // A fade of nine seconds keeps both entries blending throughout the measured ticks. The
        // older one reaches only tick 53 of 60, so no completion is raised, whose listener would
        // allocate a string.
        skeleton.Play("go", loop: true).Fade = 9;
        Tick(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tick(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
