namespace Purrlour.Game.Host;

/// <summary>An earring on the dish, which the paw hangs back in the host's ear.</summary>
public sealed class Ho_We_EaringItem : Ho_EaringItem<Ho_WearEaring>
{
    protected override Node FindHoldPoint() => Node.FindInChild("holdPoint");

    protected override void GoToHand() => wearEaring.wearHand.SetHoldEaring(this);
}
