namespace Purrlour.Engine;

/// <summary>A sequence of steps that runs across ticks, and the handle by which it is stopped or awaited.</summary>
public sealed class Routine : Awaitable
{
    private readonly Stack<IEnumerator<Wait>> stack = new();
    private Wait wait;
    private double remaining;
    private long waitingSince;
    private bool done;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    private Routine() => done = true;

    public override bool IsDone => done;

    internal static Routine Finished { get; } = new();

    internal Component? Owner { get; }

    /// <summary>The name it was started under, if any.</summary>
    internal string? Name { get; init; }

    internal bool WaitsForEndOfFrame => !done && wait.Kind == WaitKind.EndOfFrame;

    /// <summary>A routine that stops itself still runs on to its next wait.</summary>
    public void Stop() => done = true;

    internal void Poll(Clock clock)
    {
        if (done || waitingSince == clock.Ticks)
            return;

        try
        {
            if (WaitIsOver(clock))
                Step();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    internal void Step()
    {
        try
        {
            while (!done)
            {
                IEnumerator<Wait> steps = stack.Peek();
                if (!steps.MoveNext())
                {
                    stack.Pop();
                    done |= stack.Count == 0;
                }
                else if (Begin(steps.Current))
                {
                    return;
                }
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Takes up a wait; false when there is nothing to wait for.</summary>
    private bool Begin(Wait next)
    {
        (wait, remaining, waitingSince) = (next, next.Amount, Owner!.World.Clock.Ticks);
        if (next.Kind != WaitKind.Steps)
            return next.Kind != WaitKind.Done || next.Subject is Awaitable { IsDone: false };

        stack.Push((IEnumerator<Wait>)next.Subject!);
        return false;
    }

    private bool WaitIsOver(Clock clock) => wait.Kind switch
    {
        WaitKind.Frames => --remaining <= 0,
        WaitKind.Seconds => (remaining -= clock.Delta) <= Clock.Tolerance,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.Done => ((Awaitable)wait.Subject!).IsDone,
        _ => false,
    };

    private void Fail(Exception e)
    {
        done = true;
        Log.Exception(e);
    }
}
