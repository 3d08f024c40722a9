using static Purrlour.Game.DelayToInvoke;

namespace Purrlour.Game;

/// <summary>Delayed calls. The <c>This</c> forms end with the caller's node; the others outlive it.</summary>
public static class CoroutineUtils
{
    /// <summary>Starts a routine on the persistent host.</summary>
    public static Routine StartCoroutine_z(IEnumerator<Wait> source) => CoroutineHelper.StartCoroutineStatic(source);

    /// <summary>Stops a routine of the persistent host; any other handle, or none, stops nothing.</summary>
    public static void StopCorounine_z(Routine? routine)
    {
        if (routine is { IsDone: false })
            CoroutineHelper.StopCoroutineStatic(routine);
    }

    public static Routine ThisDelayCall(this Component mono, float delaySeconds, Action? action) =>
        mono.StartRoutine(DelayToInvokeDo(action, delaySeconds));

    public static Routine DelayCall(this Component mono, float delaySeconds, Action? action) =>
        StartCoroutine_z(DelayToInvokeDo(action, delaySeconds));

    public static Routine ThisDelayEndFrameCall(this Component mono, Action? action) =>
        mono.StartRoutine(DelayToInvokeDoEndFrame(action));

    public static Routine DelayEndFrameCall(this Component mono, Action? action) =>
        StartCoroutine_z(DelayToInvokeDoEndFrame(action));

    public static Routine ThisDelayFrameCall(this Component mono, int frameCount, Action? action) =>
        mono.StartRoutine(DelayToInvokeFrame(action, frameCount));

    public static Routine DelayFrameCall(this Component mono, int frameCount, Action? action) =>
        StartCoroutine_z(DelayToInvokeFrame(action, frameCount));

    public static Routine ThisDelayUntilCall(this Component mono, Func<bool> func, Action? action) =>
        mono.StartRoutine(DelayToInvokeUntil(action, func));

    public static Routine DelayUntilCall(this Component mono, Func<bool> func, Action? action) =>
        StartCoroutine_z(DelayToInvokeUntil(action, func));

    public static Routine ThisDelayWhileCall(this Component mono, Func<bool> func, Action? action) =>
        mono.StartRoutine(DelayToInvokeWhile(action, func));

    public static Routine DelayWhileCall(this Component mono, Func<bool> func, Action? action) =>
        StartCoroutine_z(DelayToInvokeWhile(action, func));

    /// <summary>Calls back at the end of every period, for as long as the caller's node is active.</summary>
    public static Routine ThisRepeatCall(this Component mono, float periodSeconds, Action action)
    {
        return mono.StartRoutine(Repeat());

        IEnumerator<Wait> Repeat()
        {
            while (true)
            {
                yield return Wait.Seconds(periodSeconds);
                action();
            }
        }
    }
}
