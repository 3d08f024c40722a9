/*
 * Each public method picks a Wait and leaves the rest to After, an iterator, so nothing runs until
 * a caller such as CoroutineUtils starts the routine.
 */
namespace Purrlour.Game;

/// <summary>Routines that wait and then call back once. With nothing to wait for, they do so at once.</summary>
public static class DelayToInvoke
{
    /// <summary>
    /// Null stands for no wait: with a delay of 0 or less, After skips its yield and calls back in
    /// its first step.
    /// </summary>
    public static IEnumerator<Wait> DelayToInvokeDo(Action? action, float delaySeconds) =>
        After(delaySeconds > 0 ? Wait.Seconds(delaySeconds) : (Wait?)null, action);

    public static IEnumerator<Wait> DelayToInvokeDoEndFrame(Action? action) => After(Wait.EndOfFrame, action);

    public static IEnumerator<Wait> DelayToInvokeFrame(Action? action, int frameCount) =>
        After(frameCount > 0 ? Wait.Frames(frameCount) : (Wait?)null, action);

    public static IEnumerator<Wait> DelayToInvokeUntil(Action? action, Func<bool> func) =>
        After(Wait.Until(func), action);

    public static IEnumerator<Wait> DelayToInvokeWhile(Action? action, Func<bool> func) =>
        After(Wait.While(func), action);

    private static IEnumerator<Wait> After(Wait? wait, Action? action)
    {
        if (wait is { } due)
            yield return due;
        action?.Invoke();
    }
}
