/*
 * Moves coffee from the held bowl to the filter, one heap at a time. Whether the spoon's powder is
 * visible is the state: hidden means the next move may scoop, shown means it may tip. Scoop lowers
 * the bowl's level, TipIntoFilter raises the filter's and counts, and the third tip finishes the
 * work.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>The spoon: it takes a spoonful from the held bowl and tips it into the filter, three times.</summary>
public sealed class Tr_Mc_SpoonHand : DragHand
{
    public const int scoopsNeeded = 3;
    public const float reach = 1.5f;

    public Tr_MakeCoffee makeCoffee = null!;
    public Node powderTf = null!;

    /// <summary>The held bowl's heaps, one child a fill level, fullest first.</summary>
    public Node bowlPowderPar = null!;

    /// <summary>
    /// Counts tips, not scoops, so it is still the old number while a full spoon is on its way.
    /// </summary>
    public int scoopTimes;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;
        if (powderTf.Active)
            TipIntoFilter();
        else if (Vector2.Distance(powderTf.Position.XY(), bowlPowderPar.Position.XY()) < reach)
            Scoop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        makeCoffee = Node.Parent!.GetAbove<Tr_MakeCoffee>()!;
        // Nothing here hides it, so it must start hidden in the scene, or the first move would try
        // to tip.
        powderTf = Node.FindInChild("powder");
        bowlPowderPar = makeCoffee.Node.FindInChild("holdBowlHand/bowl/powderPar");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        CoffeeTools.ReturnHome(this, killTweens: true);
    }

    private void TipIntoFilter()
    {
        Collider seat = makeCoffee.tarFilter_coll;
        // Only 0.1 long, so the powder must be right at the filter.
        if (!CoffeeTools.RayHits(powderTf.Position, -Vector2.UnitY, 0.1f, seat))
            return;

        AudioManager.Instance.PlaySound(f14_putCoffeePowder);
        for (int i = 0; i < 3; i++)
            seat.Node.Children[i].Hide();
        // The first three children are fill levels: tips 1, 2 and 3 show children 0, 1 and 2.
        seat.Node.Children[scoopTimes].Show();
        powderTf.Hide();
        if (++scoopTimes >= scoopsNeeded)
            CoffeeTools.FinishWork(this);
    }

    private void Scoop()
    {
        AudioManager.Instance.PlaySound(f13_holdCofeePowder);
        powderTf.Show();
        foreach (Node level in bowlPowderPar.Children)
            level.Hide();
        // With three heaps, the first scoop shows child 1 and the second child 2; the third finds
        // no child 3, so the bowl is left bare.
        if (scoopTimes + 1 < bowlPowderPar.Children.Count)
        {
            bowlPowderPar.Children[scoopTimes + 1].Show();
            return;
        }

        // The bowl is empty: its hand takes it away.
        Node hand = makeCoffee.Node.FindInChild("holdBowlHand");
        // Far enough under the lower edge to be out of view; the hand starts down after 0.5 s and
        // is hidden on arrival.
        float below = -8.83f - SceneProperty.Instance.HalfScreenHeight_World;
        this.ThisDelayCall(0.5f, () => hand.TweenLocalY(below, 0.8f, Ease.InBack).OnComplete(hand.Hide));
    }
}
