/*
 * Drops oil on each palm in turn, then passes the palms to the rubbing hand. Reset2Def builds one
 * record per claw, and a drag that reaches a record's target starts DropOn, which steers the
 * dropper, lets the drop swell and shows the oil. When the drops number as many as the records,
 * RubWithTheHand sends the dropper away and brings in oilHand with the same records.
 */
namespace Purrlour.Game.Gardener;

/// <summary>The dropper that oils both palms. Its work is done only when a hand has rubbed the oil in.</summary>
public sealed partial class OilDrop : PawTool
{
    private static readonly Vector2 TipAbovePad = new(0.15f, 1.3f);

    public Skeleton skAnim = null!;
    public OilHand oilHand = null!;

    private Node hitTf = null!, oilTf = null!;
    private int dropOilCount;

    public List<ClawOilDetail> tarOilDetails { get; private set; } = [];

    private GardenerCat_Spa Spa => (GardenerCat_Spa)Stage;

    public override void Reset2Def()
    {
        base.Reset2Def();
        tarOilDetails = [.. Spa.Claws.Select(claw => new ClawOilDetail(Spa, claw))];
        tarOilDetails.ForEach(paw => paw.AwaitOil());
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        foreach (ClawOilDetail paw in tarOilDetails)
        {
            if (Reaches(hitTf, paw.tarColl2D))
                StartRoutine(DropOn(paw));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.FindInChild("hit");
        oilTf = Node.FindInChild("oil");
        Reset2Def();
        oilTf.LocalScale = Vector3.Zero;
    }

    private IEnumerator<Wait> DropOn(ClawOilDetail paw)
    {
        canMove = paw.tarColl2D.Enabled = false;
        // Places the dropper so that its tip stops at TipAbovePad from the target: target (2, -3)
        // and tip offset (0, -1) give (2.15, -0.7).
        Vector2 over = paw.tarColl2D.Node.Position.XY() + TipAbovePad - hitTf.LocalPosition.XY();
        Travel(Node.TweenPosition(over.WithZ(0), 0.6f, Ease.InOutSine));
        // Covers the 0.6 s flight and leaves 0.2 s of stillness before the drop.
        yield return Wait.Seconds(0.8f);

        AudioManager.Instance.PlaySound(SoundType.a07_2_dropOil);
        Tween swelling = oilTf.TweenScale(1, 0.3f, Ease.OutQuart);
        yield return Wait.Seconds(0.3f);

        // Killed first, so that the tween cannot write its scale over the zero set next.
        swelling.Kill();
        oilTf.LocalScale = Vector3.Zero;
        foreach ((int i, Sprite oil) in paw.oilSRs.Index())
        {
            oil.Node.Show();
            // Each sprite grows from nothing 0.1 s after the one before, so the third starts at
            // 0.2 s.
            oil.Node.TweenScale(0, 0.3f).From().Delay(i * 0.1f);
        }

        yield return Wait.Seconds(0.3f);
        if (++dropOilCount == tarOilDetails.Count)
            HandOver(RubWithTheHand());
        ResumeDrag();
    }

    private IEnumerator<Wait> RubWithTheHand()
    {
        Travel(Node.TweenLocalY(Steps.Below(11), 0.6f, Ease.InBack));
        yield return Wait.Seconds(0.6f);

        // The hand shares this very list, and must have it before it is offered, since its drags
        // and its finish count both read it.
        oilHand.tarOilDetails = tarOilDetails;
        yield return Steps.FlyIn(oilHand, wait: 0.8f);
        yield return Steps.Offer(oilHand);
    }
}
