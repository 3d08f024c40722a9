namespace Purrlour.Game.Popstar;

/// <summary>One of her photos: its signature, its corners, and how far in from its edges a signature must sit.</summary>
public sealed class Po_Pic
{
    public Sprite signature;

    /// <summary>The corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public Node[] dots;

    public Vector2 checkSize;
    public Node view;
    public SortingGroup sg;
    public int originSortingOrder;

    public Po_Pic(Node photo)
    {
        view = photo;
        signature = photo.FindInChild<Sprite>("signature");
        dots = [.. photo.Children.Skip(1).Take(4)];
        checkSize = signature.Bounds.Size.XY() * 0.6f * 0.67f;
        signature.SetColorA(0);
        sg = photo.Get<SortingGroup>()!;
        originSortingOrder = sg.Order;
    }

    public void ShowAsBig() => sg.Order = 0;

    public void ResetOrder() => sg.Order = originSortingOrder;

    /// <summary>Whether a signature at this point would lie on the photo, its margin kept from every edge.</summary>
    public bool CanSign(Vector3 point)
    {
        Vector2 at = point.XY();
        Vector2 bottomLeft = Corner(0), topLeft = Corner(1), topRight = Corner(2), bottomRight = Corner(3);
        return bottomLeft.X <= at.X && at.X <= bottomRight.X && bottomRight.Y <= at.Y && at.Y <= topLeft.Y
            && Apart(at, bottomLeft, topLeft) >= checkSize.X && Apart(at, topRight, bottomRight) >= checkSize.X
            && Apart(at, topLeft, topRight) >= checkSize.Y && Apart(at, bottomLeft, bottomRight) >= checkSize.Y;
    }

    public void Show(Vector3 point, float alpha)
    {
        signature.Node.SetPosXY(point.XY());
        signature.SetColorA(alpha);
    }

    private Vector2 Corner(int index) => dots[index].Position.XY();

    // The distance from a point to the straight line through two others.
    private static float Apart(Vector2 point, Vector2 a, Vector2 b)
    {
        Vector2 along = b - a;
        return MathF.Abs(along.X * (point.Y - a.Y) - along.Y * (point.X - a.X)) / along.Length();
    }
}
