namespace Purrlour.Game;

/// <summary>Something that may pan the camera when it is dragged near the edge of the view.</summary>
public interface IEdgeCamMove
{
    bool canEdgeMoveCam { get; }
}

/// <summary>Pans the camera while a dragged item is in the outer quarter of either half of the view.</summary>
public static class EdgeCamMoveExtension
{
    private const float QuietShare = 0.75f;

    public static float moveSpeed => World.Current.Clock.Delta * 3;

    public static void EdgeCamMove_Drag(this IEdgeCamMove edge, TouchItem item)
    {
        MoveCam moveCam = MoveCam.Instance;
        bool isForbidden = moveCam.onEdgeMoveCam?.Invoke(edge, item) == true;
        if (isForbidden || !edge.canEdgeMoveCam || !moveCam.canUse || !MoveCam.RoomIsWide || !item.canMove)
            return;

        Node cam = MoveCam.Cam;
        float away = item.pos.X - cam.Position.X;
        float excess = MathF.Abs(away) / MoveCam.HalfWidth - QuietShare;
        if (excess <= 0)
            return;

        float x = MoveCam.WithinRoom(cam.Position.X + MathF.CopySign(excess + moveSpeed, away));
        cam.Position = cam.Position with { X = x, Y = moveCam.GetYPosInLine(x) };
    }
}
