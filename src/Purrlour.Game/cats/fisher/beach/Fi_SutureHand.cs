namespace Purrlour.Game.Fisher;

/// <summary>A paw with a needle, brought by the player to where a thread must end.</summary>
public sealed class Fi_SutureHand : DragHand
{
    /// <summary>How near the needle's tip must come to the thread's end, in x and y.</summary>
    public const float Reach = 1.3f;

    public Node? downPoint;
    public Node holdNeedlePoint = null!;
    public Node hitPoint = null!;
    public Node? tarPoint;
    public Action? onFin;

    public void SetTarPoint(Node point, Action handler)
    {
        tarPoint = point;
        onFin = handler;
        isWorkFin = false;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (downPoint is not null)
            to.Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y));
        base.OnTouchDragMoving(to);
        if (tarPoint is not null && Vector2.Distance(hitPoint.Position.XY(), tarPoint.Position.XY()) < Reach)
        {
            isWorkFin = true;
            onFin?.Invoke();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        downPoint = Node.FindInChild("downPoint");
        holdNeedlePoint = Node.FindInChild("holdNeedlePoint");
        hitPoint = Node.FindInChild("hitPoint");
        Reset2Def();
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (isWorkFin)
            return;

        SetCanTouch(false);
        Node.TweenLocalPosition(showLPos, 0.5f, Ease.InOutSine).OnComplete(() => SetCanTouch(true));
    }
}
