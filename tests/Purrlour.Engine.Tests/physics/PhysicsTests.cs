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
        Assert.Equal(
            [("around", 0), ("turned", 1), ("far", 4)],
            World.Physics.Raycast(Vector2.Zero, new Vector2(0, -3), 5)
                .Select(hit => (hit.Collider.Node.Name, MathF.Round(hit.Distance, 3))));
    }

    [Fact]
    public void TheMouseEntersAndLeavesTheFrontMostCollider()
    {
        Node button = Instantiate("scene\n  +Camera\n  button at=1,0\n    +BoxCollider").Children[0];
        Hover hover = button.Add<Hover>();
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
