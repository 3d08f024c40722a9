using System.Runtime.InteropServices;

namespace Purrlour.Engine;

/// <summary>Pointers and keys. The host reports events as they come; the game sees one steady picture a tick.</summary>
public sealed class Input
{
    /// <summary>The finger id of the mouse.</summary>
    public const int Mouse = 0;

    /// <summary>
    /// Pixels that a pointer must stray before it counts as moved, so a tap ends exactly where it began.
    /// </summary>
    public const float TapSlop = 8;

    private readonly List<Stroke> strokes = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> held = [];
    private readonly List<Key> pressed = [], arriving = [];
    private Vector2 arrivingWheel;

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>Where the mouse is, or where the first finger last was.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether a mouse is over the window.</summary>
    public bool IsHovering { get; private set; }

    /// <summary>Notches turned in this tick; y is positive away from the player.</summary>
    public Vector2 Wheel { get; private set; }

    public Touch? TouchOf(int finger)
    {
        foreach (Touch touch in touches)
        {
            if (touch.Finger == finger)
                return touch;
        }

        return null;
    }

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>A press outside the picture is no press; one on its far edges is kept on its last pixels.</summary>
    public void Press(int finger, Vector2 at)
    {
        Release(finger);
        if (Screen.Holds(at))
            strokes.Add(new Stroke(finger, Screen.Clamp(at)));
    }

    public void Move(int finger, Vector2 to)
    {
        if (finger == Mouse)
            (PointerPosition, IsHovering) = (to, true);
        Holding(finger)?.MoveTo(Screen.Clamp(to));
    }

    public void Release(int finger) => Holding(finger)?.IsLifted = true;

    public void MouseLeft() => IsHovering = false;

    /// <summary>Lets go of everything, as when the window loses the focus.</summary>
    public void ReleaseAll()
    {
        strokes.ForEach(static stroke => stroke.IsLifted = true);
        held.Clear();
    }

    public void Scroll(Vector2 notches) => arrivingWheel += notches;

    public void Press(Key key)
    {
        if (held.Add(key))
            arriving.Add(key);
    }

    public void Release(Key key) => held.Remove(key);

    internal void Sample()
    {
        (Wheel, arrivingWheel) = (arrivingWheel, Vector2.Zero);
        pressed.Clear();
        pressed.AddRange(arriving);
        arriving.Clear();

        // A finger reports once a tick, so taps that come faster than that queue up.
        touches.Clear();
        foreach (Stroke stroke in strokes)
        {
            if (TouchOf(stroke.Finger) is null)
                touches.Add(stroke.Report());
        }

        strokes.RemoveAll(static stroke => stroke.HasEnded);
        if (touches.Count > 0)
            PointerPosition = touches[0].Position;
    }

    private Stroke? Holding(int finger)
    {
        foreach (Stroke stroke in strokes)
        {
            if (stroke.Finger == finger && !stroke.IsLifted)
                return stroke;
        }

        return null;
    }
}
