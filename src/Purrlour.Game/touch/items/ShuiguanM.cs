/*
 * OnStart records the nozzle's home: its parent, local position and sorting order. A press shows
 * the line, moves the nozzle under the active room and raises its order; release undoes all of
 * this. Between the two, dragging places it by the finger, measured from the rope's start point.
 */
namespace Purrlour.Game;

/// <summary>A nozzle on a hose, which can be pulled only so far and snaps back when dropped.</summary>
/// <remarks>The hose is a <see cref="Rope"/> and a <see cref="Line"/> above it.</remarks>
public class ShuiguanM : TouchItem
{
    private const int HeldOrderGain = 10;
    private const float Give = 0.1f;

    public AudioSourceItem? sourceItem;
    public float limitDis = 3;

    private Vector3 oldpos;
    private Line lineRenderer = null!;
    private Rope ropeBridge = null!;
    private SortingGroup sortingGroup = null!;
    private int defOrder;
    private Node? defPar;

    public override void OnTouchDragMoving(Vector3 to)
    {
        Vector2 start = ropeBridge.StartPoint.Position.XY();
        Vector2 target = touchPos_W.XY() + offset * MathF.Abs(localScale.X);
        // With a limit of 3, a finger 5 away leaves the nozzle at 3.1. The first test keeps a zero
        // vector out of Normalize.
        if (target != start && Vector2.Distance(start, target) >= limitDis)
            target = start + Vector2.Normalize(target - start) * (limitDis + Give);
        Node.Position = target.WithZ(touchPos_W.Z);
    }

    /// <summary>
    /// The sorting group has to exist before OnStart reads its order.
    /// </summary>
    protected override void OnCreate() => Reset();

    protected override void OnStart()
    {
        (ropeBridge, lineRenderer) = (Node.GetAbove<Rope>()!, Node.GetAbove<Line>()!);
        (oldpos, defOrder, defPar) = (localPos, sortingGroup.Order, Node.Parent);
        MyOnTouchDown += MyOnMouseDown;
        MyOnTouchUp += myOnMouseUp;
        MyOnTouchDrag += DragMove;
        canMove = true;
    }

    protected virtual void MyOnMouseDown()
    {
        lineRenderer.Enabled = true;
        Node.SetParent(MyGlobal.Instance.activeRoom_Tf);
        sortingGroup.Order = defOrder + HeldOrderGain;
    }

    protected virtual void DragMove() { }

    protected virtual void myOnMouseUp()
    {
        sourceItem = null;
        lineRenderer.Enabled = false;
        Node.SetParent(defPar);
        // The home position is relative to defPar, so the parent is restored first.
        Node.LocalPosition = oldpos;
        sortingGroup.Order = defOrder;
    }

    private void Reset() => sortingGroup = Node.Get<SortingGroup>() ?? Node.Add<SortingGroup>();
}
