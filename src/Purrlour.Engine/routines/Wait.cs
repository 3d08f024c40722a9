namespace Purrlour.Engine;

/// <summary>What a routine waits for. A tween, a clip or another routine can be yielded as it is.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float amount = 0, object? subject = null) =>
        (Kind, Amount, Subject) = (kind, amount, subject);

    public static Wait NextFrame => Frames(1);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Amount { get; }

    internal object? Subject { get; }

    /// <summary>Goes straight on if the subject has ended already.</summary>
    public static implicit operator Wait(Awaitable? subject) => new(WaitKind.Done, subject: subject);

    /// <summary>Game time; always at least one tick.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    /// <summary>Asks once a tick, from the next tick on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs further steps as part of this routine, as if they were written in its place.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);
}

internal enum WaitKind { Frames, Seconds, EndOfFrame, Until, Done, Steps }
