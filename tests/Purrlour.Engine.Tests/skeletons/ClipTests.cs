/*
 * Checks what the lines of a clip do to a pose at a chosen time. Each test writes a small rig with
 * its clips, sets the time of the playing entry or leaves it at the start, and reads the result
 * without a tick, as a bone's place or as the colour drawn.
 */
namespace Purrlour.Engine.Tests;

public sealed class ClipTests : RigTest
{
    /// <summary>
    /// At rest the hand stands at x 100 + 2 * 30 = 160, and the arm's pivot at 100 + 2 * 10 = 120,
    /// so a turn of 90 swings the hand to (120, 40).
    /// </summary>
    private const string Arm = """
        <g id="arm" transform="translate(100) scale(2)" data-pivot="10 0">
          <g id="hand" transform="translate(30)"/>
        </g>
        """;

    /// <summary>
    /// A key's easing shapes the way to that key, and without one a quarter of the way gives (1 -
    /// cos 45°) / 2, or 14.645 of 100. With stagger=1 at time 3 the arm is at 30 and the hand, a
    /// second behind, at 20, doubled by the arm's scale: 70.
    /// </summary>
    [Theory]
    [InlineData("arm x 1:10 2:20", 0, 170, 0)]
    [InlineData("arm x 1:10 2:20", 3, 180, 0)]
    [InlineData("arm y 0:0 4:100", 1, 160, 14.645f)]
    [InlineData("arm y 0:0:step 4:100:linear", 1, 160, 25)]
    [InlineData("arm y 0:0 4:100:step", 3.9f, 160, 0)]
    [InlineData("arm turn 0:90", 0, 120, 40)]
    [InlineData("arm scale 0:2; arm scaleX 0:3", 0, 360, 0)]
    [InlineData("arm move 0:1,2; hand move 0:10,20", 0, 181, 42)]
    [InlineData("arm y sway=10 every=2 around=5", 0.5f, 160, 15)]
    [InlineData("arm y sway=10 phase=.25 1..3", 0.5f, 160, 0)]
    [InlineData("* y 0:0 4:40:linear stagger=1", 3, 160, 70)]
    [InlineData("play rise", 2.5f, 160, 50)]
    [InlineData("play rise", 4, 160, 100)]
    [InlineData("play rise 1 speed=.5 weight=.5", 2, 160, 25)]
    [InlineData("play rise 1 offset=.5", 1.25f, 160, 75)]
    [InlineData("play rise 1 speed=-1", 1.25f, 160, 75)]
    [InlineData("play rise 1", 3, 160, 0)]
    [InlineData("play rise 1 hold", 3, 160, 100)]
    [InlineData("play rise 1..3 fade=1", 2.5f, 160, 25)]
    [InlineData("play rise 0 offset=.5", 0, 160, 50)]
    public void LinesPlaceTheHand(string lines, float time, float x, float y)
    {
        string body = lines.Replace(";", "\n ");
        Skeleton skeleton = Show(Arm, $"clip a 4\n  {body}\nclip rise 1\n  arm y 0:0 1:100:linear");
        // The clip rise moves the arm by 100 in one second, so a played rise reads as a percentage
        // of its own time, times its weight.
        skeleton.Play("a").Time = time;
        AssertAt(x, y, skeleton, "hand");
    }

    [Fact]
    public void StaggerWrapsRoundInALoop()
    {
        // At time 0, a2 is a second behind, which wraps to 3 of 4 seconds: 30.
        Skeleton skeleton = Show(
            "<g id='a1'/><g id='a2'/>", "clip a 4 loop\n  a* x 0:0 4:40:linear stagger=1", "clip=a");
        AssertAt(30, 0, skeleton, "a2");
    }

    /// <summary>
    /// The blink's jump at 2 is later than the one to green at 1, so blue wins until the blink ends
    /// at 3 and green returns.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "F00")]
    [InlineData(1.5f, "0F0")]
    [InlineData(2.5f, "00F")]
    [InlineData(3.5f, "0F0")]
    [InlineData(4.5f, "FFF")]
    public void TheLaterJumpWinsAndAPlacedClipCountsOnlyWhileItPlays(float time, string seen)
    {
        Skeleton skeleton = Show(
            $"""
            <g id="face">
              <g data-attachment="green" display="none" fill="#0F0">{Box}</g>
              <g data-attachment="red" fill="#F00">{Box}</g>
              <g data-attachment="blue" fill="#00F">{Box}</g>
            </g>
            """,
            "clip a 5\n  face wear 1:green 4:none\n  play blink 2\nclip blink 1\n  face wear 0:blue");
        skeleton.Play("a").Time = time;
        Assert.Equal(seen, Seen());
    }
}
