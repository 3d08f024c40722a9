/*
 * Moves and the lift are stored as they come, and Input.Sample calls Report to turn them into at
 * most one touch a tick, dropping the stroke once HasEnded is set.
 */
namespace Purrlour.Engine;

/// <summary>One pointer from its press to its release, turned into one touch a tick.</summary>
internal sealed class Stroke(int finger, Vector2 pressedAt)
{
    private Vector2? reported;
    private Vector2? strayedTo;

    public int Finger => finger;

    public bool IsLifted { get; set; }

    public bool HasEnded { get; private set; }

    public void MoveTo(Vector2 point)
    {
        // Once the slop is passed, later points count however near the press they fall.
        if (strayedTo is not null || Vector2.Distance(point, pressedAt) > Input.TapSlop)
            strayedTo = point;
    }

    public Touch Report()
    {
        Vector2? before = reported;
        Vector2 now = before is null ? pressedAt : strayedTo ?? pressedAt;
        reported = now;
        // A press lifted before its first report still gives Began, and Ended only on the second,
        // so a quick tap spans two ticks.
        HasEnded = IsLifted && before is not null;
        TouchPhase phase = before is null ? TouchPhase.Began
            : HasEnded ? TouchPhase.Ended
            : before == now ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new Touch(finger, phase, now);
    }
}
