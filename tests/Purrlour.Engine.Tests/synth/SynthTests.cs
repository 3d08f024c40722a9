/*
 * Tests sounds and music from their text to their samples. `Effect` and `Music` put a text into
 * the files in memory, load it through a new `ContentStore` and give back the clip, which the
 * tests render and measure with `Strength` for single frequencies and `Loudness` for level. Both
 * kinds lean on the instruments in a.sound, and a recipe given to `Effect` must call its sound x,
 * because that is the name it loads.
 */
using Purrlour.Engine.Synth;

namespace Purrlour.Engine.Tests;

public sealed class SynthTests
{
    private const int Rate = AudioClip.SampleRate;
    private const string Band = "use a.sound\ntempo 60\nstaff tune sine from=C4\n";

    private readonly MemoryContent files =
        new() { ["a.sound"] = "sine\n  tone A4 release=.01\nring\n  tone A4 decay=4" };

    [Theory]
    [InlineData("tone C5", 523.25f)]
    [InlineData("saw Bb3", 233.08f)]
    [InlineData("pluck F#5", 739.99f)]
    [InlineData("voice 600 u", 600)]
    [InlineData("sine notes=E5 pitch=.5", 329.63f)]
    public void EverySourceIsInTuneAndComesOutAtTheCommonLevel(string layer, float hertz)
    {
        // The gain of -30 must make no difference to the level at the end.
        float[] samples = Effect($"x\n  {layer} gain=-30").Render();

        // One percent is about 17 cents, a sixth of a semitone, so a source only slightly out of
        // tune fails. The last case plays E5 at half its pitch and must sound as E4.
        Assert.True(Strength(samples, hertz) > 5 * Strength(samples, hertz * 1.01f));
        Assert.True(Strength(samples, hertz) > 5 * Strength(samples, hertz / 1.01f));
        Assert.Equal(Loudness.Effects, Loudness.Integrated(samples), 0.1f);
    }

    [Theory]
    [InlineData("noise len=.3 at=.1,.5", 0.8f)]
    [InlineData("tone 500 decay=.2 every=.25 times=3", 0.7f)]
    [InlineData("tone 500 len=.1 scatter=20 over=1 vary=1", 1.1f)]
    [InlineData("ring stretch=.25 at=1", 2)]
    [InlineData("sine hold=.4 notes=C4,D4 every=.5", 0.91f)]
    public void LengthFollowsFromTheTextAndTheSoundEndsInSilence(string layer, float seconds)
    {
        AudioClip clip = Effect($"x\n  {layer}");
        float[] samples = clip.Render();

        Assert.Equal(seconds, clip.Length, 3);
        Assert.Equal(clip.Frames, samples.Length);
        Assert.Equal(0, samples[^1], 0.01f);
        // A second rendering must be equal to the last bit, so noise, scatter and variation have
        // to be repeatable.
        Assert.Equal(samples, clip.Render());
    }

    [Fact]
    public void SharpSoundsHaveTheirPeaksHeldDownToComeUpToTheCommonLevel()
    {
        float[] samples = Effect("x\n  tone 2000 ratios=1,2.7 levels=1,.5 decay=.12 at=.1,.5").Render();

        Assert.Equal(Loudness.Effects, Loudness.Integrated(samples), 0.3f);
        // Short strikes have high peaks for their loudness. They must still reach the common
        // level, with the largest sample kept inside this narrow range.
        Assert.InRange(samples.Max(Math.Abs), 0.75f, 0.8f);
    }

    [Fact]
    public void FiltersCarveNoiseAndALoopKeepsItsPowerAcrossTheSeam()
    {
        float[] samples = Effect("x loop=2\n  noise band=3000 q=2 attack=.3 release=.3").Render();
        // Twenty pieces of a tenth of a second. The first and last lie in the attack and the
        // release, so their power holds up only if the two overlap at the seam.
        float[] powers = [.. samples.Chunk(Rate / 10).Select(chunk => chunk.Average(sample => sample * sample))];

        Assert.InRange(powers.Max() / powers.Min(), 1, 1.5f);
        Assert.True(Around(3000) > 5 * Around(300) && Around(3000) > 5 * Around(16_000));

        // One frequency of noise is a matter of chance, so ten neighbours are added up.
        float Around(float hertz) => Enumerable.Range(0, 10).Sum(i => Strength(samples, hertz + i));
    }

    [Theory]
    [InlineData("x", "C4 E4 G4")]
    [InlineData("1", "E4")]
    [InlineData("5", "G4")]
    [InlineData("d", "C5")]
    [InlineData("D4+A4", "D4 A4")]
    public void StepsSoundWhatTheChordOfTheMomentGivesThem(string step, string expected)
    {
        float[] bar = Left(Music($"{Band}section a\n  chords Dm C/E\n  tune . . {step} .\nform a"));
        string[] notes = ["C4", "D4", "E4", "F4", "G4", "A4", "C5"];

        var heard = notes.Where(note => Strength(bar[(2 * Rate)..(3 * Rate)], Hertz(note)) > 0.01f);
        Assert.Equal(expected.Split(' '), heard);
        Assert.All(bar[..(2 * Rate)], sample => Assert.Equal(0, sample, 1e-4f));
    }

    [Fact]
    public void TheFormOrdersSectionsTiesHoldOverBarsAndOffBeatsSwing()
    {
        float[] piece = Left(Music("""
            use a.sound
            tempo 60 beats=1 swing=.75
            staff tune sine
              . G4
            section a
              chords C | C
            section b like=a
              tune E4
              tune - .
            form b a
            """));
        string heard = string.Concat(piece.Chunk(Rate / 4).Select(part =>
            Strength(part, Hertz("E4")) > 0.02f ? 'E' : Strength(part, Hertz("G4")) > 0.02f ? 'G' : '.'));

        // Each letter is a quarter of a second and each bar one second. Section b comes first: E4
        // fills its bar and is tied into the next up to the swung off-beat at .75, seven letters
        // in all. Then a plays the staff's own pattern twice, with G4 only in the last quarter of
        // each bar.
        Assert.Equal("EEEEEEE....G...G", heard);
    }

    [Fact]
    public void WhatRingsPastTheEndOfAPieceIsHeardAtItsStart()
    {
        float[] piece =
            Left(Music("use a.sound\ntempo 240\nstaff tune ring\nsection a\n  chords C\n  tune . . . A4\nform a"));

        // Four beats at tempo 240 last one second, so the ring of A4 must not lengthen the piece.
        Assert.Equal(Rate, piece.Length);
        // The tail goes on at the start, a little weaker than at the end because it has been
        // fading all the while.
        Assert.InRange(Strength(piece[..1200], 440) / Strength(piece[^1200..], 440), 0.85f, 1);
    }

    [Fact]
    public void WhatIsKeptIsMadeOutsideTheCollectedHeap()
    {
        AudioClip piece = Music(Band + "section a\n  chords C | C | C | C\n  tune C5 E5 | G5 | E5 | C5\nform a a");
        AudioClip effect = Effect("x room=.5\n  tone A4 decay=20");

        foreach (AudioClip clip in (AudioClip[])[piece, effect])
        {
            // Rendered before the counter is read, so that these arrays are not charged to `Make`.
            short[] expected = Array.ConvertAll(clip.Render(), AudioClip.ToSixteenBits);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Samples kept = clip.Make();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(expected, kept.Span.ToArray());
            // What the collector is given is a little bookkeeping, far less than the samples.
            Assert.InRange(allocated, 0, expected.Length * sizeof(short) / 2);
        }
    }

    [Theory]
    [InlineData("b.sound#x", "x\n  tone 440 decya=1", 2, "decya")]
    [InlineData("b.sound#x", "x\n  x", 2, "'x'")]
    [InlineData("b.sound#x", "x\n  noise len=0", 2, "len")]
    [InlineData("b.sound#x", "x\n  voice 500 miaw", 2, "'w'")]
    [InlineData("b.sound#x", "x\n  noise\nx\n  noise", 3, "'x'")]
    [InlineData("b.sound#x", "use c.sound", 1, "c.sound")]
    [InlineData("b.sound#x", "// a typo for .3\nx\n  noise len=3e9", 2, "longer than 600 s")]
    [InlineData("b.sound#x", "x loop=1e30\n  noise", 1, "longer than 600 s")]
    [InlineData("b.music", Band + "section a\n  chords Cxyz\nform a", 5, "Cxyz")]
    [InlineData("b.music", Band + "section a\n  chords C\n  tune H4\nform a", 6, "H4")]
    [InlineData("b.music", Band + "section a\n  chords C | C | C\n  tune x | x\nform a", 6, "2 bars")]
    [InlineData("b.music", Band + "section a\n  chords C\n  bass 1\nform a", 6, "bass")]
    [InlineData("b.music", Band + "form b", 4, "'b'")]
    [InlineData("b.music", "use a.sound\ntempo 7\nsection a\n  chords C | C | C | C\nform a a a a a a a a", 5, "600 s")]
    public void AMistakeIsBlamedOnItsLine(string address, string text, int line, string culprit)
    {
        string file = address.Split('#')[0];
        files[file] = text;

        var mistake = Assert.Throws<ContentException>(() => new ContentStore(files).Load<AudioClip>(address));

        Assert.Equal(new SourceLocation(file, line), mistake.Location);
        Assert.Contains(culprit, mistake.Problem);
    }

    private static float Hertz(string note) => Pitch.Concert * Pitch.Ratio(Pitch.Key(note, default));

    /// <summary>
    /// Samples of music alternate left and right, so every second one is taken, and an index
    /// divided by `Rate` is then a time in seconds.
    /// </summary>
    private static float[] Left(AudioClip clip) => [.. clip.Render().Where((_, i) => i % 2 == 0)];

    /// <summary>The amplitude of one frequency.</summary>
    private static float Strength(float[] samples, float hertz) => (float)(2.0 / samples.Length * samples
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Rate))
        .Aggregate(Complex.Add).Magnitude);

    private AudioClip Effect(string recipe)
    {
        files["b.sound"] = $"use a.sound\n{recipe}";
        return new ContentStore(files).Load<AudioClip>("b.sound#x");
    }

    private AudioClip Music(string score)
    {
        files["b.music"] = score;
        return new ContentStore(files).Load<AudioClip>("b.music");
    }
}
