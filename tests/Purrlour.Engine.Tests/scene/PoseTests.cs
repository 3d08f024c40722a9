/*
 * Checks that a node's world pose and its pose relative to its parent stay in step, first through
 * a change of parent and back, then as parent and child are moved in turn.
 */
namespace Purrlour.Engine.Tests;

public sealed class PoseTests : WorldTest
{
    [Theory]
    [InlineData("turn=40 scale=2")]
    [InlineData("turn=-120 scale=-0.5,0.5")]
    [InlineData("turn=0,180,25")]
    public void ReparentingKeepsTheWorldPoseThereAndBack(string parentPose)
    {
        Node parent = Instantiate($"parent at=3,-2,1 {parentPose}");
        Node tool = Instantiate("tool at=1,1,-6 turn=10 scale=1.5");
        // A point off the tool's origin shifts if turn or scale is lost, not only if position is.
        Vector3 tip = tool.PointToWorld(new Vector3(2, 1, 0));

        tool.SetParent(parent);
        Near(tip, tool.PointToWorld(new Vector3(2, 1, 0)));

        tool.SetParent(null);
        Near(new Vector3(0, 0, 10), Angles.Shortest(tool.LocalAngles));
        Near(new Vector3(1.5f), tool.LocalScale);
    }

    [Fact]
    public void AChildFollowsItsParentAndCanBePlacedInTheWorld()
    {
        Node parent = Instantiate("parent\n  child at=1,0");
        Node child = parent.Children[0];
        Near(new Vector3(1, 0, 0), child.Position);

        parent.LocalAngles = new Vector3(0, 0, -270);
        Near(new Vector3(0, 1, 0), child.Position);
        Assert.Equal(90, parent.LocalAngles.Z);

        // Under a parent turned by 90, local (0, 2) lands at world (-2, 0).
        child.Position = new Vector3(-2, 0, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }
}
