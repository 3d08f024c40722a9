using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>The attendant's paw, which takes the earrings from the dish one at a time and hangs each in its ear.</summary>
public sealed class Ho_WearHand : Ho_Hand
{
    /// <summary>How near its fingertips an earring must lie to be taken, and how near its seat to be hung there.</summary>
    public const float Reach = 1;

    public Ho_WearEaring wearEaring = null!;
    public Node? downPoint;
    public Node hitPoint = null!;
    public Node earingSeatPar = null!;
    public List<Node> tarSeats = [];
    public Ho_We_EaringItem? holdEaring;

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (downPoint is not null)
            to.Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y));
        base.OnTouchDragMoving(to);

        Vector2 tips = hitPoint.Position.XY();
        if (holdEaring is null)
        {
            if (wearEaring.EaringItems.Find(item => item.Node.Parent == item.defPar && item.Node.ActiveInWorld
                    && Vector2.Distance(item.holdPoint.Position.XY(), tips) < Reach) is { } near)
                SetHoldEaring(near);
            return;
        }

        Vector2 held = holdEaring.holdPoint.Position.XY();
        if (tarSeats.Find(seat => !seat.Children[0].Active && holdEaring.Node.Name.Contains(seat.Name)
                && Vector2.Distance(seat.Position.XY(), held) < Reach) is { } fits)
            HangOn(holdEaring, fits);
    }

    /// <summary>Takes an earring from the dish onto the fingertips; a finger on the earring itself comes to the paw.</summary>
    public void SetHoldEaring(Ho_We_EaringItem earing)
    {
        wearEaring.ShowHidePlate(false, 0.8f);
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

    protected override void OnStart()
    {
        base.OnStart();
        wearEaring = Node.GetAbove<Ho_WearEaring>()!;
        hitPoint = Node.FindInChild("hit");
        earingSeatPar = wearEaring.Node.FindInChild("earingSeats");
        earingSeatPar.Show();
        tarSeats = [.. earingSeatPar.Children];
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        wearEaring.EaringItems.ForEach(item => item.SetCanTouch(false));
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (isWorkFin)
            return;

        ReturnHome();
        // Only the earrings still on the dish, and only while the paw carries none: one hung is tapped as it settles
        // into its seat, or one tapped beside the one carried, would be taken off the paw and never hung.
        if (holdEaring is null)
            wearEaring.EaringItems.FindAll(item => item.Node.Parent == item.defPar).ForEach(item => item.SetCanTouch(true));
    }

    private void HangOn(Ho_We_EaringItem earing, Node seat)
    {
        holdEaring = null;
        AudioManager.Instance.PlaySound(e40_wearEarring);
        earing.Node.SetParent(seat);
        earing.Node.TweenLocalPosition(-earing.holdPoint.LocalPosition, 0.3f).OnComplete(() =>
        {
            earing.Node.Hide();
            seat.Children[0].Show();
        });
        if (wearEaring.EaringItems.TrueForAll(item => item.Node.Parent != item.defPar))
            Finish();
        else
            wearEaring.ShowHidePlate(true, 0.8f);
    }
}
