/*
 * Checks which colliders a point, a ray, a moving box and the mouse find, and in what order. Each
 * test builds a scene from a template and compares the names of the nodes hit, or the calls a
 * hovered component gets. Points and boxes list the front-most first, rays the nearest.
 */
namespace Purrlour.Engine.Tests;

public sealed class PhysicsTests : WorldTest
{
    [Fact]
    public void HitsComeFrontMostFirstAndOnlyFromWhatIsRunning()
    {
        Instantiate("""
            scene
              near z=-1
                +CircleCollider
              first
                +BoxCollider
              second
                +PolygonCollider points=[-1,-1 1,-1 0,1]
              hidden off
                +BoxCollider
              disabled
                +BoxCollider enabled=false
              beside at=0.6,0.6 turn=45
                +BoxCollider
            """);
        // A lower z is nearer the front, and at equal z the later node wins, so 'second' precedes
        // 'first'. The box around 'beside' reaches back to 0.6 - 0.71 and so covers the origin,
        // but its turned shape does not, which shows that the true shape is tested.
        Assert.Equal(["near", "second", "first"], World.Physics.HitsAt(Vector2.Zero).Select(hit => hit.Node.Name));
    }

    [Fact]
    public void ARayMeetsScaledAndTurnedShapesNearestFirst()
    {
        Instantiate("""
            scene
              far at=0,-5 scale=2
                +CircleCollider
              turned at=0,-2 turn=90
                +BoxCollider size=2,1
              around
                +BoxCollider
              behind at=0,3
                +CircleCollider
              beyond at=0,-9
                +BoxCollider
            """);
        // The direction's length of 3 must not matter: the reach is 5 and distances are in world
        // units. The ray starts inside 'around', so 0; 'turned' stands 2 high, so its top is at
        // -1; 'far' has a radius of 0.5 * 2, so its top is at -4.
        Assert.Equal(
            [("around", 0), ("turned", 1), ("far", 4)],
            World.Physics.Raycast(Vector2.Zero, new Vector2(0, -3), 5)
                .Select(hit => (hit.Collider.Node.Name, MathF.Round(hit.Distance, 3))));
    }

    // A box 2 by 0.2 at the origin, turned upright, slid 1 down: it covers x from -0.1 to 0.1 and y from -2 to 1.
    [Fact]
    public void ATurnedBoxCastTouchesEveryShapeOnItsWayFrontMostFirst()
    {
        // The near misses count as much as the hits: 'left' ends at -0.4, and 'past' has its top
        // at -2.1. 'stretched' is touched only through its scale, 0.4 - 0.11 * 3 = 0.07.
        Instantiate("""
            scene
              left at=-0.5,0
                +BoxCollider size=.2,.2
              under at=0,-1.9 z=2
                +CircleCollider radius=.2
              tilted at=0.3,0.5 turn=45
                +BoxCollider size=.5,.5
              front at=0,0.9 z=-1
                +PolygonCollider points=[-1,0 1,0 0,1]
              past at=0,-2.3
                +CircleCollider radius=.2
              stretched at=0.4,-1 scale=3,1
                +CircleCollider radius=.11
            """);
        Assert.Equal(
            ["front", "stretched", "tilted", "under"],
            World.Physics.BoxCast(Vector2.Zero, new Vector2(2, 0.2f), 90, new Vector2(0, -5), 1).Select(hit => hit.Node.Name));
        // With no direction and no distance the box is tested where it stands.
        Assert.Equal(
            ["left"],
            World.Physics.BoxCast(new Vector2(-0.5f, 0), new Vector2(0.1f, 0.1f), 30, Vector2.Zero, 0).Select(hit => hit.Node.Name));
    }

    [Fact]
    public void TheMouseEntersAndLeavesTheFrontMostCollider()
    {
        Node button = Instantiate("scene\n  +Camera\n  button at=1,0\n    +BoxCollider").Children[0];
        Hover hover = button.Add<Hover>();
        // At 100 pixels to a unit and 960 in the middle, the button covers x from 1010 to 1110.
        // The move from 1060 to 1070 stays inside it and must not enter again.
        foreach (int x in (int[])[960, 1060, 1070, 1200])
        {
            World.Input.Move(Input.Mouse, new Vector2(x, 540));
            Tick();
        }

        Assert.Equal("in out ", hover.Story);
    }

    private sealed class Hover : Component, IHoverable
    {
        public string Story { get; private set; } = "";

        public void OnHoverEnter() => Story += "in ";

        public void OnHoverLeave() => Story += "out ";
    }
}
