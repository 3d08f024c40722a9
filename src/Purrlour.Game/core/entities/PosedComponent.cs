/*
 * Reads and writes the current pose on the node itself and stores only the end pose, in local
 * terms. The setters of the current pose update both.
 */
namespace Purrlour.Game;

/// <summary>A component that offers its node's pose as an <see cref="ITransform"/>: entities and touch items.</summary>
public abstract class PosedComponent : Component, ITransform
{
    private Vector3 _endLPos, _endLAngle, _endLScale;

    public Vector3 pos
    {
        get => Node.Position;
        set
        {
            Node.Position = value;
            // The end pose is local, so it is read back after the node has turned the world
            // position into a local one.
            endlocalPos = Node.LocalPosition;
        }
    }

    public Vector3 localPos
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = endlocalPos = value;
    }

    public Vector3 localAngle
    {
        get => Node.LocalAngles;
        set => Node.LocalAngles = endlocalAngle = value;
    }

    public Vector3 localScale
    {
        get => Node.LocalScale;
        set => Node.LocalScale = endlocalScale = value;
    }

    /// <summary>
    /// Setting an end value alone leaves the node where it is.
    /// </summary>
    public Vector3 endlocalPos { get => _endLPos; set => _endLPos = value; }

    public Vector3 endlocalAngle { get => _endLAngle; set => _endLAngle = value; }

    public Vector3 endlocalScale { get => _endLScale; set => _endLScale = value; }
}
