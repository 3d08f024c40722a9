namespace Purrlour.Game.Host;

/// <summary>
/// The attendant's paw in a scene of the host's earrings: it takes one earring at a time on its fingertips and carries
/// it to where it goes.
/// </summary>
public abstract class Ho_EaringHand<TScene, TItem> : Ho_Hand
    where TScene : Ho_EaringScene
    where TItem : Ho_EaringItem<TScene>
{
    public Node? downPoint;
    public Node hitPoint = null!;
    public TItem? holdEaring;

    /// <summary>How near its fingertips an earring must be to be taken.</summary>
    protected abstract float TakeWithin { get; }

    /// <summary>Every earring of the scene, moved or not.</summary>
    protected abstract IEnumerable<TItem> Earrings { get; }

    /// <summary>The earrings still to be moved, in order.</summary>
    protected abstract IEnumerable<TItem> Remaining { get; }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (downPoint is not null)
            to.Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y));
        base.OnTouchDragMoving(to);

        if (holdEaring is not null)
        {
            TryPutDown(holdEaring);
            return;
        }

        Vector2 tips = hitPoint.Position.XY();
        if (Remaining.FirstOrDefault(item => item.Node.ActiveInWorld
                && Vector2.Distance(item.holdPoint.Position.XY(), tips) < TakeWithin) is { } near)
            SetHoldEaring(near);
    }

    /// <summary>Takes an earring onto the fingertips; a finger on the earring itself comes to the paw.</summary>
    public void SetHoldEaring(TItem earing)
    {
        OnTake(earing);
        if (earing.IsHeld)
        {
            int finger = earing.FingerID;
            pos = earing.holdPoint.Position - hitPoint.LocalPosition;
            TouchFrame.Instance.AddTouchItem_Down(this, finger);
            TouchFrame.Instance.RemoveTouchItem_Up(earing);
        }

        holdEaring = earing;
        earing.Node.SetParent(hitPoint);
        earing.Node.LocalPosition = -earing.holdPoint.LocalPosition;
        earing.Node.SetLocalEulerAngleZ(0);
    }

    /// <summary>What taking an earring does besides putting it on the fingertips.</summary>
    protected abstract void OnTake(TItem earing);

    /// <summary>Puts the carried earring down, once it is over where it goes.</summary>
    protected abstract void TryPutDown(TItem earing);

    /// <summary>The earring goes, on its own, to its place below a new parent, which shows it there once it arrives.</summary>
    protected static void Settle(TItem earing, Node parent, Vector3 localPosition, Action arrived)
    {
        earing.Node.SetParent(parent);
        earing.Node.TweenLocalPosition(localPosition, 0.3f).OnComplete(() =>
        {
            earing.Node.Hide();
            arrived();
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        foreach (TItem item in Earrings)
            item.SetCanTouch(false);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (isWorkFin)
            return;

        ReturnHome();
        // None while the paw carries one: an earring tapped beside the one carried would leave that one on the paw.
        if (holdEaring is null)
        {
            foreach (TItem item in Remaining)
                item.SetCanTouch(true);
        }
    }
}
