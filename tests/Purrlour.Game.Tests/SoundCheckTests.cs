/*
 * Two checks are exercised here: one listens to raw samples for faults, the other reads a content
 * folder held in memory and reports what is wrong with its sound table. The first test synthesises
 * a sine and compares the joined fault names. The rest write small recipe, music and table texts
 * and compare the reported problems, line numbers included, so the layout of those JSON texts is
 * part of each expectation.
 */
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class SoundCheckTests
{
    /// <summary>
    /// A tone of 100 cycles ends where it began, so it loops smoothly, while 100.25 cycles stop
    /// near the crest and jump back to zero. That jump counts only when the sound loops, hence the
    /// same tone passes with loops false. A peak of 0.95 is about -0.4 dBFS, over the limit of -1,
    /// and 0.001 is about -60 dBFS.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 100, true, "")]
    [InlineData(0.5f, 100.25f, false, "")]
    [InlineData(0.5f, 100.25f, true, "clicks at its loop seam")]
    [InlineData(0.95f, 100, true, "peaks above -1 dBFS")]
    [InlineData(0.001f, 100, true, "is silent")]
    [InlineData(float.NaN, 100, true, "is silent")]
    public void FindsWhatTheEarWouldMind(float level, float cycles, bool loops, string fault)
    {
        float[] sine = [.. Enumerable.Range(0, 24_000).Select(i => level * MathF.Sin(MathF.Tau * cycles * i / 24_000))];

        Assert.Equal(fault, string.Join(", ", SoundCheck.Faults(sine, channels: 1, loops)));
    }

    /// <summary>
    /// Raising the level from -6 to -2 lifts the soft effect from -23 to about -19 LUFS, which is 8
    /// above the music and 2 below the beep, so both rules hold. At -23 it is only 4 above and 6
    /// below, and breaks both.
    /// </summary>
    [Theory]
    [InlineData("level=-2", new string[0])]
    [InlineData("level=-6", new[] { "at -23.0 LUFS is less than 6 LU above 'm.music' at -27.0",
                                    "at -23.0 LUFS is more than 5 dB below 'a.sound#beep' at -17.0" })]
    public void KeepsEveryEffectWellAboveTheLoudestMusicAndNearTheOthers(string level, string[] faults)
    {
        var files = new MemoryContent
        {
            ["a.sound"] = $"beep\n  tone 440 len=.5\nsoft {level}\n  tone 440 len=.5",
            ["m.music"] = "use a.sound\ntempo 120\nstaff tune beep\nsection a\n  chords C\n  tune C5 E5 G5 E5\nform a",
            ["general/soundsPath.json"] = """
                { "soundsPathDic_common": {
                    "skipBtn": "a.sound#beep",
                    "backBtn": "a.sound#soft",
                    "startRoom_bg": "m.music" } }
                """,
        };

        Assert.Equal(
            faults.Select(fault => $"general/soundsPath.json:3: 'a.sound#soft' {fault}"), ContentCheck.Problems(files));
    }

    [Fact]
    public void TellsTheLineOfEachBrokenEntry()
    {
        var files = new MemoryContent
        {
            ["a.sound"] = "beep\n  tone 440 len=.2",
            ["general/soundsPath.json"] = """
                {
                  "soundsPathDic_common": {
                    "skipBtn": "a.sound#beep",
                    "backBtn": "a.sound#bop"
                  },
                  "soundsPathDic_en": {
                    "skipBtn": "a.sound#beep"
                  }
                }
                """,
        };

        Assert.Equal(
            ["general/soundsPath.json:4: 'backBtn': a.sound: there is no recipe 'bop'",
             "general/soundsPath.json:7: 'skipBtn' is both common and in a language"],
            ContentCheck.Problems(files));
    }

    [Fact]
    public void FindsTheBrokenEntriesOfTheTable()
    {
        var files = new MemoryContent
        {
            ["a.sound"] = "beep\n  tone 440 len=.2",
            ["general/soundsPath.json"] = """
                { "soundsPathDic_common": { "skipBtn": "a.sound#beep", "skipButton": "a.sound#beep",
                                            "backBtn": "a.sound#bop" },
                  "soundsPathDic_zh": { "skipBtn": "a.sound#beep" } }
                """,
        };

        // Assert.Collection pairs problems with checks one by one, so an extra, missing or
        // reordered problem fails too.
        Assert.Collection(
            ContentCheck.Problems(files),
            problem => Assert.Contains("'skipBtn' is both", problem),
            problem => Assert.Contains("'skipButton' is not a SoundType", problem),
            problem => Assert.Contains("no recipe 'bop'", problem));
    }
}
