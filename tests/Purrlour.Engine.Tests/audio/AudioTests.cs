/*
 * Checks how sources, clips and the mixer share the work of playing sound. Ready connects the
 * mixer to the world and waits for a clip's samples, Play puts a clip on a source of a new node,
 * and Listen pulls frames out of the mixer as a device would. Two clocks run here: Tick moves the
 * world on and Listen moves the sound on, so a change to a source is followed by a Tick before it
 * is listened for. Tests that never call Ready leave the world without a mixer.
 */
namespace Purrlour.Engine.Tests;

public sealed class AudioTests : WorldTest
{
    private const int Rate = AudioClip.SampleRate;

    private readonly Mixer mixer = new();

    [Fact]
    public void WithNoDeviceASoundLastsItsLengthInTicksAndIsNeverMade()
    {
        // At 60 ticks a second, 0.5 s is 30 ticks: 10 before the pause, then 19 and 1 after it.
        // The 100 ticks of the pause do not count, and the looping source goes on past the end.
        Files["a.sound"] = "beep\n  tone 440 len=0.5";
        AudioClip clip = World.Content.Load<AudioClip>("a.sound#beep");
        AudioSource once = Play(clip), looping = Play(clip, loop: true);

        Tick(10);
        once.Pause();
        Tick(100);
        Assert.False(once.IsPlaying);
        once.Resume();
        Tick(19);
        Assert.True(once.IsPlaying);
        Tick();

        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        Assert.False(clip.HoldsSamples);
    }

    [Fact]
    public void StartingTurningDownPausingAndDestroyingAllGlide()
    {
        AudioSource source = Play(Ready(Steady(0.5f)), loop: true);
        // Starts with silence, so that the step into the first frame is measured too.
        var heard = new List<float> { 0 };

        Assert.Equal(0.5f, After(() => { }), 3);
        Assert.Equal(0.1f, After(() => source.Volume = 0.2f), 3);
        Assert.Equal(0, After(source.Pause));
        Assert.Equal(0.1f, After(source.Resume), 3);
        Assert.Equal(0, After(source.Node.Destroy));
        // No two neighbouring frames may differ by more than 0.011. A hard start would be a step
        // of 0.5, heard as a click.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.011f);

        // Applies the change, lets the world pass it on in one tick, and returns the left level
        // after a quarter of a second, when the glide must be over.
        float After(Action change)
        {
            change();
            Tick();
            heard.AddRange(Listen(Rate / 4).Select(frame => frame.X));
            return heard[^1];
        }
    }

    [Fact]
    public void APausedSoundGoesOnWhereItWasEvenAfterItsSamplesAreReleased()
    {
        // The level tells the position: it is half the number of seconds played. A quarter second
        // before the pause and one after it give 0.5 * 0.5 = 0.25, and the 0.015 allowed is 0.03 s
        // of drift.
        AudioClip rising = Ready([.. Enumerable.Range(0, Rate).Select(i => 0.5f * i / Rate)]);
        AudioSource source = Play(rising);
        Listen(Rate / 4);
        source.Pause();
        Tick();
        rising.Release();
        // Two seconds are longer than the clip, so a voice that ran on while paused would be over
        // by now.
        Listen(Rate * 2);
        source.Resume();
        Tick();

        Assert.Equal(0.25f, Listen(Rate / 4)[^1].X, 0.015f);
        Assert.Equal(0, Listen(Rate)[^1].X);
    }

    [Fact]
    public void ManyLoudVoicesStayUnderTheCeilingAndFillAllocatesNothing()
    {
        AudioClip loud = Ready([.. Enumerable.Range(0, Rate).Select(i => 0.8f * MathF.Sin(i * MathF.Tau / 100))]);
        for (int i = 0; i < 40; i++)
            Play(loud, loop: true);
        // Forty voices in step would add up to 40 * 0.8 = 32. This call also gets any first-time
        // allocation done before the bytes are counted.
        Assert.InRange(Listen(Rate / 10).Max(frame => Math.Abs(frame.X)), 0.7f, 0.891f);

        // With two channels these are 1000 frames, ten whole waves of 100, so the mean square
        // below is not skewed by part of a wave. The count of bytes is per thread, so Fill has to
        // run on this one.
        float[] block = new float[2000];
        long before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Fill(block);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // Turned down rather than squared off: the mean square of a sine is half its peak's.
        Assert.Equal(0.5f, block.Average(sample => sample * sample) / (block.Max() * block.Max()), 0.03f);
    }

    /// <summary>
    /// The nearer ear hears the full 0.4 at a distance of 5, half of it at 15 and nothing at 25.
    /// With a spread of 0.5 the other ear gets half as much as the nearer one.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4f, 0.4f)]
    [InlineData(-5, 0.4f, 0.2f)]
    [InlineData(15, 0.1f, 0.2f)]
    [InlineData(25, 0, 0)]
    public void APositionalSoundIsHeardFromTheListener(float offset, float left, float right)
    {
        // The listener stands away from the origin, so a sound placed by its world position alone
        // would fail.
        Instantiate("ears\n  +AudioListener").Position = new Vector3(100, 0, 0);
        AudioSource source = Play(Ready(Steady(0.4f)), loop: true);
        (source.SpatialBlend, source.Spread) = (1, 0.5f);
        source.Node.Position = new Vector3(100 + offset, 0, 0);
        Tick();

        Near(new Vector3(left, right, 0), new Vector3(Listen(Rate / 10)[^1], 0));
    }

    [Fact]
    public async Task WarmingMakesOnlyTheShortClipsAndPassesOverBrokenOnes()
    {
        Files["a.sound"] = "tap\n  tone 440 len=0.1\ndrone\n  tone 440 len=5";
        ContentStore content = World.Content;

        // The missing clip comes first, to show that the ones after it are still reached.
        await mixer.Warm(content, ["a.sound#missing", "a.sound#drone", "a.sound#tap"]);

        Assert.True(content.Load<AudioClip>("a.sound#tap").HoldsSamples);
        Assert.False(content.Load<AudioClip>("a.sound#drone").HoldsSamples);
    }

    [Fact]
    public void MusicThatIsTakenOffASourceGivesUpItsSamples()
    {
        // The two clips are made alike and differ in length, 30 s against 0.1 s, and only the long
        // one is given up.
        AudioClip music = Ready(new float[30 * Rate]), effect = Ready(Steady(0));
        Play(music).Clip = null;
        Play(effect).Clip = null;

        Assert.False(music.HoldsSamples);
        Assert.True(effect.HoldsSamples);
    }

    [Fact]
    public async Task SamplesGoBackToTheSystemOnceTheClipAndEveryVoiceHaveLetGo()
    {
        // Let go while nothing plays them: at once.
        AudioClip idle = Ready(Steady(0.3f));
        Samples idleSamples = await idle.RequestSamples();
        idle.Release();
        Assert.True(idleSamples.IsFreed);

        // Let go while a voice plays them: once the voice is over, and it is heard to the end.
        AudioClip heard = Ready(Steady(0.3f));
        Samples heardSamples = await heard.RequestSamples();
        Play(heard);
        // The clip lasts 0.1 s: 0.05 s before the release, 0.025 s after it with the level still
        // at 0.3, and the last call runs past the end.
        Listen(Rate / 20);
        heard.Release();
        Assert.False(heardSamples.IsFreed);
        Assert.Equal(0.3f, Listen(Rate / 40)[^1].X, 0.01f);
        Listen(Rate / 10);
        Assert.True(heardSamples.IsFreed);

        // Let go while they are still being made: once they are made.
        using var mayFinish = new ManualResetEventSlim();
        // The callback stands in the way of the synthesis until mayFinish is set, so Release
        // surely comes before the samples are made. The time limits keep a failure from hanging
        // the run.
        AudioClip slow = new("slow", Rate / 10, 1, false, _ => mayFinish.Wait(TimeSpan.FromSeconds(10)));
        Task<Samples> making = slow.RequestSamples();
        slow.Release();
        mayFinish.Set();
        Assert.True((await making.WaitAsync(TimeSpan.FromSeconds(10))).IsFreed);

        // A clip asked again after letting go makes them anew.
        Assert.False((await idle.RequestSamples().WaitAsync(TimeSpan.FromSeconds(10))).IsFreed);
    }

    [Fact]
    public async Task LongClipsAreSynthesisedOneAtATimeWhileShortOnesGoAhead()
    {
        const int Long = 20 * Rate;
        using var firstRuns = new ManualResetEventSlim();
        using var firstMayEnd = new ManualResetEventSlim();
        bool secondBegan = false;
        AudioClip first = new("first", Long, 1, false, _ =>
        {
            firstRuns.Set();
            firstMayEnd.Wait(TimeSpan.FromSeconds(10));
        });
        AudioClip second = new("second", Long, 1, false, _ => Volatile.Write(ref secondBegan, true));
        AudioClip blip = new("blip", Rate / 10, 1, false, _ => { });

        Task<Samples> firstMade = first.RequestSamples();
        // Waits until the first synthesis is running, so that it is certain which of the two long
        // clips holds the other back.
        Assert.True(firstRuns.Wait(TimeSpan.FromSeconds(10)));
        Task<Samples> secondMade = second.RequestSamples();

        // A short sound is never held back behind a long piece, but the second piece waits for the first.
        await blip.RequestSamples().WaitAsync(TimeSpan.FromSeconds(10));
        // Gives the second clip time to begin wrongly; without the pause the check could pass just
        // because it was early.
        await Task.Delay(50);
        Assert.False(Volatile.Read(ref secondBegan));

        firstMayEnd.Set();
        Assert.Equal(Long, (await secondMade.WaitAsync(TimeSpan.FromSeconds(10))).Length);
        Assert.Equal(Long, (await firstMade.WaitAsync(TimeSpan.FromSeconds(10))).Length);
    }

    private static float[] Steady(float level) => [.. Enumerable.Repeat(level, Rate / 10)];

    /// <summary>
    /// Waiting for the samples here means that a voice can sound from the first frame a test
    /// listens to.
    /// </summary>
    private AudioClip Ready(float[] samples)
    {
        World.Mixer = mixer;
        var clip = new AudioClip("test", samples);
        clip.RequestSamples().Wait();
        return clip;
    }

    private AudioSource Play(AudioClip clip, bool loop = false)
    {
        AudioSource source = Instantiate("speaker").Add<AudioSource>();
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
        return source;
    }

    /// <summary>
    /// Returns one left and right pair per frame. Rate / 4 frames are a quarter of a second of
    /// sound, whatever time the test itself takes.
    /// </summary>
    private Vector2[] Listen(int frames)
    {
        float[] samples = new float[frames * Mixer.Channels];
        mixer.Fill(samples);
        return [.. samples.Chunk(Mixer.Channels).Select(frame => new Vector2(frame))];
    }
}
