namespace Purrlour.Game.Traveler;

/// <summary>The lid: brought within 3 of the filter, it settles on top, and the work is done as it starts to.</summary>
public sealed class Tr_Mc_CoverHand : DragHand
{
    public const float reach = 3;

    public Node coverTf = null!;
    public Tr_MakeCoffee makeCoffee = null!;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;
        Node seat = makeCoffee.tarFilter_coll.Node;
        if (Vector2.Distance(coverTf.Position.XY(), seat.Position.XY()) >= reach)
            return;

        coverTf.Hide();
        Node lid = seat.FindInChild("cover");
        Vector3 placed = lid.Position;
        lid.Show();
        lid.Position = coverTf.Position with { Z = placed.Z };
        lid.TweenPosition(placed, 0.3f, Ease.InOutSine)
            .OnComplete(() => AudioManager.Instance.PlaySound(SoundType.f15_putKettleCover));
        CoffeeTools.FinishWork(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        coverTf = Node.FindInChild("cover");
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
