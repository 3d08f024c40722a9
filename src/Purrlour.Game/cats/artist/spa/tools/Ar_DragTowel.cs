using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>A towel that wipes the paint off a claw while it is held against it.</summary>
public sealed class Ar_DragTowel : ClawTool
{
    public Node holdHandTf = null!;
    public Collider tarColl2D = null!;
    public QXCustomSpriteRender paint = null!;

    // The stage readies the towel for each claw, the first as well.
    protected override bool ResetsOnArrival => false;

    public override void Reset2Def()
    {
        base.Reset2Def();
        Node dirty = Claw.FindInChild("dirty");
        tarColl2D = dirty.Get<Collider>()!;
        dirty.Show();
        paint = dirty.FindInChild<QXCustomSpriteRender>("paint");
        paint.Enabled = true;
        paint.onPaintFin += () =>
        {
            if (!dirty.Active)
                return;

            // Put down at once, so that nothing takes it up again as it is parked and the claws are swapped.
            Finish();
            dirty.Hide();
        };
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        paint.canuse = true;
        LoopWhileHeld(a02_wipeClaw);
    }

    protected override void OnTouchUp()
    {
        paint.canuse = false;
        base.OnTouchUp();
    }
}
