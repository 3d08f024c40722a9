namespace Purrlour.Game.Host;

/// <summary>
/// One of the host's earrings in a scene of them. A finger that takes it is handed to the attendant's paw, which
/// carries it.
/// </summary>
public abstract class Ho_EaringItem<TScene> : TouchItem where TScene : Ho_EaringScene
{
    public TScene wearEaring = null!;
    public Node holdPoint = null!, defPar = null!;
    public Vector3 defLPos;
    public float defAngleZ;
    public Sprite sr = null!;

    /// <summary>Goes back to where it was at the start, by way of the plate. Nothing calls it.</summary>
    public void BackToPlate(Action? onFin)
    {
        SetCanTouch(false);
        Node.SetParent(wearEaring.Node);
        sr.Order = 5;
        wearEaring.ShowHidePlate(true, 0.8f, () =>
        {
            Node.SetParent(defPar);
            Node.TweenLocalPosition(defLPos, 0.5f).OnComplete(() =>
            {
                sr.Order = 0;
                SetCanTouch(true);
                onFin?.Invoke();
            });
        });
    }

    /// <summary>The point by which the paw's fingertips hold it.</summary>
    protected abstract Node FindHoldPoint();

    /// <summary>Puts it on the paw's fingertips, with the finger that touched it.</summary>
    protected abstract void GoToHand();

    protected override void OnCreate()
    {
        wearEaring = Node.GetAbove<TScene>()!;
        holdPoint = FindHoldPoint();
        (defPar, defLPos, defAngleZ) = (Node.Parent!, Node.LocalPosition, Node.LocalAngles.Z);
        sr = Node.Get<Sprite>()!;
        MyOnTouchDown += GoToHand;
    }
}
