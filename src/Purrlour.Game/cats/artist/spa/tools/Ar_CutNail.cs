/*
 * Cuts the nails of one claw at a time. Reset2Def pairs the long nails with the cut ones, a drag
 * tests the clipper's hit point against those still uncut, and Cut then takes over the tool until
 * the nail has been exchanged. Once finCount reaches the number of pairs, the claw is finished.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>A nail clipper. Brought to a long nail, it snaps onto it and cuts it; it cannot be moved meanwhile.</summary>
public sealed class Ar_CutNail : ClawTool
{
    public List<NailDetail> nailDetails = [];
    public Node holdHand = null!;
    public Skeleton skAnim = null!;
    public Particles ps = null!;
    public Node hitPoint = null!;

    public override void Reset2Def()
    {
        base.Reset2Def();
        Node longNails = ShowLayer("nails_1"), cutNails = ShowLayer("nails_2");
        // Pairs are made by index, so both layers must list their nails in the same order, and
        // nails_2 needs at least as many.
        nailDetails = [.. longNails.Children.Select((nail, i) => new NailDetail(nail.Get<Collider>()!, cutNails.Children[i]))];
        nailDetails.ForEach(detail => detail.cutNailTf.Hide());
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        // The base goes first, so the hit point is tested where the tool now is.
        base.OnTouchDragMoving(to);
        if (nailDetails.Find(nail => nail.nailColl2D.Enabled && nail.nailColl2D.Bounds.Contains_IgnoreZ(hitPoint.Position))
            is { } reached)
        {
            canMove = false;
            StartRoutine(Cut(reached));
        }
    }

    protected override void FindParts() => hitPoint = Node.FindInChild("hit");

    private IEnumerator<Wait> Cut(NailDetail nail)
    {
        // Takes the nail out of the drag's search, so it cannot be cut twice.
        nail.nailColl2D.Enabled = false;
        Vector3 snap = nail.nailColl2D.Node.Children[0].Position, hit = hitPoint.LocalPosition;
        // Puts the hit point on the nail's mark: a mark at (2, 3) and a hit point at (0.5, 1) send
        // the tool to (1.5, 2).
        Node.TweenLocalPosition(new Vector3(snap.X - hit.X, snap.Y - hit.Y, 0), 0.3f, Ease.InOutSine);
        yield return Wait.Seconds(0.3f);

        AudioManager.Instance.PlaySound(a09_2_clipperNail);
        skAnim.Play("9jianzhijia");
        yield return Wait.Seconds(0.3f);

        if (finCount == 0)
            AudioManager.Instance.PlaySound(c20_miao4);
        ps.Play();
        nail.nailColl2D.Node.Hide();
        nail.cutNailTf.Show();
        yield return Wait.Seconds(0.3f);

        finCount++;
        if (finCount < nailDetails.Count)
        {
            canMove = true;
            // Let go during the cut, the tool is sent home only now.
            if (!IsHeld)
                Return();
        }
        else
        {
            FinishClaw("nails_1");
        }
    }

    /// <summary>A long nail, and how it looks once cut.</summary>
    public sealed record NailDetail(Collider nailColl2D, Node cutNailTf);
}
