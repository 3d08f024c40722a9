namespace Purrlour.Game.Astronomer;

/// <summary>
/// An eye tool that follows the finger's movement rather than its place, tests what it is over at a steady pace while
/// held, and goes home when let go before its work is done.
/// </summary>
public abstract class TouchDeltaHand : DragHand
{
    private const string CheckHitName = "CheckHit";

    public Vector3 lastPos;

    /// <summary>Seconds between two tests of what the tool is over.</summary>
    protected virtual float CheckSpacing => 0;

    /// <summary>Whether it tests at a steady pace while held; otherwise it tests as it is dragged.</summary>
    protected virtual bool Polls => true;

    /// <summary>Whether a let-go leaves the tool where it is, as during a trip of its own.</summary>
    protected virtual bool IsBusy => isWorkFin;

    public override void OnTouchDragMoving(Vector3 posW) => Follow(Node, ref lastPos, posW);

    /// <summary>Moves a tool by as much as the finger has moved since its last point, at depth 0.</summary>
    public static void Follow(Node tool, ref Vector3 lastPos, Vector3 posW)
    {
        Vector3 at = tool.Position;
        tool.Position = new Vector3(at.X + posW.X - lastPos.X, at.Y + posW.Y - lastPos.Y, 0);
        lastPos = posW;
    }

    /// <summary>One test, while the tool is held.</summary>
    protected virtual void CheckOnce() { }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        lastPos = startTouchPos_W;
        StopRoutines(CheckHitName);
        if (Polls)
            StartRoutine(CheckHitName, Poll());
    }

    /// <summary>The tool's own sounds and effects have been stopped by the override before this.</summary>
    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        StopRoutines(CheckHitName);
        if (IsBusy)
            return;

        SetCanTouch(false);
        GoHome().OnComplete(() => SetCanTouch(true));
    }

    protected override void Reset()
    {
        base.Reset();
        canMove = false;
        canTouch = false;
    }

    private IEnumerator<Wait> Poll()
    {
        do
        {
            yield return Wait.Seconds(CheckSpacing);
            CheckOnce();
        }
        while (!isWorkFin);
    }
}
