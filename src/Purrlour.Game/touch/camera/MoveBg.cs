/*
 * Shifts its node in each late tick by moveSpeed times the camera's distance from the room's left
 * stop, once a DoneLoading event for the room that was active at start has set both anchors.
 */
namespace Purrlour.Game;

/// <summary>A distant layer, which goes along with a share of the camera's movement.</summary>
public sealed class MoveBg : Component
{
    public float moveSpeed = 0.2f;
    public bool justX = true;

    private RoomNameType roomType;
    private Vector2 leftCamPos_World, startPos_World;
    private bool isInit;
    private EventManager? events;

    protected override void OnStart()
    {
        roomType = MyGlobal.Instance.activeRoomType;
        events = EventManager.Instance;
        events.Register(EventID.DoneLoading, OnDoneLoading);
    }

    protected override void OnLateTick()
    {
        if (!isInit)
            return;

        // Measured from fixed anchors, so rounding does not add up: at a moveSpeed of 0.2, a
        // camera 10 units right of the left stop puts the layer 2 units right of its start.
        Vector2 to = startPos_World + (MoveCam.Cam.Position.XY() - leftCamPos_World) * moveSpeed;
        Node.Position = Node.Position with { X = to.X, Y = justX ? Node.Position.Y : to.Y };
    }

    protected override void OnDestroy() => events?.UnRegister(EventID.DoneLoading, OnDoneLoading);

    private void OnDoneLoading(object?[] args)
    {
        if (args is not [RoomNameType loaded, ..] || loaded != roomType || !MoveCam.RoomHasEnds)
            return;

        startPos_World = Node.Position.XY();
        // The anchor is the left stop and not the camera's present place, so the layer has its
        // starting position when the view touches the left end.
        leftCamPos_World = new Vector2(MoveCam.LeftStop, MoveCam.Instance.GetYPosInLine(MoveCam.LeftStop));
        isInit = true;
    }
}
