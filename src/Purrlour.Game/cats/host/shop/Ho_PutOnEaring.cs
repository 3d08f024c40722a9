namespace Purrlour.Game.Host;

/// <summary>
/// Pairs of earrings to hang in the closet: each seat shows its pair as a dark, gently pulsing silhouette until the
/// pair is brought to it.
/// </summary>
public sealed class Ho_PutOnEaring : Component
{
    public readonly List<EaringSeat> earingSeats = [];
    public Action? onFin;

    /// <summary>Lets the pairs be taken, and has the silhouettes show where they go.</summary>
    public void StartPutEaring()
    {
        foreach (EaringSeat seat in earingSeats)
        {
            foreach (Sprite silhouette in seat.SRs)
            {
                silhouette.TweenAlpha(0.1f, 0.5f, Ease.InOutSine).OnComplete(() =>
                    silhouette.TweenAlpha(0.4f, 1.5f, Ease.InOutSine).Repeat(Tween.Forever, RepeatMode.Yoyo));
            }
        }

        Node.GetAllBelow<Ho_Pe_DragEaring>(includeInactive: true).ForEach(pair => pair.SetCanTouch(true));
    }

    /// <summary>Called as each pair lands: the game ends when no seat is left.</summary>
    public void FinishedAEaring()
    {
        if (earingSeats.Exists(seat => seat.setTf.Active))
            return;
        onFin?.Invoke();
    }

    protected override void OnCreate()
    {
        foreach (Node child in Node.FindInChild("closet").Children)
        {
            if (child.Name.StartsWith("earing_", StringComparison.Ordinal))
                earingSeats.Add(new EaringSeat(child));
        }

        foreach (Sprite silhouette in earingSeats.SelectMany(seat => seat.SRs))
            silhouette.Color = Color.Clear;
        Node.GetAllBelow<Ho_Pe_DragEaring>(includeInactive: true).ForEach(pair => pair.SetCanTouch(false));
    }

    /// <summary>A place in the closet, and the silhouettes drawn there: the left earring's first, the right's second.</summary>
    public sealed class EaringSeat(Node seat)
    {
        public readonly Node setTf = seat;
        public readonly List<Sprite> SRs = [.. seat.Subtree().Select(node => node.Get<Sprite>()).OfType<Sprite>()];
    }
}
