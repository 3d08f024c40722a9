namespace Purrlour.Game;

public sealed partial class MyGlobal
{
    private const float FloorMargin = 0.2f;

    private Tween? camMoveYTween;

    private static SceneProperty View => SceneProperty.Instance;

    /// <summary>Moves the view up or down: by the room's camera path, or else the camera itself.</summary>
    public void MoveY(bool positive, float endPosY, float duration = 0.5f)
    {
        if (!MoveCam.Instance.canUse)
            return;

        camMoveYTween?.Complete();
        (Node camera, Node? path) = (View.MainCam.Node, MoveCam.Instance.camPath_Tf);
        Ease ease = positive ? Ease.InQuad : Ease.OutQuart;
        camMoveYTween = path.IsAlive()
            ? path.TweenY(endPosY, duration, ease).OnUpdate(() => camera.SetPosY(MoveCam.Instance.GetYPosInLine()))
            : camera.TweenY(endPosY, duration, ease);
    }

    /// <summary>The nearest place to a drop that keeps a collider within the screen's sides and bottom.</summary>
    public Vector2 Fit_InScreen_(Collider coll2D, Vector3 dropPos)
    {
        float reach = View.HalfScreenWidth_World - coll2D.Bounds.Extents.X;
        float bottom = View.camPos.Y - View.HalfScreenHeight_World;
        return new Vector2(
            MyHelper.ClampLowFirst(dropPos.X, View.camPos.X - reach, View.camPos.X + reach),
            dropPos.Y < bottom ? bottom + FloorMargin : dropPos.Y);
    }

    /// <summary>The place nearest a drop that keeps an item within the room's ends and the screen's height.</summary>
    public Vector2 Fit_InScene(TouchItem touchItem, Vector3 dropPos)
    {
        if (!leftRange.IsAlive() || !rightDownRange.IsAlive())
            return dropPos.XY();

        (float halfWidth, float halfHeight) = (touchItem.this_Coll2D.Bounds.Extents.X, View.HalfScreenHeight_World);
        return new Vector2(
            MyHelper.ClampLowFirst(dropPos.X, leftRange.Position.X + halfWidth, rightDownRange.Position.X - halfWidth),
            Math.Clamp(dropPos.Y, View.camPos.Y - halfHeight, View.camPos.Y + halfHeight));
    }
}
