/*
 * Fades each buffed nail away to uncover the polished one beneath, but only while the touch point
 * moves. OnTouchDown sets the point that movement is measured from, and RubNails compares each
 * call's touch point with the last one before it passes overlapping nails to the inherited Rub
 * with 0 as the goal.
 */
namespace Purrlour.Game.Gardener;

/// <summary>The block that rubs each buffed nail to a shine. It works only while it is kept moving.</summary>
public sealed class PolishNail() : NailRubber("nails_3", "nails_4")
{
    private Collider hitColl2D = null!;
    private Vector3 lastTouchPos_W;

    public List<NailDetail> nailDetails { get; private set; } = [];

    protected override void Reset()
    {
        base.Reset();
        depth = 11.5f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitColl2D = Node.FindInChild<Collider>("hit");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(AudioManager.RandomSoundType(SoundType.a09_4_polishNail, SoundType.a09_4_polishNail2));
        // Starts from the new touch, so the gap since the last stroke does not count as movement.
        lastTouchPos_W = startTouchPos_W;
    }

    protected override void TakeUp(IEnumerable<(Node Before, Node After)> nails)
    {
        nailDetails = [.. nails.Select(nail => new NailDetail(nail.Before.Get<Collider>()!, nail.After))];
        // Can be shown at once, because the buffed nail still covers it.
        nailDetails.ForEach(nail => nail.polistNailTf.Show());
    }

    protected override bool RubNails()
    {
        // The distance is squared, so 1e-10 stands for a move of 0.00001 since the previous call.
        bool hasMoved = Vector3.DistanceSquared(touchPos_W, lastTouchPos_W) >= 1e-10f;
        lastTouchPos_W = touchPos_W;

        bool isPolishing = false;
        foreach (NailDetail nail in nailDetails)
        {
            // Compares whole bounds, with depth ignored, so the block works with its full face and
            // not at a single point.
            if (hasMoved && nail.nailColl2D.Enabled && nail.nailColl2D.Bounds.Intersects_IgnoreZ(hitColl2D.Bounds))
                isPolishing |= Rub(nail.nailColl2D, nail.nailSR, towards: 0);
        }

        return isPolishing;
    }

    /// <summary>A buffed nail, and the polished one that lies under it.</summary>
    public sealed record NailDetail(Collider nailColl2D, Node polistNailTf)
    {
        public readonly Sprite nailSR = nailColl2D.Node.Get<Sprite>()!;
    }
}
