using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>The attendant's paw, which unhooks the host's earrings one at a time and lays each on the plate.</summary>
public sealed class Ho_Te_EaringHand : Ho_Hand
{
    /// <summary>How near its fingertips an earring must hang to be taken.</summary>
    public const float TakeDistance = 2;

    public Ho_TakeOffEaring takeOffEaring = null!;
    public Node? downPoint;
    public Node hitPoint = null!;
    public Ho_Te_EaringItem? holdEaring;
    public List<Ho_Te_EaringItem> earingItems = [];

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (downPoint is not null)
            to.Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y));
        base.OnTouchDragMoving(to);

        if (holdEaring is null)
        {
            Vector2 tips = hitPoint.Position.XY();
            if (earingItems.Find(item => Vector2.Distance(item.holdPoint.Position.XY(), tips) < TakeDistance) is { } near)
                SetHoldEaring(near);
        }
        else if (World.Physics.Raycast(hitPoint.Position.XY(), -Vector2.UnitY, 0.1f)
                 .Exists(hit => hit.Collider == takeOffEaring.plateColl2D))
        {
            LayDown(holdEaring);
        }
    }

    /// <summary>Takes an earring from the ear onto the fingertips; a finger on the earring itself comes to the paw.</summary>
    public void SetHoldEaring(Ho_Te_EaringItem earing)
    {
        AudioManager.Instance.PlaySound(e18_takeOffEarring);
        takeOffEaring.skAnim.FindSlot(earing.holdPoint.Name)!.Color = Color.Clear;
        earing.sr.Enabled = true;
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
        takeOffEaring = Node.GetAbove<Ho_TakeOffEaring>()!;
        hitPoint = Node.FindInChild("hit");
        earingItems = takeOffEaring.Node.FindInChild("earingSeats").GetAllBelow<Ho_Te_EaringItem>(includeInactive: true);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        earingItems.ForEach(item => item.SetCanTouch(false));
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (isWorkFin)
            return;

        ReturnHome();
        earingItems.ForEach(item => item.SetCanTouch(true));
    }

    private void LayDown(Ho_Te_EaringItem earing)
    {
        Node place = takeOffEaring.plateTf.FindInChild(earing.Node.Name);
        holdEaring = null;
        earingItems.Remove(earing);
        AudioManager.Instance.PlaySound(e19_earringinPlate);
        earing.Node.SetParent(takeOffEaring.plateTf);
        earing.Node.TweenLocalPosition(place.LocalPosition, 0.3f).OnComplete(() =>
        {
            earing.Node.Hide();
            place.Show();
        });
        if (earingItems.Count == 0)
            Finish();
    }
}
