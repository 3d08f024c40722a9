namespace Purrlour.Game;

/// <summary>Hands each finger to what lies under it: a collider button, a touch item or the camera.</summary>
/// <remarks>Handlers may change the pressed lists, so every walk reads them afresh at each step.</remarks>
public sealed class TouchFrame : MonoSingleton<TouchFrame>
{
    public readonly List<TouchItem> pressedTouchItems = [];
    public readonly List<MyCollButton> pressedCollBtn = [];

    /// <summary>For every finger, with its screen position.</summary>
    public Action<Vector2>? onTouchDown, onTouchUp;

    /// <summary>
    /// Fingers that took an item as they came down. Handing one on or releasing it early changes nothing.
    /// </summary>
    public int fingerCount;

    public int touchCount;

    /// <summary>While it is off nothing is released either: call <see cref="ForceUpAllFinger"/> first.</summary>
    public bool allTouchCanUse = true;

    public bool justMoveCam;

    public void SetAllTouchCanUse(bool canUse) => allTouchCanUse = canUse;

    public void SetJustMoveCam(bool just) => justMoveCam = just;

    /// <summary>Gives a finger that is already down to an item, without a sound.</summary>
    public void AddTouchItem_Down(TouchItem item, int fingerID)
    {
        if (pressedTouchItems.Contains(item) || World.Input.TouchOf(fingerID) is not { } touch)
            return;

        Take(item, touch);
        item.touchOn = true;
        Guard.Run(item.MyOnTouchDown);
    }

    /// <summary>Takes the finger off an item. The finger holds nothing more until it is lifted.</summary>
    public void RemoveTouchItem_Up(TouchItem item, bool isExecuteUp = true)
    {
        if (!pressedTouchItems.Remove(item))
            return;

        (item.touchOn, item.FingerID) = (false, -1);
        if (isExecuteUp && item.IsAlive())
            Guard.Run(item.MyOnTouchUp);
    }

    /// <summary>Lets go of everything. Items are told; buttons do not click.</summary>
    public void ForceUpAllFinger()
    {
        pressedCollBtn.ForEach(static button => button.FingerID = -1);
        pressedCollBtn.Clear();
        foreach (TouchItem item in pressedTouchItems.ToArray())
            RemoveTouchItem_Up(item, isExecuteUp: item.IsHeld);

        // What a release handler has just been handed must not be left believing that it is held.
        while (pressedTouchItems is [var late, ..])
            RemoveTouchItem_Up(late, isExecuteUp: false);
        fingerCount = 0;
        MoveCam.Instance.ForceTouchUp(withAnim: true);
    }

    internal static Vector2 WorldPoint(Vector2 screenPoint) =>
        SceneProperty.Instance.MainCam.ScreenToWorld(screenPoint);

    protected override void OnTick()
    {
        if (!allTouchCanUse)
        {
            fingerCount = touchCount = 0;
            return;
        }

        touchCount = World.Input.Touches.Length;
        foreach (Touch touch in World.Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
                Begin(touch);
            else
                Drag(touch);
            if (touch.Phase == TouchPhase.Ended)
                End(touch);
        }

        if (touchCount == 0 && fingerCount > 0)
            ForceUpAllFinger();
        fingerCount = Math.Max(fingerCount, 0);
    }

    private void Begin(Touch touch)
    {
        Guard.Run(onTouchDown, touch.Position);
        if (justMoveCam || !TakeWhatIsHit(touch))
            MoveCam.Instance.TouchDown(touch);
    }

    /// <summary>True when an item took the finger and will move with it.</summary>
    private bool TakeWhatIsHit(Touch touch)
    {
        bool buttonFound = false;
        foreach (Collider hit in World.Physics.HitsAt(WorldPoint(touch.Position)))
        {
            if (!buttonFound && hit.Node.Get<MyCollButton>() is { IsDestroyed: false } button && button.CanClick())
            {
                buttonFound = true;
                if (!button.IsHitUI(touch.Position))
                    Press(button, touch);
            }

            if (hit.Node.Get<TouchItem>() is not { IsHeld: false, IsDestroyed: false } item)
                continue;

            item.hitUI = item.IsHitUI(touch.Position);
            if (item.hitUI || !item.CanTouch())
                continue;

            bool moves = item.canMove;
            Take(item, touch);
            fingerCount++;
            if (!buttonFound)
                TouchDown(item);
            return moves;
        }

        return false;
    }

    private void Press(MyCollButton button, Touch touch)
    {
        (button.mouseDownPos, button.mouseDownPos_W) = (touch.Position, WorldPoint(touch.Position));
        button.FingerID = touch.Finger;
        if (!pressedCollBtn.Contains(button))
            pressedCollBtn.Add(button);
        Guard.Run(button.OnMouseDown_);
    }

    private void Take(TouchItem item, Touch touch)
    {
        item.FingerID = touch.Finger;
        pressedTouchItems.Add(item);
        item.startTouchPos = touch.Position;
        item.startTouchPos_W = WorldPoint(touch.Position).WithZ(item.pos.Z);
    }

    private static void TouchDown(TouchItem item)
    {
        item.touchOn = true;
        if (item.touchDownSoundType == SoundType.click1)
            DontDestory.Instance.PlayClickSound();
        else
            AudioManager.Instance.PlaySound(item.touchDownSoundType);
        Guard.Run(item.MyOnTouchDown);
    }

    private void Drag(Touch touch)
    {
        pressedTouchItems.RemoveAll(static item => item.IsDestroyed);
        for (int i = 0; i < pressedTouchItems.Count; i++)
        {
            TouchItem item = pressedTouchItems[i];
            if (item.FingerID != touch.Finger)
                continue;

            item.touchPos = touch.Position;
            item.touchPos_W = WorldPoint(touch.Position).WithZ(item.pos.Z);
            if (item.hitUI || (!item.touchOn && item.FingerIsWhereItBegan))
                return;

            if (item.touchOn)
            {
                Guard.Run(Follow, item);
                return;
            }

            // It lay under a button. If it hands the finger on, the receiver is dragged by this same walk.
            TouchDown(item);
            if (!item.IsHeld)
                i--;
        }
    }

    private static void Follow(TouchItem item)
    {
        if (item.canMove)
            item.OnTouchDragMoving(item.touchPos_W + item.offset.WithZ(0));
        item.OnTouchDrag();
        item.MyOnTouchDrag?.Invoke();
    }

    private void End(Touch touch)
    {
        Guard.Run(onTouchUp, touch.Position);
        while (pressedCollBtn.Find(pressed => pressed.FingerID == touch.Finger) is { } button)
        {
            pressedCollBtn.Remove(button);
            (button.mouseUpPos, button.mouseUpPos_W) = (touch.Position, WorldPoint(touch.Position));
            button.FingerID = -1;
            if (button.IsAlive())
                Guard.Run(button.OnMouseUp_);
        }

        for (int i = 0; i < pressedTouchItems.Count; i++)
        {
            if (pressedTouchItems[i].FingerID == touch.Finger)
                Lift(pressedTouchItems[i--]);
        }

        MoveCam.Instance.TouchUp(touch);
    }

    private void Lift(TouchItem item)
    {
        bool wasOn = item.touchOn;
        fingerCount--;
        RemoveTouchItem_Up(item, isExecuteUp: wasOn);

        bool isBlocked = wasOn && item.hitUI && !item.ignoreUI;
        if (!isBlocked && item.FingerIsWhereItBegan && item.IsAlive())
            Guard.Run(item.MyOnTouchClick);
    }
}
