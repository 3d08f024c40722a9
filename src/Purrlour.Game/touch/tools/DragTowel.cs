namespace Purrlour.Game;

/// <summary>The towel that wipes the mud off a paw.</summary>
public sealed class DragTowel : PawTool
{
    private Collider tarColl2D = null!;
    private QXCustomSpriteRender paint_view = null!;

    /// <summary>The mask whose completion ends the work; the other one is what the player sees.</summary>
    public QXCustomSpriteRender paint { get; private set; } = null!;

    protected override bool KeepsGrip => false;

    public override void Reset2Def()
    {
        base.Reset2Def();
        Node dirty = ShowOnPaw("dirty");
        tarColl2D = dirty.Get<Collider>()!;
        paint_view = dirty.FindInChild<QXCustomSpriteRender>("paint_view");
        paint = dirty.FindInChild<QXCustomSpriteRender>("paint");
        paint_view.Enabled = paint.Enabled = true;
        paint.onPaintFin += OnWipedClean;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        paint_view.canuse = paint.canuse = true;
        LoopWhileHeld(SoundType.a02_wipeClaw);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        paint_view.canuse = paint.canuse = false;
    }

    private void OnWipedClean()
    {
        if (!tarColl2D.Node.Active)
            return;

        Finish(stayTouchable: true);
        tarColl2D.Node.Hide();
    }
}
