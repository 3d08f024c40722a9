namespace Purrlour.Game.Traveler;

/// <summary>The lid: brought within 3 of the filter, it settles on top, and the work is done as it starts to.</summary>
public sealed class Tr_Mc_CoverHand : Tr_Mc_SeatHand
{
    public Node coverTf => Carried;

    protected override string CarriedName => "cover";

    protected override void Settle(Node seat)
    {
        coverTf.Hide();
        Node lid = seat.FindInChild("cover");
        Vector3 placed = lid.Position;
        lid.Show();
        lid.Position = coverTf.Position with { Z = placed.Z };
        lid.TweenPosition(placed, 0.3f, Ease.InOutSine)
            .OnComplete(() => AudioManager.Instance.PlaySound(SoundType.f15_putKettleCover));
        CoffeeTools.FinishWork(this);
    }
}
