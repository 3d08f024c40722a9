/*
 * Fades a buffed nail in over each cut one while the tool's hit point reaches it. TakeUp prepares
 * the pairs at zero alpha, and RubNails passes each reached pair to the inherited Rub with 1 as
 * the goal. Its result tells the caller whether any nail was still being worked on.
 */
namespace Purrlour.Game.Gardener;

/// <summary>The file that rounds each cut nail for as long as it lies on it.</summary>
public sealed class NailBuffing() : NailRubber("nails_2", "nails_3")
{
    private Node hitPoint = null!;

    public List<NailDetail> nailDetails { get; private set; } = [];

    protected override void Reset()
    {
        base.Reset();
        depth = 11;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(SoundType.a09_3_buffingNail);
    }

    protected override void TakeUp(IEnumerable<(Node Before, Node After)> nails)
    {
        nailDetails =
            [.. nails.Select(nail => new NailDetail(nail.Before.Get<Collider>()!, nail.After.Get<Sprite>()!))];
        foreach (NailDetail nail in nailDetails)
        {
            nail.buffingNailSR.Node.Show();
            nail.buffingNailSR.Alpha = 0;
        }
    }

    protected override bool RubNails()
    {
        bool isBuffing = false;
        foreach (NailDetail nail in nailDetails)
        {
            if (Reaches(hitPoint, nail.nailColl2D))
                isBuffing |= Rub(nail.nailColl2D, nail.buffingNailSR, towards: 1);
        }

        return isBuffing;
    }

    /// <summary>A cut nail, and the buffed one that fades in over it.</summary>
    public sealed record NailDetail(Collider nailColl2D, Sprite buffingNailSR);
}
