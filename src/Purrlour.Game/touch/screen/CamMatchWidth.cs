namespace Purrlour.Game;

/// <summary>
/// Widens its node's camera on a screen that is narrower than the design, so that the whole width shows.
/// </summary>
public sealed class CamMatchWidth : Component
{
    public float width = 1920, height = 1080;
    public bool isExpand;

    private Camera cam = null!;
    private float designSize;
    private EventManager? events;

    public void DoResize() => DoResize(Screen.Size);

    public void DoResize(Vector2 screen)
    {
        float narrowing = width / height / (screen.X / screen.Y);
        cam.HalfHeight = isExpand && narrowing > 1 ? designSize * narrowing : designSize;
    }

    protected override void OnCreate()
    {
        cam = Node.Get<Camera>()!;
        designSize = cam.HalfHeight;
        DoResize();
    }

    protected override void OnStart()
    {
        events = EventManager.Instance;
        events.Register(EventID.OnResolutionChanged, DoResize);
    }

    protected override void OnDestroy() => events?.UnRegister(EventID.OnResolutionChanged, DoResize);
}
