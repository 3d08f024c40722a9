namespace Purrlour.Game;

/// <summary>The persistent host: routines that must outlive whoever starts them run on it.</summary>
public sealed class CoroutineHelper : MonoSingleton<CoroutineHelper>
{
    public static Routine StartCoroutineStatic(IEnumerator<Wait> routine) => Instance.StartRoutine(routine);

    public static void StopCoroutineStatic(Routine? routine) => Instance.StopRoutine(routine);
}
