namespace Purrlour.Game;

/// <summary>
/// Something with a collider that a finger can tap, hold or drag. <see cref="TouchFrame"/> drives it.
/// </summary>
public class TouchItem : PosedComponent
{
    /// <summary>The depth of whatever is dragged: in front of the scene.</summary>
    public const float DragDepth = -6;

    public bool canTouch = true;
    public int FingerID = -1;
    public bool canMove;

    /// <summary>The touch-down has happened. Under a button that waits until the finger moves.</summary>
    public bool touchOn;

    public bool ignoreUI;
    public SoundType touchDownSoundType = SoundType.click1;
    public bool hitUI;
    public Action? MyOnTouchDown, MyOnTouchClick, MyOnTouchUp, MyOnTouchDrag;

    /// <summary>Added to the finger's world point while dragging.</summary>
    public Vector2 offset;

    public Vector3 startTouchPos_W, touchPos_W;
    public Vector2 startTouchPos, touchPos;

    private Collider? _this_Coll2D;

    public virtual Collider this_Coll2D { get => _this_Coll2D ??= Node.Get<Collider>()!; set => _this_Coll2D = value; }

    public bool IsHeld => FingerID >= 0;

    internal bool FingerIsWhereItBegan => Vector2.DistanceSquared(startTouchPos_W.XY(), touchPos_W.XY()) < 1e-10f;

    /// <summary>Every tick of a drag while it <see cref="canMove"/>, whether the finger has moved or not.</summary>
    public virtual void OnTouchDragMoving(Vector3 to) => Node.Position = to with { Z = DragDepth };

    public virtual void OnTouchDrag() { }

    /// <summary>Keeps new fingers away, or lets them in. A finger that holds it already stays.</summary>
    public virtual void SetCanTouch(bool can) => canTouch = can;

    public virtual bool CanTouch() => canTouch;

    public virtual bool IsHitUI(Vector2 screenPoint) => !ignoreUI && DontDestory.IsPointerHitUI(screenPoint);

    /// <summary>Takes the finger off it, if one holds it, with the usual touch-up.</summary>
    public void LetGo() => TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);

    /// <summary>Sets the <see cref="offset"/> so that it does not jump to the finger that has just taken it.</summary>
    protected void KeepGrip() => offset = (pos - startTouchPos_W).XY();
}
