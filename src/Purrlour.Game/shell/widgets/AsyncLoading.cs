namespace Purrlour.Game;

/// <summary>
/// Loads the scene "Main" in the background and adds it to the world, no sooner than a hundred frames later.
/// </summary>
public sealed class AsyncLoading : Component
{
    public const string SceneAddress = "scenes/Main.prefab";

    public float fps = 10;
    public float time;
    public int nowFram;
    public int progress;

    private LoadHandle<Template>? async;

    protected override void OnStart() => StartRoutine(Load());

    private IEnumerator<Wait> Load()
    {
        yield return Wait.NextFrame;
        async = MyAddressables.LoadAsync<Template>(SceneAddress);
        yield return async;
        yield return Wait.Frames(100);
        async.Result?.Instantiate();
    }
}
