namespace Purrlour.Game;

/// <summary>
/// A button that takes an effect from the pool and puts it at a set point, or else where it was clicked.
/// </summary>
public sealed class ClickToCreateEffect : MyCollButton
{
    public Template? effect;
    public Node? createPoint;

    protected override void OnStart() =>
        OnMouseClick += () => GameObjectPool.Instance.CreateObject(effect, createPoint?.Position ?? clickPos_W);
}
