namespace Purrlour.Game;

/// <summary>
/// On a room's root: moves the end markers of a narrow room out to the screen's edges, and sets its rubber band.
/// </summary>
public sealed class FitLeftRightPoint : Component
{
    public float camSmothDis = 1;

    private bool isInit;
    private MoveCam moveCam = null!;

    protected override void OnStart()
    {
        Node left = Node.Child("Left")!, right = Node.Child("Right")!;
        if (right.Position.X < MoveCam.HalfWidth)
        {
            left.Position = new Vector3(-MoveCam.HalfWidth, left.Position.Y, 0);
            right.Position = new Vector3(MoveCam.HalfWidth, right.Position.Y, 0);
            camSmothDis = 0.1f;
        }

        isInit = true;
        moveCam.smothDis = camSmothDis;
    }

    protected override void OnEnable()
    {
        moveCam = MoveCam.Instance;
        if (isInit)
            moveCam.smothDis = camSmothDis;
    }

    protected override void OnDisable() => moveCam.smothDis = 1;
}
