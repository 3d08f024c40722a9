/*
 * Runs ContentCheck over the game's real content, which must yield no problems, and over small
 * made-up sets of files, which must yield exactly the one expected or none. Findings are strings
 * that name the address and the line at fault.
 */
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class ContentCheckTests
{
    [Fact]
    public void TheGamesContentIsSound()
    {
        List<string> problems = ContentCheck.Problems(ContentFolder.Locate());
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData("a.clips", "clip c 1 loop\n  a x 0:0 1:30", "a.clips:1: the loop 'c' has a seam at 0 s: a")]
    [InlineData("a.clips", "clip c 1 loop\n  a turn 0:0 1:90", null)]
    [InlineData("a.clips", "clip c 1\n  b x 0:0", "a.clips:2: there is no bone 'b'")]
    [InlineData("b.svg", "<svg><text>hello</text></svg>", "b.svg:1: <text>")]
    [InlineData("skins/s.svg", "<svg><use id='a' href='#gone'/></svg>", "skins/s.svg:1: '#gone'")]
    [InlineData("a.prefab", "a\n  b off\n    +Skeleton rig=a.svg clip=gone", "a.prefab:3: a/b (Skeleton): a.svg has no clip 'gone'")]
    [InlineData("a.prefab", "a\n  b use=c.prefab\n    +Skeleton clip=gone", "a.prefab:3: a/b (Skeleton): a.svg has no clip 'gone'")]
    [InlineData("a.sound", "// quiet\nhum level=-90\n  tone 440 len=.5", "a.sound:2: hum: is silent")]
    [InlineData("a.prefab", "a\n  +Sprite art=a.svg#gone", "a.prefab:2: 'a.svg#gone'")]
    public void ItFindsWhatIsWrong(string address, string text, string? finding)
    {
        // The first three entries are sound by themselves, so a finding comes from the one added
        // or replaced last. The picture is a square centred on its origin: a quarter turn ends on
        // the same outline and that loop has no seam, whereas a shift of 30 in x leaves one.
        var files = new MemoryContent
        {
            ["a.svg"] = "<svg><g id='a'><path d='M-20-20h40v40h-40z'/></g></svg>",
            ["a.clips"] = "",
            ["c.prefab"] = "c\n  +Skeleton rig=a.svg",
            [address] = text,
        };
        List<string> problems = ContentCheck.Problems(files);
        if (finding is null)
            Assert.Empty(problems);
        else
            Assert.Contains(finding, Assert.Single(problems));
    }
}
