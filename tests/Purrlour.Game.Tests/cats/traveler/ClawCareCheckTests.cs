/*
 * Builds a small in-memory spa scene, runs the whole content check over it and keeps the problems
 * filed under the scene's address. The tests vary the clip list or the hand's node name and
 * compare the exact messages, so a change of wording in the check has to be made here too.
 */
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>What <c>check</c> finds in the claw care's content that would leave the pads never all on.</summary>
public sealed class ClawCareCheckTests
{
    private const string Address = "traveler/spa/cutHair.prefab";

    private static IEnumerable<string> Findings(string clips, string hand = "cottonHand") => ContentCheck.Problems(
        new MemoryContent
        {
            ["traveler/spa/hand.svg"] = "<svg><g id='a'><path d='M0 0h9v9h-9z'/></g></svg>",
            ["traveler/spa/hand.clips"] = clips,
            [Address] = $"""
                cutHair
                  {hand}
                    rig
                      +Skeleton rig=hand.svg
                """,
        }).Where(problem => problem.StartsWith($"{Address}: ", StringComparison.Ordinal));

    [Theory]
    [InlineData("clip 10 6\nclip 10_2tie .8")]
    [InlineData("clip 10 3.1\nclip 10_2tie .41")]
    public void ClipsLongerThanTheirWaitsPass(string clips) => Assert.Empty(Findings(clips));

    [Fact]
    public void AClipNoLongerThanItsWaitOrMissingIsFound()
    {
        // Clip 10 at 3 s fails and at 3.1 s passes, since a clip must be strictly longer than its
        // wait. The comparison is ordered: the missing clip is reported before the short one.
        Assert.Equal(
        [
            $"{Address}: the cotton hand has no clip '10_2tie', in which it waits 0.4 s",
            $"{Address}: the cotton hand's clip '10' lasts 3 s, not longer than the 3 s that it waits in it",
        ], Findings("clip 10 3"));
        Assert.Equal(
            [$"{Address}: the cotton hand's clip '10_2tie' lasts 0.3 s, not longer than the 0.4 s that it waits in it"],
            Findings("clip 10 6\nclip 10_2tie .3"));
    }

    [Fact]
    public void ASceneWithoutTheCottonHandIsFound() =>
        Assert.Equal([$"{Address}: there is no cotton hand with a skeleton"], Findings("clip 10 6", hand: "scissorHand"));
}
