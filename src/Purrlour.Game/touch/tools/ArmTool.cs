namespace Purrlour.Game;

/// <summary>A tool on an arm that reaches up from the bottom of the screen, and goes home when it is dropped.</summary>
public class ArmTool : DragHand
{
    /// <summary>The end of the sleeve, which never rises into view. The child "downPoint", if there is one.</summary>
    public Node? downPoint;

    /// <summary>Whether it stays held where it was grabbed; otherwise its origin jumps to the finger.</summary>
    protected virtual bool KeepsGrip => true;

    public override bool CanTouch() => base.CanTouch() && !isWorkFin;

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (downPoint is not null)
            to.Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y));
        base.OnTouchDragMoving(to);
    }

    /// <summary>Whether a point of the tool lies within the bounds of a target that is shown and enabled.</summary>
    protected static bool Reaches(Node point, Collider target) =>
        target.IsRunning && target.Bounds.Contains_IgnoreZ(point.Position);

    /// <summary>Whether a point lies in a target's own shape, or no more than so far above it.</summary>
    protected static bool IsOver(Vector3 point, Collider target, float within) =>
        target.IsRunning && target.DistanceAlong(point.XY(), -Vector2.UnitY) <= within;

    protected override void OnCreate()
    {
        base.OnCreate();
        downPoint ??= Node.Child("downPoint");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        if (KeepsGrip)
            KeepGrip();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (!isWorkFin && canMove)
            Return();
    }

    /// <summary>What it does when it is dropped with work left to do.</summary>
    protected virtual void Return() => GoHome();

    /// <summary>
    /// Follows the finger again after a move of its own, or returns if the finger has gone meanwhile.
    /// </summary>
    protected void ResumeDrag()
    {
        canMove = true;
        if (!IsHeld && !isWorkFin)
            Return();
    }
}
