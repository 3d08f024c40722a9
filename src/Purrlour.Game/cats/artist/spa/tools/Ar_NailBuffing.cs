/*
 * Raises the alpha of each "nails_3" sprite while the buffer's hit point lies inside the matching
 * "nails_2" collider. Reset2Def pairs the two layers for the current claw, and OnTouchDragMoving
 * then adds shine by elapsed time. The nail that brings finCount up to the number of pairs
 * finishes the claw.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>A buffer. Held on a clipped nail, it brings out the nail's shine; it may rest there, and buffs as it rests.</summary>
public sealed class Ar_NailBuffing : ClawTool
{
    public List<NailDetail> nailDetails = [];
    public Particles ps = null!;

    /// <summary>Shine a second of contact.</summary>
    public float addSpeed = 0.5f;

    public Node hitPoint = null!;

    public override void Reset2Def()
    {
        base.Reset2Def();
        Node clipped = ShowLayer("nails_2"), shine = ShowLayer("nails_3");
        // Paired by index, so "nails_3" needs at least as many children as "nails_2", in the same
        // order.
        nailDetails = [.. clipped.Children.Select((nail, i) => new NailDetail(nail.Get<Collider>()!, shine.Children[i].Get<Sprite>()!))];
        foreach (NailDetail nail in nailDetails)
        {
            nail.buffingNailSR.Node.Show();
            nail.buffingNailSR.Alpha = 0;
        }
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        bool buffing = false;
        foreach (NailDetail nail in nailDetails)
        {
            if (isWorkFin || !nail.nailColl2D.Enabled || !nail.nailColl2D.Bounds.Contains_IgnoreZ(hitPoint.Position))
                continue;

            // At 0.5 a second, a nail goes from 0 to 1 in two seconds of contact.
            nail.buffingNailSR.Alpha += DeltaTime * addSpeed;
            if (nail.buffingNailSR.Alpha < 1)
            {
                buffing = true;
                continue;
            }

            // With its collider off the nail is skipped above, so it is counted only once.
            nail.nailColl2D.Enabled = false;
            if (++finCount == nailDetails.Count)
                FinishClaw("nails_2");
        }

        Emit(ps, buffing);
    }

    internal static void Emit(Particles particles, bool working)
    {
        if (working && !particles.IsPlaying)
            particles.Play();
        else if (!working && particles.IsPlaying)
            particles.Stop();
    }

    protected override void FindParts() => hitPoint = Node.FindInChild("hit");

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(a09_3_buffingNail);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        // Emit is reached only from a drag move, so letting go must stop the particles here.
        ps.Stop();
    }

    /// <summary>A clipped nail, and its shine.</summary>
    public sealed record NailDetail(Collider nailColl2D, Sprite buffingNailSR);
}
