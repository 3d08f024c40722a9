namespace Purrlour.Game.Popstar;

/// <summary>The dentist's: a chain of care steps on two close-ups of a tooth, ending with a gargle.</summary>
public sealed class PopstarCat_Spa : BasicEntity
{
    private static readonly SceneSlot<PopstarCat_Spa> _instance = new();

    public Action? onFinAll;
    public Action? toShowLofi;

    public static PopstarCat_Spa? instance => _instance.Value;

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (_instance.Value == this)
            _instance.Value = null;
    }
}
