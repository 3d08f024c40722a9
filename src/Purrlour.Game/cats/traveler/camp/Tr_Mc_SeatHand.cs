namespace Purrlour.Game.Traveler;

/// <summary>A hand that carries something to the filter's seat on the kettle and sets it there once within 3 of it.</summary>
public abstract class Tr_Mc_SeatHand : DragHand
{
    public const float reach = 3;

    public Tr_MakeCoffee makeCoffee = null!;

    /// <summary>The child that is carried.</summary>
    protected abstract string CarriedName { get; }

    protected Node Carried { get; private set; } = null!;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        Node seat = makeCoffee.tarFilter_coll.Node;
        if (!isWorkFin && Vector2.Distance(Carried.Position.XY(), seat.Position.XY()) < reach)
            Settle(seat);
    }

    /// <summary>Sets what is carried on the seat, and finishes.</summary>
    protected abstract void Settle(Node seat);

    protected override void OnStart()
    {
        base.OnStart();
        Carried = Node.FindInChild(CarriedName);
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
