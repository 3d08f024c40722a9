/*
 * Each tick it steps towards a living target, and once nearer than finishedDis it runs the
 * callback and clears canMove, which ends the flight.
 */
namespace Purrlour.Game;

/// <summary>Flies straight at a target and tells, once, of its arrival.</summary>
public sealed class Move_Star : Component
{
    public float speed = 20;
    public Node? target_Tf;
    public float finishedDis = 0.1f;
    public Action? onMoveFinished;
    public bool canMove = true;

    protected override void OnTick()
    {
        if (!canMove || !target_Tf.IsAlive())
            return;

        float left = Vector3.Distance(Node.Position, target_Tf.Position), step = speed * DeltaTime;
        // With a step of 0.4, 2 units left give a share of 0.2; 0.3 left give 1, so it cannot
        // overshoot.
        Node.Position = Vector3.Lerp(Node.Position, target_Tf.Position, left > step ? step / left : 1);
        if (Vector3.Distance(Node.Position, target_Tf.Position) >= finishedDis)
            return;

        Guard.Run(onMoveFinished);
        (canMove, onMoveFinished) = (false, null);
    }
}
