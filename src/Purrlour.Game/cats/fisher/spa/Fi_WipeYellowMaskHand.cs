namespace Purrlour.Game.Fisher;

/// <summary>A damp cloth that wipes the golden mask off the face.</summary>
public sealed class Fi_WipeYellowMaskHand : ArmTool
{
    public Node hitPoint = null!;
    public QXCustomSpriteRender paint = null!;
    public Sprite paintSR = null!;

    protected override void Reset()
    {
        base.Reset();
        depth = 7.7f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
        Node layer = FisherCat_Spa.instance!.catTf.FindInChild("yellowFaceMask");
        Node wipe = layer.FindInChild("wipe");
        paint = wipe.Get<QXCustomSpriteRender>()!;
        paintSR = paint.target;

        // The painted layer gives way to one that is whole and can be erased.
        wipe.Show();
        layer.Children[0].Hide();
        paint.dragtumo = hitPoint;
        paint.isPaint = false;
        paint.onPaintFin += () =>
        {
            wipe.Hide();
            isWorkFin = true;
            LetGo();
            SetCanTouch(false);
            onWorkFin?.Invoke();
        };
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        paint.canuse = true;
        LoopWhileHeld(SoundType.d39_wipeFaceMask);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        paint.canuse = false;
    }
}
