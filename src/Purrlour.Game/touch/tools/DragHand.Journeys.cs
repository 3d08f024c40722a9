namespace Purrlour.Game;

// A tool makes one journey at a time, and takes no finger on the way. Journeys never write canTouch as they end, so one
// that ends late cannot undo what a step has decided meanwhile.
public partial class DragHand
{
    /// <summary>How long a flight in or out takes unless a step says otherwise.</summary>
    public const float FlightSeconds = 0.8f;

    private Tween? journey;
    private bool canBeCaught;

    public bool IsTravelling => journey is { IsDone: false };

    public override bool CanTouch() => base.CanTouch() && (canBeCaught || !IsTravelling);

    /// <summary>Makes a tween of its position the tool's journey, in place of any other.</summary>
    public Tween Travel(Tween move)
    {
        EndJourney();
        canBeCaught = false;
        return journey = move;
    }

    public Tween GoHome(float seconds = 0.5f, Ease ease = Ease.InOutSine) =>
        Travel(Node.TweenLocalPosition(showLPos, seconds, ease));

    /// <summary>
    /// Shows it and brings it up from below the screen, untouchable until a step offers it. Offered on the way, it can
    /// be caught in flight.
    /// </summary>
    /// <param name="depth">How far below the screen it starts; its own <see cref="depth"/> unless a step says otherwise.</param>
    public Tween FlyIn(float? depth = null, float delay = 0, float seconds = FlightSeconds, Ease ease = Ease.OutBack)
    {
        Node.Show();
        LetGo();
        SetCanTouch(false);
        Node.LocalPosition = showLPos with { Y = Steps.Below(depth ?? this.depth) };
        Tween flight = Travel(Node.TweenLocalY(showLPos.Y, seconds, ease).Delay(delay));
        canBeCaught = true;
        return flight;
    }

    /// <summary>Takes it down below the screen, its own <see cref="depth"/> unless a step says otherwise, then hides it
    /// and puts it back home.</summary>
    public Tween FlyOut(float? depth = null, float seconds = FlightSeconds, Ease ease = Ease.InBack)
    {
        LetGo();
        return Travel(Node.TweenLocalY(Steps.Below(depth ?? this.depth), seconds, ease).OnComplete(() =>
        {
            Node.Hide();
            Node.LocalPosition = showLPos;
        }));
    }

    private void EndJourney() => journey?.Kill();
}
