namespace Purrlour.Game;

/// <summary>
/// Lets a finger drag the camera along a wide room, with a rubber band at the ends and a glide after a flick.
/// </summary>
public sealed class MoveCam : MonoSingleton<MoveCam>
{
    private const float GlideTicks = 8;
    private const float GlideSpeed = 20;
    private const float SpringSeconds = 0.2f;

    public readonly List<Node> camPathPoints = [];

    /// <summary>The share of the finger's movement that reaches the camera.</summary>
    public float moveScale = 1;

    /// <summary>How far the view may pass an end of the room.</summary>
    public float smothDis = 1;

    public bool canUse;
    public bool ignoreUI;
    public int fingerID = -1;

    /// <summary>Returns true to forbid an edge pan.</summary>
    public Func<IEdgeCamMove, TouchItem, bool>? onEdgeMoveCam;

    private Vector2 lastRefTouchPos, nowRefTouchPos;
    private float disBetweenFrame;
    private Tween? camTween;
    private EventManager? events;

    /// <summary>Its children are the points of the height that the camera keeps along the room.</summary>
    public Node? camPath_Tf
    {
        get;
        set
        {
            field = value;
            camPathPoints.Clear();
            camPathPoints.AddRange(value?.Children ?? []);
        }
    }

    internal static Node Cam => SceneProperty.Instance.MainCam.Node;

    internal static float HalfWidth => SceneProperty.Instance.HalfScreenWidth_World;

    /// <summary>The camera's x when the view touches the room's left end.</summary>
    internal static float LeftStop => Left + HalfWidth;

    internal static float RightStop => Right - HalfWidth;

    internal static bool RoomIsWide => RoomHasEnds && MathF.Abs(Left - Right) >= 2 * HalfWidth;

    internal static bool RoomHasEnds =>
        MyGlobal.Instance.leftRange.IsAlive() && MyGlobal.Instance.rightDownRange.IsAlive();

    private static float Left => MyGlobal.Instance.leftRange!.Position.X;

    private static float Right => MyGlobal.Instance.rightDownRange!.Position.X;

    public void SetCanUse(bool canUse)
    {
        bool on = canUse && RoomHasEnds;
        if (!on)
            ForceTouchUp(withAnim: false);
        this.canUse = on;
    }

    public void SetIgnoreUI(bool ignore) => ignoreUI = ignore;

    public float GetYPosInLine() => GetYPosInLine(Cam.Position.X);

    /// <remarks>The path is read as it lies in its room, which rests at the origin: a room that slides into view carries
    /// its path along, and a drag meanwhile would leave the camera at the height that the room had at that moment, and
    /// the room, and every visit staged in it, seen from there once it had come to rest.</remarks>
    public float GetYPosInLine(float x)
    {
        if (!camPath_Tf.IsAlive() || camPathPoints.Count == 0)
            return Cam.Position.Y;

        for (int i = camPathPoints.Count - 2; i >= 0; i--)
        {
            Vector3 from = InRoom(camPathPoints[i]), to = InRoom(camPathPoints[i + 1]);
            if (from.X < x && x <= to.X)
                return from.Y + (to.Y - from.Y) * (x - from.X) / (to.X - from.X);
        }

        return InRoom(camPathPoints[0]).Y;
    }

    public void TouchDown(Touch touch)
    {
        bool isBusy = fingerID >= 0 && TouchFrame.Instance.fingerCount > 0;
        if (!canUse || isBusy || !RoomIsWide || (!ignoreUI && DontDestory.IsPointerHitUI(touch.Position)))
            return;

        fingerID = touch.Finger;
        camTween?.Kill();
        camTween = null;
        lastRefTouchPos = nowRefTouchPos = touch.Position;
    }

    public void TouchUp(Touch touch)
    {
        if (touch.Finger == fingerID)
            ForceTouchUp(withAnim: true);
    }

    public void ForceTouchUp(bool withAnim)
    {
        // The flick is spent now, or a later release of all fingers would set the camera off by itself.
        float flick = disBetweenFrame;
        (fingerID, disBetweenFrame) = (-1, 0);
        if (!canUse || !RoomHasEnds)
            return;

        if (moveScale < 1)
        {
            HuiTan();
            moveScale = 1;
        }
        else if (camTween is not null)
        {
            camTween.Kill();
        }
        else if (withAnim)
        {
            Glide(flick);
        }
    }

    /// <summary>The nearest x at which the view is inside the room, or so far past an end.</summary>
    internal static float WithinRoom(float x, float slack = 0) =>
        Math.Max(Math.Min(x, RightStop + slack), LeftStop - slack);

    protected override void OnStart()
    {
        events = EventManager.Instance;
        events.Register(EventID.SaveRoomData_Done, OnRoomSaved);
        events.Register(EventID.CloseLoading, OnRoomShown);
    }

    protected override void OnTick()
    {
        if (fingerID < 0)
            return;

        if (World.Input.Touches.IsEmpty)
            ForceTouchUp(withAnim: true);
        else if (canUse && RoomHasEnds && World.Input.TouchOf(fingerID) is { } touch)
            Drag(touch.Position);
    }

    protected override void OnDestroy()
    {
        events?.UnRegister(EventID.SaveRoomData_Done, OnRoomSaved);
        events?.UnRegister(EventID.CloseLoading, OnRoomShown);
    }

    private static void OnRoomSaved() => Cam.Position = Cam.Position with { Y = 0 };

    private void OnRoomShown()
    {
        if (MyGlobal.Instance.activeRoom_Tf is not { IsDestroyed: false } room)
            return;

        camPath_Tf = room.Child("CamPath");
        SetCanUse(true);
    }

    private Vector3 InRoom(Node point) => camPath_Tf!.Parent is { } room ? room.PointFromWorld(point.Position) : point.Position;

    private void Drag(Vector2 to)
    {
        nowRefTouchPos = to;
        disBetweenFrame = TouchFrame.WorldPoint(nowRefTouchPos).X - TouchFrame.WorldPoint(lastRefTouchPos).X;
        float x = WithinRoom(Cam.Position.X - disBetweenFrame * moveScale, slack: smothDis);
        if (x < LeftStop)
            moveScale = lastRefTouchPos.X < nowRefTouchPos.X ? Resistance(LeftStop - x) : 1;
        else if (x > RightStop)
            moveScale = lastRefTouchPos.X > nowRefTouchPos.X ? Resistance(x - RightStop) : 1;

        Cam.Position = Cam.Position with { X = x, Y = GetYPosInLine() };
        lastRefTouchPos = nowRefTouchPos;
    }

    private float Resistance(float beyond) => beyond > smothDis ? 0 : 0.1f / (beyond + smothDis);

    private void Glide(float flick)
    {
        Node cam = Cam;
        float x = WithinRoom(cam.Position.X - GlideTicks * flick);
        camTween = cam.TweenX(x, MathF.Abs(cam.Position.X - x) / GlideSpeed)
            .OnUpdate(() => cam.Position = cam.Position with { Y = GetYPosInLine() });
    }

    /// <summary>Springs back from beyond an end.</summary>
    private void HuiTan()
    {
        float x = WithinRoom(Cam.Position.X);
        if (x != Cam.Position.X)
            camTween = Cam.TweenPosition(Cam.Position with { X = x, Y = GetYPosInLine(x) }, SpringSeconds);
    }
}
