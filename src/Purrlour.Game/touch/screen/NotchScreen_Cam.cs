using SkiaSharp;

namespace Purrlour.Game;

/// <summary>Keeps its node's camera clear of the screen's notch.</summary>
public sealed class NotchScreen_Cam : Component
{
    private const string BackdropName = "NotchCamera";

    private Camera cam = null!;
    private NotchScreen? notch;

    public void SetCamRect(SKRect rect) => cam.Window = rect;

    /// <summary>
    /// An aid to authoring: makes the black camera that lies behind all the others, unless there is one.
    /// </summary>
    public void Reset()
    {
        if (!World.FindAll<Camera>().Exists(camera => camera.Node.Name == BackdropName))
            new Node(BackdropName).Add(new Camera { Priority = -50, Background = Color.Black, HalfHeight = 5.4f });
    }

    protected override void OnStart()
    {
        (cam, notch) = (Node.Get<Camera>()!, NotchScreen.Instance);
        SetCamRect(notch.nowCamRect);
        notch.onScreenRotate += SetCamRect;
    }

    protected override void OnDestroy() => notch?.onScreenRotate -= SetCamRect;
}
