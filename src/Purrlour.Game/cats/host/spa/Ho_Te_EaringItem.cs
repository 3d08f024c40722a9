namespace Purrlour.Game.Host;

/// <summary>An earring in the host's ear, which the paw takes off. Its first child is where it is held.</summary>
public sealed class Ho_Te_EaringItem : Ho_EaringItem<Ho_TakeOffEaring>
{
    protected override Node FindHoldPoint() => Node.Children[0];

    protected override void GoToHand() => wearEaring.wearHand.SetHoldEaring(this);
}
