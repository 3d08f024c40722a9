/*
 * Checks what a touch on a single object sets off: a spoken time, a skeleton's clip, particles, a
 * sound, a pooled effect or a shake. Each test builds the object from a text template, taps or
 * presses at world coordinates, and reads the component's state or SoundsPlaying. Several tap
 * again in the middle of a reaction, because what matters there is whether the running one is left
 * alone.
 */
namespace Purrlour.Game.Tests;

public sealed class ClickTests : TouchTest
{
    /// <summary>
    /// English uses a 12-hour clock, so 13:35 becomes 1, 30, 5 and pm, and midnight is 12 am.
    /// Chinese keeps 24 hours, calls midnight 24 and builds numbers from tens: 20 is 2 and 10, 35
    /// is 3, 10 and 5. At a full hour the minutes and their unit are left out.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, "now 12 5 am")]
    [InlineData(12, 20, false, "now 12 20 pm")]
    [InlineData(13, 35, false, "now 1 30 5 pm")]
    [InlineData(20, 15, true, "time 2 10 dian 10 5 fen")]
    [InlineData(0, 35, true, "time 24 dian 3 10 5 fen")]
    [InlineData(10, 0, true, "time 10 dian")]
    public void TheClockNamesTheTime(int hour, int minute, bool isZh, string words) =>
        Assert.Equal(words, string.Join(' ', TellingTime.SpeakTime(hour, minute, isZh)));

    [Fact]
    public void TheClockSaysOneWordAfterAnotherAndIsNotInterrupted()
    {
        foreach (string word in TellingTime.SpeakTime(12, 0, isZh: false))
            Files[$"time/en_sd_{word}.sound"] = "word\n  tone 440 len=.5";
        TellingTime clock = Start<TellingTime>("clock\n  +TellingTime");
        Tap(0, 0);
        Pass(1);
        Tap(0, 0);
        // Counted from the second tap, after 60 ticks of speech. Had that tap started the sentence
        // again, the whole of it would still be ahead, some 115 ticks or more.
        Assert.InRange(TickUntil(() => clock.isFinished), 55, 60);

        Tap(0, 0);
        Assert.False(clock.isFinished);
        // Hiding the clock in mid-sentence has to end the speech, or isFinished would stay false
        // and block later taps.
        clock.Node.Hide();
        Assert.True(clock.isFinished);
    }

    [Fact]
    public void ATappedSkeletonPlaysItsNextClipToTheEndAndIdlesAgain()
    {
        Skeleton cat = Start<Skeleton>(
            "cat\n  +PlayAnimRandomReturn_Click animNames=[a b]\n  +Skeleton rig=box.svg clip=idle loop");
        // The first tap plays b, the second name in the list, and the next one wraps round to a.
        // The extra tap in each round must not move the order on, or a would be skipped.
        foreach (string clip in new[] { "b", "a" })
        {
            Tap(0, 0);
            Tap(0, 0);
            Assert.Equal(clip, cat.Current()!.Name);
            Pass(1.1f);
            Assert.Equal("idle", cat.Current()!.Name);
        }
    }

    [Fact]
    public void ARandomClipIsNeverTheSameTwice()
    {
        Skeleton cat = Start<Skeleton>(
            "cat\n  +PlayAnimRandom_Click animNames=[idle a b] isPlayInOrder=false\n  +Skeleton rig=box.svg");
        for (int i = 0; i < 20; i++)
        {
            Tap(0, 0);
            Heard.Add(cat.Current()!.Name);
        }

        // A clip drawn evenly from the two others leaves one of the three out over 20 taps about
        // once in 260,000 runs.
        Assert.Equal(3, Heard.Distinct().Count());
        Assert.DoesNotContain(Heard.Zip(Heard.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void AnIdleSkeletonStirsAsOftenAsItIsTold()
    {
        PlayAnimRandomTime cat = Start<PlayAnimRandomTime>(
            "cat\n  +PlayAnimRandomTime animNames=a randomPlay loopsTimes=2\n  +Skeleton rig=box.svg clip=idle loop");
        cat.onTargetAnimPlay += Note("stirs");
        cat.onAnimBackPlay += Note("rests");
        Pass(30);
        // The list is complete for the 30 seconds: two rounds with loopsTimes=2, each stir
        // followed by its rest.
        ExpectHeard("stirs", "rests", "stirs", "rests");
    }

    [Fact]
    public void TapsSwitchParticlesOnAndOffAndAVoiceWaitsForTheTutorial()
    {
        Particles sparks = Start<Particles>("""
            lamp
              +Particles rate=9 loop
              +ClickPlayEffect par=@. clickPlaySound=false
              +ClickPlayVoice soundType=miao6 isLimitTimes=false
            """);
        Tap(0, 0);
        // The effect's own sound is switched off and the voice keeps silent during the tutorial,
        // hence no sound. The second tap switches the particles off, so the one sound counted then
        // is the voice.
        Assert.Equal((true, 0), (sparks.IsEmitting, SoundsPlaying));
        NoobGuideCtrl.Instance.isFinAllNoobGuide = true;
        Tap(0, 0);
        Assert.Equal((false, 1), (sparks.IsEmitting, SoundsPlaying));
    }

    /// <summary>
    /// The first case has no TouchItem, so the effect has to listen to a button instead. In the
    /// second the item's own touch sound is set to none, so that the one sound counted comes from
    /// the effect.
    /// </summary>
    [Theory]
    [InlineData("+BoxCollider size=2,2")]
    [InlineData("+BoxCollider size=2,2\n  +TouchItem touchDownSoundType=none")]
    public void AFingerDownSparksAndSoundsOnItsItemOrElseItsButton(string kind)
    {
        Particles sparks = Start<Particles>(
            $"lamp\n  {kind}\n  +Particles rate=9 loop\n  +DownPlayEffect par=@. soundType=miao6");
        Assert.False(sparks.IsEmitting);

        Press(0.5f, 0.5f);
        Assert.Equal((true, 1), (sparks.IsEmitting, SoundsPlaying));
    }

    [Fact]
    public void ATapPutsAnEffectFromThePoolAtItsPointOrElseWhereItLanded()
    {
        Files["spark.prefab"] = "spark\n  +Particles burst=1 life=9";
        Start<ClickToCreateEffect>("""
            scene
              here at=-2,-1
                +BoxCollider size=2,2
                +ClickToCreateEffect effect=/spark.prefab
              there at=2,1 turn=30
                +BoxCollider size=2,2
                +ClickToCreateEffect effect=/spark.prefab createPoint=@mark
              mark at=4,3
            """);
        Tap(-2.5f, -0.5f);
        Tap(2, 1);

        // Ordered by X, the first spark is the one without a createPoint.
        Node[] sparks = [.. World.FindAll<Particles>().Select(particles => particles.Node).OrderBy(node => node.Position.X)];
        Assert.Equal(2, sparks.Length);
        Near(new Vector3(-2.5f, -0.5f, 0), sparks[0].Position);
        Near(new Vector3(4, 3, 0), sparks[1].Position);
        // The second object is turned by 30 degrees, but its effect must not take over that turn.
        Assert.All(sparks, spark => Assert.Equal(Quaternion.Identity, spark.Rotation));
    }

    [Fact]
    public void AShakeRunsItsCourseBeforeAnotherCanStart()
    {
        ClickRotShake sign = Start<ClickRotShake>("ui\n  +Canvas\n  sign\n    +Image\n    +ClickRotShake");
        Tap(0, 0);
        Tick(10);
        // Shortest gives the angle a sign, so that 350 counts as -10, and Abs accepts a swing to
        // either side.
        Assert.InRange(MathF.Abs(Angles.Shortest(sign.Node.LocalAngles.Z)), 4.9f, 13);
        Tap(0, 0);
        // The second tap, ten ticks into the shake, must not restart it: a full course takes at
        // least 78 ticks from here, beyond the upper bound.
        Assert.InRange(TickUntil(() => sign.canUse), 68, 76);
        Assert.Equal((0, 0), (sign.Node.LocalAngles.Z, World.TweenCount));
    }
}
