/*
 * Clips a row of nails one at a time, with the tool steering itself during each cut. TakeUp builds
 * the records in nailDetails and draws the long nails back, PressNailsOut slides them to their
 * full length, and a drag that brings the hit point onto a nail starts Cut. Cut clears canMove
 * first and calls ResumeDrag last, so the drag and the routine don't both steer. Until TakeUp has
 * run, the list is empty and the other steps find no nails.
 */
namespace Purrlour.Game.Gardener;

/// <summary>The clipper. A thumb presses the nails out, and at each one the clipper takes over.</summary>
public sealed class CutNails() : NailTool("nails_1", "nails_2")
{
    private const string ClippingClip = "9jianzhijia";

    public Node holdHand = null!;
    public Skeleton skAnim = null!;

    private Node hitPoint = null!;

    public List<NailDetail> nailDetails { get; private set; } = [];

    private Node Thumb => holdHand.FindInChild("thumb");

    public void PressNailsOut()
    {
        GardenerCat_Spa.Meow(delay: 0.5f);
        Thumb.TweenTurn(-30, 0.8f);
        foreach (NailDetail nail in nailDetails)
            nail.nailColl2D.Node.TweenLocalPosition(nail.showNailLPos, 0.8f, Ease.InOutSine);
    }

    public void LiftThumb() => Thumb.TweenTurn(0, 0.3f);

    /// <summary>Clicks twice, to show what it does.</summary>
    public Wait ShowOff()
    {
        AudioManager.Instance.PlaySound(SoundType.a09_1_nailClipperAnim);
        skAnim.Play(ClippingClip);
        skAnim.Queue(ClippingClip);
        // A fixed second, not tied to the length of the two queued clips.
        return Wait.Seconds(1);
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        foreach (NailDetail nail in nailDetails)
        {
            // canMove is tested for each nail, not once before the loop, because Cut clears it
            // before its first wait.
            if (canMove && Reaches(hitPoint, nail.nailColl2D))
                StartRoutine(Cut(nail));
        }
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 9.5f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
    }

    protected override void TakeUp(IEnumerable<(Node Before, Node After)> nails)
    {
        nailDetails = [.. nails.Select(nail => new NailDetail(nail.Before.Get<Collider>()!, nail.After))];
        foreach (NailDetail nail in nailDetails)
        {
            nail.cutNailTf.Hide();
            nail.nailColl2D.Node.LocalPosition = nail.hideNailLPos;
        }
    }

    private IEnumerator<Wait> Cut(NailDetail nail)
    {
        canMove = nail.nailColl2D.Enabled = false;
        Node longNail = nail.nailColl2D.Node;
        // Taking off the hit point's offset brings that point, not the tool's origin, onto the
        // nail's first child: child (4, 1) and offset (1, 2) give (3, -1).
        Vector2 atTheCut = longNail.Children[0].Position.XY() - hitPoint.LocalPosition.XY();
        Travel(Node.TweenLocalPosition(atTheCut.WithZ(0), 0.3f, Ease.InOutSine));
        yield return Wait.Seconds(0.3f);

        AudioManager.Instance.PlaySound(SoundType.a09_2_clipperNail);
        skAnim.Play(ClippingClip);
        yield return Wait.Seconds(0.3f);

        if (finCount == 0)
            AudioManager.Instance.PlaySound(SoundType.c20_miao4);
        ps.Play();
        longNail.Hide();
        nail.cutNailTf.Show();
        yield return Wait.Seconds(0.3f);

        CountNail();
        ResumeDrag();
    }

    /// <summary>One nail, long and cut.</summary>
    public sealed record NailDetail(Collider nailColl2D, Node cutNailTf)
    {
        private const float PullBack = 1.3f;

        /// <summary>
        /// Read once at construction, so the record must be made before TakeUp moves the nail.
        /// </summary>
        public readonly Vector3 showNailLPos = nailColl2D.Node.LocalPosition;

        /// <summary>Drawn back into the toe, towards the layer's origin.</summary>
        public Vector3 hideNailLPos => cutNailTf.LocalPosition.Length() > 1e-5f
            ? showNailLPos - PullBack * Vector3.Normalize(cutNailTf.LocalPosition)
            : showNailLPos;
    }
}
