/*
 * Feeds small made-up prefabs, rigs and clip lists to ContentCheck.Problems and compares the
 * messages for one prefab with an exact list. Each prefab mixes faulty entries with sound ones, so
 * the tests also show what must not be reported. The expected order matters as well as the
 * wording.
 */
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>What <c>check</c> finds in the astronomer's content that would hold a visit up for ever.</summary>
public sealed class AstronomerCheckTests
{
    /// <summary>
    /// The least drawing that serves as a rig here; the checks under test look at clip lengths, not
    /// at shapes.
    /// </summary>
    private const string Rig = "<svg><g id='a'><path d='M0 0h9v9h-9z'/></g></svg>";

    [Fact]
    public void StarsOffTheMarkersDepthPlacesSharedInPartAndClipsShorterThanTheirWaitsAreFound()
    {
        // Clip 1 at 4.5 s passes, while clip 9 at 5 s only equals its wait and is reported. The
        // near stars lie at -1 like the markers and pass; the far ones average (0 + 0 + 0) / 3 =
        // 0. Star and moon have the same two places, which is allowed, but comet shares only p2
        // with them, giving one message for each pair.
        var files = new MemoryContent
        {
            ["astronomer/night/story.svg"] = Rig,
            ["astronomer/night/story.clips"] = "clip 1 4.5\nclip 9 5",
            ["astronomer/night/night.prefab"] = """
                night
                  preSpine
                    +Skeleton rig=story.svg
                  item
                    +StarGameItem shapes=[@sky/near @sky/far]
                  sky
                    near
                      a at=0,0,-1
                      b at=1,0,-1
                      c at=2,0,-1
                    far
                      a at=0,3,0
                      b at=1,3,0
                      c at=2,3,0
                  box
                    p1
                    p2
                    p3
                  star
                    +BoxGameItem targetPos=[@box/p1 @box/p2]
                  moon
                    +BoxGameItem targetPos=[@box/p1 @box/p2]
                  comet
                    +BoxGameItem targetPos=[@box/p2 @box/p3]
                  lens
                    +BoxGameItem
                """,
        };

        List<string> problems = ContentCheck.Problems(files);

        string[] expected =
        [
            "astronomer/night/night.prefab: night/comet and night/moon share some places and not others, so one can be left with none",
            "astronomer/night/night.prefab: night/comet and night/star share some places and not others, so one can be left with none",
            "astronomer/night/night.prefab: night/lens has no place in the box",
            "astronomer/night/night.prefab: preSpine's clip '9' lasts 5 s, not longer than the 5 s that the stage waits in it",
            "astronomer/night/night.prefab: the stars of night/sky/far lie at a mean depth of 0, where the markers, at -1, never meet them",
        ];
        // The content is far from a whole game, so problems found elsewhere are filtered out by
        // the prefab's path.
        Assert.Equal(expected, problems.Where(problem => problem.StartsWith("astronomer/night/night.prefab: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheSpasWaitsAreHeldToTheirClips()
    {
        // Of the three clips only 7_1 is reported, as its 7 s equal the wait; a clip must last
        // longer than the wait, not just as long. The cloth is given nothing to wipe, and the
        // prefab has no daocha, which must come out as a message and not as an exception.
        var files = new MemoryContent
        {
            ["astronomer/spa/hand.svg"] = Rig,
            ["astronomer/spa/hand.clips"] = "clip 4_1gai 3.5\nclip 7_1 7\nclip 7_mao3 2.5",
            ["astronomer/spa/spa.prefab"] = """
                spa
                  shouT
                    hand
                      +Skeleton rig=hand.svg
                  cloth
                    +AstronomyPaintHand
                """,
        };

        Assert.Equal(
        [
            "astronomer/spa/spa.prefab: shouT/hand's clip '7_1' lasts 7 s, not longer than the 7 s that the stage waits in it",
            "astronomer/spa/spa.prefab: spa/cloth has nothing to wipe",
            "astronomer/spa/spa.prefab: there is no skeleton at daocha",
        ], ContentCheck.Problems(files).Where(problem => problem.StartsWith("astronomer/spa/spa.prefab: ", StringComparison.Ordinal)));
    }
}
