namespace Purrlour.Game;

/// <summary>Shows a sky for as long as it is enabled.</summary>
public sealed class SceneWeather : Component
{
    public Node? sky_Obj;

    protected override void OnEnable() => sky_Obj?.Show();

    protected override void OnDisable() => sky_Obj?.Hide();
}
