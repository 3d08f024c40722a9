namespace Purrlour.Game;

/// <summary>Backs the static <c>instance</c> of a room or a stage: the one set, else the first found.</summary>
public sealed class SceneSlot<T> where T : Component
{
    private readonly WorldLocal<T?> kept = new();

    public T? Value
    {
        get => kept.Value is { IsDestroyed: false } live ? live : kept.Value = World.Current.Find<T>();
        set => kept.Value = value;
    }
}
