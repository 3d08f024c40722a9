namespace Purrlour.Engine;

/// <summary>Keeps its node on a bone, at its own depth.</summary>
public sealed class BoneFollower : BoneLink
{
    /// <summary>Whether the node turns with the bone too.</summary>
    public bool Turns { get; set; } = true;

    internal void Follow()
    {
        if (Target is not var (skeleton, bone))
            return;

        Figure posed = skeleton.Posed();
        Vector2 origin = posed.OriginOf(bone), place = Locate(origin);
        Node.LocalPosition = place.WithZ(Node.LocalPosition.Z);
        if (Turns)
        {
            // By the bone's upright, so that a mirrored bone does not turn its follower upside down.
            Vector2 up = Vector2.TransformNormal(new Vector2(0, -Screen.PixelsPerUnit), posed[bone].Matrix);
            Node.LocalAngles = Node.LocalAngles with { Z = Angles.Between(Vector2.UnitY, Locate(origin + up) - place) };
        }

        Vector2 Locate(Vector2 pixels) =>
            (Node.Parent?.PointFromWorld(skeleton.RigToWorld(pixels)) ?? skeleton.RigToWorld(pixels)).XY();
    }

    protected override void OnStart() => Follow();

    protected override void OnLateTick() => Follow();
}
