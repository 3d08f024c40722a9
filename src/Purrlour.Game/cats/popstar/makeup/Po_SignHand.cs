namespace Purrlour.Game.Popstar;

/// <summary>The stamp pen. It tells the game each frame that it is held still, and when it has moved or been let go.</summary>
public sealed class Po_SignHand : Po_Hand
{
    /// <summary>Seconds of holding before stillness counts, and how far it may drift in a frame and still be still.</summary>
    public const float Settle = 0.15f, StillReach = 0.3f;

    public Action<float>? OnHold;
    public Action? OnMoved;
    public Vector3 lastPos;
    public bool pressed;
    public float pressedTime;

    public override void Reset2Def() => isWorkFin = false;

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        lastPos = pos;
        pressed = true;
        pressedTime = 0;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        pressed = false;
        OnMoved?.Invoke();
    }

    protected override void OnTick()
    {
        if (!pressed)
            return;
        pressedTime += DeltaTime;
        if (pressedTime <= Settle)
            return;
        if (Vector2.Distance(pos.XY(), lastPos.XY()) < StillReach)
        {
            OnHold?.Invoke(DeltaTime);
        }
        else
        {
            OnMoved?.Invoke();
            pressedTime = 0;
        }

        lastPos = pos;
    }
}
