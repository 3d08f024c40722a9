namespace Purrlour.Game;

/// <summary>
/// Takes its camera's size as the whole height at the design's shape, and keeps that width on this screen.
/// </summary>
public sealed class CameraUtil : Component
{
    public float width = 1920, height = 1080;

    protected override void OnCreate()
    {
        Camera cam = Node.Get<Camera>()!;
        Log.Info($"{cam.HalfHeight}");
        float size = cam.HalfHeight * ((float)Screen.Height / Screen.Width) / (height / width);
        cam.HalfHeight = size / 2;
        Log.Info($"{size}");
    }
}
