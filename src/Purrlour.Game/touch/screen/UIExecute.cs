namespace Purrlour.Game;

/// <summary>Repeats the presses, releases and clicks of a UI node on other nodes, and then tells of them.</summary>
public sealed class UIExecute : Component, IPressTarget
{
    public Node? pointDownTar, pointUpTar, pointClickTar;
    public Action? onMouseDown, onMouseUp, onClick;

    void IPressTarget.OnPress(PointerEvent e) => Relay(e, pointDownTar, onMouseDown);

    void IPressTarget.OnRelease(PointerEvent e) => Relay(e, pointUpTar, onMouseUp);

    void IPressTarget.OnClick(PointerEvent e) => Relay(e, pointClickTar, onClick);

    private static void Relay(PointerEvent e, Node? target, Action? notification)
    {
        e.SendTo(target);
        notification?.Invoke();
    }
}
