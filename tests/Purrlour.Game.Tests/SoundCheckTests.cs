using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class SoundCheckTests
{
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

        Assert.Collection(
            ContentCheck.Problems(files),
            problem => Assert.Contains("'skipBtn' is both", problem),
            problem => Assert.Contains("'skipButton' is not a SoundType", problem),
            problem => Assert.Contains("no recipe 'bop'", problem));
    }
}
