using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>A pad of polish remover. Held on a nail, it wipes the old colour off, and grows dirtier as it does.</summary>
public sealed class DragWipeNail : ClawTool
{
    public List<NailDetail> nailDetails = [];
    public Node holdHandTf = null!;
    public Sprite towelDirtySR = null!;

    /// <summary>Nail dirt wiped away a second.</summary>
    public float addSpeed = 0.5f;

    /// <summary>Dirt that the pad takes on a second: a whole claw's worth makes it fully dirty.</summary>
    public float towelDirtyAddSpeed;

    public Collider hitColl2D = null!;

    public override void Reset2Def()
    {
        base.Reset2Def();
        towelDirtySR.Alpha = 0;
        Node dirty = ShowLayer("dirtyNail");
        nailDetails = [.. dirty.Children.Select(nail => new NailDetail(nail.Get<Collider>()!, nail.Get<Sprite>()!))];
        foreach (NailDetail nail in nailDetails)
        {
            nail.dirtySR.Node.Show();
            nail.dirtySR.Alpha = 1;
        }

        towelDirtyAddSpeed = addSpeed / nailDetails.Count;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        foreach (NailDetail nail in nailDetails)
        {
            if (isWorkFin || !nail.nailColl2D.Enabled || !nail.nailColl2D.Bounds.Intersects_IgnoreZ(hitColl2D.Bounds))
                continue;

            towelDirtySR.Alpha += DeltaTime * towelDirtyAddSpeed;
            nail.dirtySR.Alpha -= DeltaTime * addSpeed;
            if (nail.dirtySR.Alpha > 0)
                continue;

            nail.nailColl2D.Enabled = false;
            if (++finCount == nailDetails.Count)
                FinishClaw("dirtyNail");
        }
    }

    protected override void FindParts()
    {
        hitColl2D = Node.FindInChild<Collider>("hit");
        towelDirtySR = Node.FindInChild<Sprite>("towelDirty");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(a05_3_wipeTweezer);
    }

    /// <summary>A nail and the old polish on it.</summary>
    public sealed record NailDetail(Collider nailColl2D, Sprite dirtySR);
}
