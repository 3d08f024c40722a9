namespace Purrlour.Game;

/// <summary>Gives its node's label a text of the current language whenever it is shown.</summary>
public sealed class KeyedLabel : Component
{
    public LocalizationKey key;

    protected override void OnEnable() => Node.Get<Label>()!.SetTextEx(key);
}
