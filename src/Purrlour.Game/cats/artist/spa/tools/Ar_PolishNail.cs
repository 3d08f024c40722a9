/*
 * Fades out each "nails_3" sprite while the file's collider overlaps the nail's and the touch
 * point is moving, which uncovers the "nails_4" nail. Reset2Def pairs the layers and shows the
 * filed nails beforehand. OnTouchDown sets the point that the first move is measured from, and
 * each move then updates it.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>A nail file. Rubbed to and fro over a shiny nail, it files it smooth; held still, it does nothing.</summary>
public sealed class Ar_PolishNail : ClawTool
{
    public List<NailDetail> nailDetails = [];
    public Particles ps = null!;

    /// <summary>Shine rubbed away a second.</summary>
    public float addSpeed = 0.5f;

    public Collider hitColl2D = null!;
    public Vector3 lastTouchPos_W;

    public override void Reset2Def()
    {
        base.Reset2Def();
        Node shine = ShowLayer("nails_3"), filed = ShowLayer("nails_4");
        nailDetails = [.. shine.Children.Select((nail, i) => new NailDetail(nail.Get<Collider>()!, nail.Get<Sprite>()!, filed.Children[i]))];
        nailDetails.ForEach(nail => nail.polistNailTf.Show());
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        // The limit is on the squared distance: 1e-10 means a move of 0.00001 units, so a still
        // finger files nothing.
        if (Vector2.DistanceSquared(touchPos_W.XY(), lastTouchPos_W.XY()) >= 1e-10f)
        {
            bool filing = false;
            foreach (NailDetail nail in nailDetails)
            {
                if (isWorkFin || !nail.nailColl2D.Enabled || !nail.nailColl2D.Bounds.Intersects_IgnoreZ(hitColl2D.Bounds))
                    continue;

                // Time sets the rate, not the distance rubbed: at 0.5 a second, a full shine takes
                // two seconds of moving contact.
                nail.nailSR.Alpha -= DeltaTime * addSpeed;
                if (nail.nailSR.Alpha > 0)
                {
                    filing = true;
                    continue;
                }

                nail.nailColl2D.Enabled = false;
                if (++finCount == nailDetails.Count)
                    FinishClaw("nails_3");
            }

            Ar_NailBuffing.Emit(ps, filing);
        }
        else
        {
            Ar_NailBuffing.Emit(ps, working: false);
        }

        // Stored after still moves too, so the next call compares with this one alone.
        lastTouchPos_W = touchPos_W;
    }

    protected override void FindParts() => hitColl2D = Node.FindInChild<Collider>("hit");

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(AudioManager.RandomSoundType([a09_4_polishNail, a09_4_polishNail2]));
        // Without this, the first move would be measured from where the previous touch ended and
        // could count as rubbing.
        lastTouchPos_W = startTouchPos_W;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        ps.Stop();
    }

    /// <summary>A nail's shine, which is filed away, and the filed nail under it.</summary>
    public sealed record NailDetail(Collider nailColl2D, Sprite nailSR, Node polistNailTf);
}
