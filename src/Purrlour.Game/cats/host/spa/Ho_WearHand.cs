using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>The attendant's paw, which takes the earrings from the dish one at a time and hangs each in its ear.</summary>
public sealed class Ho_WearHand : Ho_EaringHand<Ho_WearEaring, Ho_We_EaringItem>
{
    /// <summary>How near its fingertips an earring must lie to be taken, and how near its seat to be hung there.</summary>
    public const float Reach = 1;

    public Ho_WearEaring wearEaring = null!;
    public Node earingSeatPar = null!;
    public List<Node> tarSeats = [];

    protected override float TakeWithin => Reach;

    protected override IEnumerable<Ho_We_EaringItem> Earrings => wearEaring.EaringItems;

    /// <summary>Those still on the dish.</summary>
    protected override IEnumerable<Ho_We_EaringItem> Remaining =>
        wearEaring.EaringItems.Where(item => item.Node.Parent == item.defPar);

    protected override void OnTake(Ho_We_EaringItem earing) => wearEaring.ShowHidePlate(false, 0.8f);

    /// <summary>Hangs the earring in the first empty seat that it fits, once it is near enough.</summary>
    protected override void TryPutDown(Ho_We_EaringItem earing)
    {
        Vector2 held = earing.holdPoint.Position.XY();
        if (tarSeats.Find(seat => !seat.Children[0].Active && earing.Node.Name.Contains(seat.Name)
                && Vector2.Distance(seat.Position.XY(), held) < Reach) is not { } seat)
            return;

        holdEaring = null;
        AudioManager.Instance.PlaySound(e40_wearEarring);
        Settle(earing, seat, -earing.holdPoint.LocalPosition, seat.Children[0].Show);
        if (!Remaining.Any())
            Finish();
        else
            wearEaring.ShowHidePlate(true, 0.8f);
    }

    protected override void OnStart()
    {
        base.OnStart();
        wearEaring = Node.GetAbove<Ho_WearEaring>()!;
        earingSeatPar = wearEaring.Node.FindInChild("earingSeats");
        earingSeatPar.Show();
        tarSeats = [.. earingSeatPar.Children];
    }
}
