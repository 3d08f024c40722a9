namespace Purrlour.Game;

/// <summary>Turns about its own position as the finger circles it.</summary>
public class DragRotate : TouchItem
{
    public Vector3 lastTouchPos_W;
    public bool reverse;

    /// <summary>Its limits in degrees; there are none while the two are equal.</summary>
    public float leftRotate, rightRotate;

    public Action? OnDragRotate;

    public override void OnTouchDragMoving(Vector3 to)
    {
        float turn = Angles.Between((pos - lastTouchPos_W).XY(), (pos - touchPos_W).XY());
        Node.LocalRotation = Angles.ToRotation(new Vector3(0, 0, reverse ? -turn : turn)) * Node.LocalRotation;
        if (leftRotate != rightRotate)
            Node.LocalAngles = Node.LocalAngles with { Z = ClampAngle(Node.LocalAngles.Z) };

        lastTouchPos_W = touchPos_W;
        OnDragRotate?.Invoke();
    }

    protected override void OnStart() => MyOnTouchDown += TouchDown;

    protected virtual void TouchDown() => lastTouchPos_W = startTouchPos_W;

    private float ClampAngle(float degrees) => Math.Min(Math.Max(Angles.Shortest(degrees), leftRotate), rightRotate);
}
