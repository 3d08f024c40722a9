namespace Purrlour.Game;

/// <summary>The base of the managers: one in each world, taken from the scene or made on first use.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static readonly WorldLocal<T?> instance = new();

    public static T Instance => instance.Value is { IsDestroyed: false } live ? live : Bind();

    /// <summary>Runs once, when the manager is first asked for.</summary>
    public virtual void Init() { }

    private static T Bind()
    {
        T manager = World.Current.Find<T>() ?? new Node($"Singleton of {typeof(T).Name}").Add<T>();
        // Its creation hook may have asked for it already.
        if (instance.Value != manager)
        {
            instance.Value = manager;
            manager.Init();
        }

        return manager;
    }
}
