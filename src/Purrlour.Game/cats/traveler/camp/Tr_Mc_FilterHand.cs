namespace Purrlour.Game.Traveler;

/// <summary>The paper filter: brought within 3 of the kettle's mouth, it is set there.</summary>
public sealed class Tr_Mc_FilterHand : DragHand
{
    public const float reach = 3;

    public Node filterTf = null!;
    public Tr_MakeCoffee makeCoffee = null!;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;
        Node seat = makeCoffee.tarFilter_coll.Node;
        if (Vector2.Distance(filterTf.Position.XY(), seat.Position.XY()) >= reach)
            return;

        Vector3 heldAt = filterTf.LocalPosition;
        Node holder = filterTf.Parent!;
        filterTf.SetParent(Node.Parent);
        isWorkFin = true;
        LetGo();
        SetCanTouch(false);
        filterTf.TweenPosition(seat.Position with { Z = filterTf.Position.Z }, 0.3f, Ease.InOutSine).OnComplete(() =>
        {
            AudioManager.Instance.PlaySound(SoundType.f11_putFilter);
            filterTf.SetParent(holder, keepWorldPose: false);
            filterTf.LocalPosition = heldAt;
            filterTf.Hide();
            seat.Show();
            onWorkFin?.Invoke();
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        filterTf = Node.FindInChild("filter");
        makeCoffee = Node.Parent!.GetAbove<Tr_MakeCoffee>()!;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        CoffeeTools.ReturnHome(this, killTweens: false);
    }
}
