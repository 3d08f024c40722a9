namespace Purrlour.Game;

/// <summary>The cameras, and half the screen in world units, by which things are placed out of sight.</summary>
public sealed class SceneProperty : MonoSingleton<SceneProperty>
{
    /// <summary>Asked whenever the main camera is missing.</summary>
    public Func<Camera?>? SetMainCam_Func = () => Camera.Main;

    private Camera? _mainCam;
    private Camera? _uiCam;
    private float halfScreenWidth_World;
    private float halfScreenHeight_World;

    public Camera MainCam
    {
        get => _mainCam.IsAlive() ? _mainCam : (_mainCam = SetMainCam_Func?.Invoke())!;
        set => _mainCam = value;
    }

    /// <summary>The camera on the main camera's first child.</summary>
    public Camera uiCam
    {
        get => _uiCam.IsAlive() ? _uiCam : (_uiCam = MainCam.Node.Children[0].Get<Camera>())!;
        set => _uiCam = value;
    }

    public Vector3 camPos => MainCam.Node.Position;

    /// <summary>Measured once, when it is first asked for.</summary>
    public float HalfScreenWidth_World =>
        halfScreenWidth_World > 0 ? halfScreenWidth_World : halfScreenWidth_World = MainCam.HalfWidth;

    /// <inheritdoc cref="HalfScreenWidth_World"/>
    public float HalfScreenHeight_World =>
        halfScreenHeight_World > 0 ? halfScreenHeight_World : halfScreenHeight_World = MainCam.HalfHeight;
}
