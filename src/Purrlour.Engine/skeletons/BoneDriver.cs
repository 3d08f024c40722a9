namespace Purrlour.Engine;

/// <summary>
/// While it is active, a bone goes where this node goes, and turns and scales as far as the node has turned and scaled.
/// </summary>
public sealed class BoneDriver : BoneLink
{
    private float restAngle;
    private Vector2 restScale = Vector2.One;

    internal void Drive(Figure figure)
    {
        if (Target is var (skeleton, bone))
            figure.Drives[bone] = (skeleton.WorldToRig(Node.Position), restAngle - Node.LocalAngles.Z, Node.LocalScale.XY() / restScale);
    }

    protected override void OnCreate()
    {
        restAngle = Node.LocalAngles.Z;

        // A node made at no size drives its bone at the sizes it is given, as if it had been made at 1.
        Vector2 scale = Node.LocalScale.XY();
        restScale = new Vector2(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y);
    }

    protected override void OnEnable() => Target?.Skeleton.Add(this);

    protected override void OnDisable() => Skeleton?.Remove(this);
}
