namespace Purrlour.Engine;

/// <summary>While it is active, a bone goes where this node goes, and turns as far as the node has turned.</summary>
public sealed class BoneDriver : BoneLink
{
    private float restAngle;

    internal void Drive(Figure figure)
    {
        if (Target is var (skeleton, bone))
            figure.Drives[bone] = (skeleton.WorldToRig(Node.Position), restAngle - Node.LocalAngles.Z);
    }

    protected override void OnCreate() => restAngle = Node.LocalAngles.Z;

    protected override void OnEnable() => Target?.Skeleton.Add(this);

    protected override void OnDisable() => Skeleton?.Remove(this);
}
