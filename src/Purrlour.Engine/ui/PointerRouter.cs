/*
 * Updates the hover on every tick, then sends the wheel, then routes each touch. A finger that
 * comes down on a node gets a Grip, which fixes who takes its press and its drag; later ticks find
 * it again by finger until the touch ends or is cancelled. A finger that comes down on nothing
 * gets no grip, so its later moves are ignored. Disabling the router ends the hover and lets go of
 * all grips without a click.
 */
namespace Purrlour.Engine;

/// <summary>Turns fingers and the mouse into events on the UI. While it is disabled, the UI hears nothing.</summary>
/// <remarks>An event goes to the front-most node hit, or to the nearest above it that takes its kind.</remarks>
public sealed class PointerRouter : Component
{
    /// <summary>Generous, so that a small child's unsteady tap on a list is still a click.</summary>
    private const float DragThreshold = 24;

    private readonly List<Grip> grips = [];
    private readonly List<Node> hits = [];
    private List<IHoverable> hovered = [], hoveredBefore = [];

    protected override void OnTick()
    {
        Input input = World.Input;
        Hover(input.IsHovering ? NodeAt(input.PointerPosition) : null);
        if (input.Wheel != Vector2.Zero)
        {
            new PointerEvent(PointerAction.Wheel, input.PointerPosition, input.Wheel)
                .SendTo(Taker<IDragTarget>(NodeAt(input.PointerPosition)));
        }

        foreach (Touch touch in input.Touches)
        {
            // Checked for each touch, because a handler may disable the router midway, and a new
            // grip would then outlive OnDisable.
            if (IsRunning)
                Route(touch);
        }
    }

    protected override void OnDisable()
    {
        Hover(null);
        // LetGo removes the grip it is given, so the first one is a new one each time.
        while (grips.Count > 0)
            LetGo(grips[0]);
    }

    private static Node? Taker<T>(Node? node) where T : class =>
        node is null || node.Get<T>() is Component { IsRunning: true } ? node : Taker<T>(node.Parent);

    private Node? NodeAt(Vector2 point) => Canvas.Raycast(point, hits) is [var front, ..] ? front : null;

    private void Route(Touch touch)
    {
        if (touch.Phase is TouchPhase.Began && NodeAt(touch.Position) is { } hit)
        {
            var taken = new Grip(touch.Finger, Taker<IDragTarget>(hit));
            (taken.Pressed, taken.At) = (Taker<IPressTarget>(hit), touch.Position);
            // Added before the press is sent, so that OnDisable can still release it if the
            // handler disables the router.
            grips.Add(taken);
            new PointerEvent(PointerAction.Press, touch.Position).SendTo(taken.Pressed);
        }
        else if (GripOf(touch.Finger) is { } grip)
        {
            Drag(grip, touch.Position);
            // The release, and any drop, come before the click. The click then needs a fresh hit
            // test to lead to the same press target; a cancelled touch gets none.
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                LetGo(grip);
            if (touch.Phase is TouchPhase.Ended && grip.Pressed == Taker<IPressTarget>(NodeAt(touch.Position)))
                new PointerEvent(PointerAction.Click, touch.Position).SendTo(grip.Pressed);
        }
    }

    private Grip? GripOf(int finger)
    {
        foreach (Grip grip in grips)
        {
            if (grip.Finger == finger)
                return grip;
        }

        return null;
    }

    private static void Drag(Grip grip, Vector2 to)
    {
        // Once begun, a drag stays one, even if the finger returns. Until then At keeps the press
        // point: 10 pixels away does nothing, and 30 starts a drag whose first delta is all 30.
        grip.IsDragging |= grip.Dragged is not null && Vector2.Distance(grip.At, to) > DragThreshold;
        Vector2 delta = to - grip.At;
        if (grip.IsDragging || grip.Dragged is null)
            grip.At = to;
        if (!grip.IsDragging)
            return;

        // A drag takes the press away from another node, which then gets no click. A node that
        // takes both keeps its press.
        if (grip.Pressed != grip.Dragged)
        {
            new PointerEvent(PointerAction.Release, to).SendTo(grip.Pressed);
            grip.Pressed = null;
        }

        new PointerEvent(PointerAction.Drag, to, delta).SendTo(grip.Dragged);
    }

    private void LetGo(Grip grip)
    {
        // Removed first, so that a handler that disables the router does not let go of it twice.
        grips.Remove(grip);
        new PointerEvent(PointerAction.Release, grip.At).SendTo(grip.Pressed);
        if (grip.IsDragging)
            new PointerEvent(PointerAction.Drop, grip.At).SendTo(grip.Dragged);
    }

    private void Hover(Node? front)
    {
        (hovered, hoveredBefore) = (hoveredBefore, hovered);
        hovered.Clear();
        for (Node? node = front; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is IHoverable target and Component { IsRunning: true })
                    hovered.Add(target);
            }
        }

        // Leaving is told before entering, and a target in both lists hears nothing: from one
        // button to its neighbour, their common parent stays hovered.
        Tell(hoveredBefore, unlessIn: hovered, static target => target.OnHoverLeave());
        Tell(hovered, unlessIn: hoveredBefore, static target => target.OnHoverEnter());
    }

    private static void Tell(List<IHoverable> targets, List<IHoverable> unlessIn, Action<IHoverable> news)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            if (!unlessIn.Contains(targets[i]) && targets[i] is Component { IsDestroyed: false })
                Guard.Run(news, targets[i]);
        }
    }

    /// <summary>What one finger took hold of when it came down.</summary>
    private sealed class Grip(int finger, Node? dragged)
    {
        public int Finger => finger;

        public Node? Dragged => dragged;

        public Node? Pressed { get; set; }

        public Vector2 At { get; set; }

        public bool IsDragging { get; set; }
    }
}
