/*
 * Drains SDL's event queue and turns each event into calls on the game's Input. Pump polls, Handle
 * chooses by type, and Touch follows fingers from landing to lifting. Mouse positions come in
 * window units and finger positions as shares of the window; both pass through FromShare to become
 * positions in the picture. Between calls it remembers which fingers are down and when the left
 * button was last released.
 */
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Purrlour.Desktop;

/// <summary>Passes the window's events to the game's input, in the picture's own pixels.</summary>
internal sealed unsafe class EventPump(GameWindow window, Input input)
{
    /// <summary>
    /// SDL stamps events in nanoseconds, so this is 40 ms: a second click pressed 15 ms after the
    /// release is dropped, one at 60 ms counts.
    /// </summary>
    private const ulong EchoNanoseconds = 40_000_000;

    // SDL's finger ids may be any 64 bits; the game's are small and leave the mouse its own.
    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> fingers = [];
    private ulong lastRelease;

    /// <summary>Handles all that has happened since the last call. False when the window was closed.</summary>
    public bool Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // Returns at once, leaving whatever is queued behind the quit event unread.
            if (e.Type == SDL_EVENT_QUIT)
                return false;
            Handle(e);
        }

        return true;
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.Move(Input.Mouse, FromWindow(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT && !IsEcho(e.button):
                input.Press(Input.Mouse, FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(Input.Mouse);
                lastRelease = e.button.timestamp;
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.MouseLeft();
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(e.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN when KeyAt(e.key.scancode) is { } key:
                input.Press(key);
                break;
            case SDL_EVENT_KEY_UP when KeyAt(e.key.scancode) is { } key:
                input.Release(key);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                input.ReleaseAll();
                // A finger still on the glass is now unknown, so its later motion is ignored until
                // it is put down again.
                fingers.Clear();
                break;
        }
    }

    // Under an X11 window manager that replays clicks, a very short one arrives twice, faster than any hand.
    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        press.clicks > 1 && press.timestamp - lastRelease < EchoNanoseconds;

    private void Touch(in SDL_TouchFingerEvent e)
    {
        (SDL_TouchID, SDL_FingerID) id = (e.touchID, e.fingerID);
        Vector2 at = FromShare(new Vector2(e.x, e.y));
        if (fingers.TryGetValue(id, out int finger))
        {
            // Moves before a release as well, so that the finger is let go where it was lifted.
            input.Move(finger, at);
            if (e.type is SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED)
            {
                input.Release(finger);
                fingers.Remove(id);
            }
        }
        else if (e.type == SDL_EVENT_FINGER_DOWN && IsTouchScreen(e.touchID))
        {
            // Takes the lowest free number above the mouse's. One more candidate than there are
            // fingers down means that one is always free: with Mouse + 1 and Mouse + 3 taken, the
            // new finger gets Mouse + 2.
            fingers[id] = finger = Enumerable.Range(Input.Mouse + 1, fingers.Count + 1).Except(fingers.Values).First();
            input.Press(finger, at);
        }
    }

    /// <summary>
    /// Touchpads report fingers too, but only a direct device's touches correspond to places on the
    /// display.
    /// </summary>
    private static bool IsTouchScreen(SDL_TouchID device) =>
        SDL_GetTouchDeviceType(device) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private Vector2 FromWindow(float x, float y)
    {
        Resolution size = window.Size;
        // Dividing by the window's size takes the display's pixel density out: x = 640 in a window
        // 1280 wide is 0.5, which is pixel 1280 if the window has 2560 pixels across.
        return FromShare(new Vector2(x / size.Width, y / size.Height));
    }

    private Vector2 FromShare(Vector2 shareOfWindow)
    {
        (int width, int height) = window.PixelSize;
        // ToSurface leads from the picture to the window's pixels, so its inverse leads back. It
        // is worked out for each position, so a resized window needs no notice here.
        Matrix3x2.Invert(Screen.ToSurface(Screen.Letterbox(width, height)), out Matrix3x2 toScreen);
        return Vector2.Transform(shareOfWindow * new Vector2(width, height), toScreen);
    }

    /// <summary>
    /// Goes by the key's place on the keyboard, not the letter its layout gives. The ranges need
    /// Key to list its members in SDL's order; 0 stands apart because SDL puts it after 9. Null
    /// makes Handle ignore the key.
    /// </summary>
    private static Key? KeyAt(SDL_Scancode place) => place switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (place - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (place - SDL_SCANCODE_F1),
        SDL_SCANCODE_0 => Key.Digit0,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_GRAVE => Key.Backquote,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        _ => null,
    };
}
