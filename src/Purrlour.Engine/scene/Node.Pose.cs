/*
 * Keeps a node's pose as local position, angles and scale, and derives the world matrix from them
 * on demand. Local setters go through SetPose, which marks the cached matrices of the node and its
 * descendants stale; ToWorld rebuilds them, parents first. World setters convert into the parent's
 * space and so need a parent.
 */
namespace Purrlour.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector3 localAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 toWorld;
    private bool poseIsKnown;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetPose(ref localPosition, value);
    }

    /// <summary>Degrees about each axis, read back in [0, 360).</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        // Wrapping comes before the comparison in SetPose, so -90 is stored as 270 and setting -90
        // again changes nothing.
        set => SetPose(ref localAngles, Engine.Angles.Wrap(value));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPose(ref localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => Engine.Angles.ToRotation(localAngles);
        set => LocalAngles = Engine.Angles.FromRotation(value);
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = parent!.PointFromWorld(value);
    }

    public Quaternion Rotation
    {
        // Composed from the turns alone, not taken from the matrix, so scales and mirrors cannot
        // distort it.
        get => parent is null ? Quaternion.Identity : parent.Rotation * LocalRotation;
        set => LocalRotation = Quaternion.Inverse(parent!.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Engine.Angles.FromRotation(Rotation);
        set => Rotation = Engine.Angles.ToRotation(value);
    }

    /// <summary>The product of the scales down to here; exact unless a turn lies below an uneven scale.</summary>
    public Vector3 Scale => parent is null ? localScale : parent.Scale * localScale;

    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (!poseIsKnown)
            {
                // Vectors are rows here, so the order is scale, turn, move, then the parent's
                // matrix.
                toWorld = Matrix4x4.CreateScale(localScale);
                if (localAngles != Vector3.Zero)
                    toWorld *= Matrix4x4.CreateFromQuaternion(LocalRotation);
                toWorld.Translation = localPosition;
                if (parent is not null)
                    toWorld *= parent.ToWorld;
                poseIsKnown = true;
            }

            return ref toWorld;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    /// <summary>A world point in this node's space; a node scaled to nothing has only its origin to offer.</summary>
    public Vector3 PointFromWorld(Vector3 world) =>
        Matrix4x4.Invert(ToWorld, out Matrix4x4 fromWorld) ? Vector3.Transform(world, fromWorld) : Vector3.Zero;

    private void SetPose(ref Vector3 part, Vector3 value)
    {
        if (part == value || IsDestroyed)
            return;
        part = value;
        InvalidatePose();
    }

    private void InvalidatePose()
    {
        // Building a matrix builds the parent's too, so below a stale node all are stale already
        // and the walk can stop.
        if (!poseIsKnown)
            return;
        poseIsKnown = false;
        foreach (Node child in children)
            child.InvalidatePose();
    }

    /// <summary>
    /// Rewrites the local pose to keep the world pose under newParent. Call it while the old parent
    /// is still set, since ToWorld and Scale read through it. If newParent's matrix has no inverse,
    /// the local pose stays as it was.
    /// </summary>
    private void ExpressPoseUnder(Node newParent)
    {
        if (!Matrix4x4.Invert(newParent.ToWorld, out Matrix4x4 fromWorld))
            return;

        Matrix4x4 local = ToWorld * fromWorld;
        Vector3 x = new(local.M11, local.M12, local.M13);
        Vector3 y = new(local.M21, local.M22, local.M23);
        Vector3 z = new(local.M31, local.M32, local.M33);

        // A mirror cannot be told from a half turn by the matrix alone, so the scale keeps its signs.
        Vector3 scale = Vector3.CopySign(new Vector3(x.Length(), y.Length(), z.Length()), Scale * newParent.Scale);
        LocalPosition = local.Translation;
        LocalScale = scale;
        // A zero axis gives no direction to divide out, so the old angles stay.
        if (scale.X == 0 || scale.Y == 0)
            return;

        // CreateWorld points z against forward, hence the minus: unscaled x and y axes give
        // forward (0, 0, -1) and no turn.
        Vector3 forward = -Vector3.Cross(x / scale.X, y / scale.Y);
        LocalRotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, forward, y / scale.Y));
    }
}
