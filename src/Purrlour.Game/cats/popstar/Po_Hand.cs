namespace Purrlour.Game.Popstar;

/// <summary>
/// A tool in the attendant's hand. Where it has a child "downPoint", the end of her sleeve, it is never lifted so high
/// that the end shows: it stays below the bottom edge, and the tool within reach.
/// </summary>
public abstract class Po_Hand : DragHand
{
    public Node? downPoint;

    public override void OnTouchDragMoving(Vector3 to) => base.OnTouchDragMoving(Capped(to));

    /// <summary>The point, no higher than the sleeve's end allows.</summary>
    protected Vector3 Capped(Vector3 to) =>
        downPoint is null ? to : to with { Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y)) };

    protected override void OnCreate()
    {
        base.OnCreate();
        downPoint ??= Node.Child("downPoint");
    }
}
