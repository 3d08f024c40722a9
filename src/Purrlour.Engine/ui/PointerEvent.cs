namespace Purrlour.Engine;

/// <summary>What a pointer did.</summary>
public enum PointerAction { Press, Release, Click, Drag, Drop, Wheel }

/// <summary>A component that is pressed, released and clicked through its node or any node below it.</summary>
public interface IPressTarget
{
    void OnPress(PointerEvent e) { }

    void OnRelease(PointerEvent e) { }

    void OnClick(PointerEvent e) { }
}

/// <summary>A component that is dragged, or scrolled with the wheel, through its node or any node below it.</summary>
public interface IDragTarget
{
    /// <summary>Comes on every tick of a drag, whether the pointer has moved or not.</summary>
    void OnDrag(PointerEvent e);

    void OnDrop(PointerEvent e) { }

    void OnWheel(PointerEvent e) { }
}

/// <summary>One thing that a pointer did on the UI.</summary>
/// <param name="Position">Screen pixels, y up.</param>
/// <param name="Delta">The pixels dragged since the last event, or the notches of the wheel.</param>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position, Vector2 Delta = default)
{
    /// <summary>Hands the event to the running components of one node that take its kind.</summary>
    public void SendTo(Node? node)
    {
        for (int i = 0; node is not null && i < node.Components.Count; i++)
        {
            if (node.Components[i].IsRunning)
                Guard.Run(static call => call.Event.Deliver(call.Target), (Event: this, Target: node.Components[i]));
        }
    }

    private void Deliver(Component target)
    {
        switch (Action)
        {
            case PointerAction.Press: (target as IPressTarget)?.OnPress(this); break;
            case PointerAction.Release: (target as IPressTarget)?.OnRelease(this); break;
            case PointerAction.Click: (target as IPressTarget)?.OnClick(this); break;
            case PointerAction.Drag: (target as IDragTarget)?.OnDrag(this); break;
            case PointerAction.Drop: (target as IDragTarget)?.OnDrop(this); break;
            case PointerAction.Wheel: (target as IDragTarget)?.OnWheel(this); break;
        }
    }
}
