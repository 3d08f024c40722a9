namespace Purrlour.Game.Host;

/// <summary>An earring on the dish. A finger that takes it is handed to the attendant's paw, which carries it.</summary>
public sealed class Ho_We_EaringItem : TouchItem
{
    public Ho_WearEaring wearEaring = null!;
    public Node holdPoint = null!, defPar = null!;
    public Vector3 defLPos;
    public float defAngleZ;
    public Sprite sr = null!;

    /// <summary>Goes back to where it lay, by way of the dish. Nothing calls it.</summary>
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

    protected override void OnCreate()
    {
        wearEaring = Node.GetAbove<Ho_WearEaring>()!;
        holdPoint = Node.FindInChild("holdPoint");
        (defPar, defLPos, defAngleZ) = (Node.Parent!, Node.LocalPosition, Node.LocalAngles.Z);
        sr = Node.Get<Sprite>()!;
        MyOnTouchDown += () => wearEaring.wearHand.SetHoldEaring(this);
    }
}
