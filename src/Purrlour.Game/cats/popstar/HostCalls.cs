namespace Purrlour.Game.Popstar;

/// <summary>Delayed calls on the persistent host, which still come if the stage that made them has gone by then.</summary>
internal static class HostCalls
{
    public static void At(float seconds, Action action) =>
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(action, seconds));

    public static void AtFrame(int frames, Action action) =>
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeFrame(action, frames));

    public static void PlayAt(float seconds, SoundType sound) => At(seconds, () => AudioManager.Instance.PlaySound(sound));
}
