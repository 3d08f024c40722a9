using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>The attendant's paw, which unhooks the host's earrings one at a time and lays each on the plate.</summary>
public sealed class Ho_Te_EaringHand : Ho_EaringHand<Ho_TakeOffEaring, Ho_Te_EaringItem>
{
    /// <summary>How near its fingertips an earring must hang to be taken.</summary>
    public const float TakeDistance = 2;

    public Ho_TakeOffEaring takeOffEaring = null!;
    public List<Ho_Te_EaringItem> earingItems = [];

    protected override float TakeWithin => TakeDistance;

    protected override IEnumerable<Ho_Te_EaringItem> Earrings => earingItems;

    protected override IEnumerable<Ho_Te_EaringItem> Remaining => earingItems;

    protected override void OnTake(Ho_Te_EaringItem earing)
    {
        AudioManager.Instance.PlaySound(e18_takeOffEarring);
        takeOffEaring.skAnim.FindSlot(earing.holdPoint.Name)!.Color = Color.Clear;
        earing.sr.Enabled = true;
    }

    /// <summary>Lays the earring in its place on the plate once the fingertips are over the plate.</summary>
    protected override void TryPutDown(Ho_Te_EaringItem earing)
    {
        if (!World.Physics.Raycast(hitPoint.Position.XY(), -Vector2.UnitY, 0.1f)
                .Exists(hit => hit.Collider == takeOffEaring.plateColl2D))
            return;

        Node place = takeOffEaring.plateTf.FindInChild(earing.Node.Name);
        holdEaring = null;
        earingItems.Remove(earing);
        AudioManager.Instance.PlaySound(e19_earringinPlate);
        Settle(earing, takeOffEaring.plateTf, place.LocalPosition, place.Show);
        if (earingItems.Count == 0)
            Finish();
    }

    protected override void OnStart()
    {
        base.OnStart();
        takeOffEaring = Node.GetAbove<Ho_TakeOffEaring>()!;
        earingItems = takeOffEaring.Node.FindInChild("earingSeats").GetAllBelow<Ho_Te_EaringItem>(includeInactive: true);
    }
}
