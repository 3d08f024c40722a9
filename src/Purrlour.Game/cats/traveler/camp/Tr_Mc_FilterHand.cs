/*
 * Carries the filter to the seat, where the seat's own node replaces it; the work is reported only
 * after the 0.3 s glide.
 */
namespace Purrlour.Game.Traveler;

/// <summary>The paper filter: brought within 3 of the kettle's mouth, it is set there.</summary>
public sealed class Tr_Mc_FilterHand : Tr_Mc_SeatHand
{
    public Node filterTf => Carried;

    protected override string CarriedName => "filter";

    protected override void Settle(Node seat)
    {
        Vector3 heldAt = filterTf.LocalPosition;
        Node holder = filterTf.Parent!;
        // Taken out of the hand first, so that the hand's return on release does not drag the
        // filter along.
        filterTf.SetParent(Node.Parent);
        // Set before LetGo, so that a further drag move cannot settle it twice.
        isWorkFin = true;
        LetGo();
        SetCanTouch(false);
        filterTf.TweenPosition(seat.Position with { Z = filterTf.Position.Z }, 0.3f, Ease.InOutSine).OnComplete(() =>
        {
            AudioManager.Instance.PlaySound(SoundType.f11_putFilter);
            filterTf.SetParent(holder, keepWorldPose: false);
            filterTf.LocalPosition = heldAt;
            filterTf.Hide();
            seat.Show();
            onWorkFin?.Invoke();
        });
    }
}
