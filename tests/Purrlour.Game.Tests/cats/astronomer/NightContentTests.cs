/*
 * Loads the real night prefab and measures where its nodes stand and how long its clips last,
 * without playing any game. Each test looks up one part of the night by name or type and compares
 * it with the screen's half size, with its fellow items or with a given time.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>What the night's content must hold to, or a game could never be finished.</summary>
public sealed class NightContentTests : TouchTest
{
    private readonly Node night;

    /// <summary>
    /// xUnit builds the class anew for each test case, so each one measures a freshly loaded night.
    /// </summary>
    public NightContentTests() => night = Instantiate("night use=/astronomer/night/night.prefab");

    [Fact]
    public void EveryConstellationLiesWhereTheMarkersCanMeetIt()
    {
        var item = night.FindInChild<StarGameItem>("StarTouchItem");
        (float w, float h) = (SceneProperty.Instance.HalfScreenWidth_World, SceneProperty.Instance.HalfScreenHeight_World);
        var start = new Vector2(5.5f, -2.43f);
        Assert.NotEmpty(item.shapes);
        foreach (Node shape in item.shapes)
        {
            // The first three children of a shape are taken as its stars, and the mean of their
            // positions as its middle.
            Vector3[] stars = [.. shape.Children.Take(3).Select(star => star.Position)];
            Vector3 middle = (stars[0] + stars[1] + stars[2]) / 3;
            Assert.Equal(-1, middle.Z, 3);
            Assert.InRange(middle.X, -w, w);
            Assert.InRange(middle.Y, -h, h);
            Assert.All(stars, star => Assert.True(Vector2.Distance(star.XY(), start) > 3, "met without a move"));
        }
    }

    [Fact]
    public void ThingsToPackShareAllTheirPlacesOrNone()
    {
        BoxGameItem[] items = [.. night.GetAllBelow<BoxGameItem>(includeInactive: true)];
        Assert.NotEmpty(items);
        foreach (BoxGameItem item in items)
        {
            Assert.NotEmpty(item.targetPos);
            foreach (BoxGameItem other in items)
            {
                // Order does not matter: places a,b and b,a count as the same, a,b and c,d as
                // apart, while a,b and b,c fail.
                bool same = item.targetPos.ToHashSet().SetEquals(other.targetPos);
                Assert.True(same || !item.targetPos.Intersect(other.targetPos).Any(), $"{item} and {other}");
            }
        }
    }

    [Fact]
    public void TheBrushReachesOverThePage()
    {
        var hand = night.FindInChild<GVMPaintHand>("paintHand");
        // This is the height of the tip when downPoint sits on the bottom edge of the screen. With
        // a half height of 10, downPoint at -8 and the tip at 1, the hand stands at -2 and the tip
        // reaches -1.
        float reach = -SceneProperty.Instance.HalfScreenHeight_World - hand.Node.FindInChild("downPoint").LocalPosition.Y
            + hand.Node.FindInChild("tip").LocalPosition.Y;
        Assert.True(hand.paint.target.Bounds.Max.Y < reach, $"the page's top {hand.paint.target.Bounds.Max.Y}, reach {reach}");
    }

    /// <summary>
    /// Each row pairs a clip of the story with a number of seconds, and the clip has to last
    /// strictly longer.
    /// </summary>
    [Theory]
    [InlineData("9", 5)]
    [InlineData("1", 4)]
    public void TheStoryOutlastsWhatTheStageWaitsForInIt(string clip, float waited)
    {
        Skeleton story = night.FindInChild<Skeleton>("preSpine");
        Assert.True(story.Rig.FindClip(clip)!.Duration > waited);
    }
}
