/*
 * Each pointer event goes through a virtual method to Relay, which notifies listeners if canUse is
 * set and then, if isPassEventNext is set, sends the event on. The two switches are independent.
 */
namespace Purrlour.Game;

/// <summary>
/// Turns the pointer events of a UI node into notifications, and may pass them on to what lies behind it.
/// </summary>
public class UIHandler : Component, IPressTarget, IDragTarget
{
    public bool canUse = true;
    public bool isPassEventNext;
    public Action<PointerEvent>? onMouseDown, onMouseUp, onMouseClick, onDrag;

    private readonly List<Node> hits = [];

    public virtual void OnPointerDown(PointerEvent e) => Relay(onMouseDown, e);

    public virtual void OnPointerUp(PointerEvent e) => Relay(onMouseUp, e);

    public virtual void OnPointerClick(PointerEvent e) => Relay(onMouseClick, e);

    public virtual void OnDrag(PointerEvent e) => Relay(onDrag, e);

    void IPressTarget.OnPress(PointerEvent e) => OnPointerDown(e);

    void IPressTarget.OnRelease(PointerEvent e) => OnPointerUp(e);

    void IPressTarget.OnClick(PointerEvent e) => OnPointerClick(e);

    private void Relay(Action<PointerEvent>? notification, PointerEvent e)
    {
        if (canUse)
            notification?.Invoke(e);
        if (isPassEventNext)
            PassEvent(e);
    }

    /// <summary>
    /// The raycast comes first, as IndexOf searches the list handed to it. With hits A, this node,
    /// B, the event goes to B; if this node is last, the target is null.
    /// </summary>
    private void PassEvent(PointerEvent e) =>
        e.SendTo(Canvas.Raycast(e.Position, hits).ElementAtOrDefault(hits.IndexOf(Node) + 1));
}
