namespace Purrlour.Game.Coder;

/// <summary>The comb that spreads the mixed ointment smooth. It paints while held, and stays where it is let go.</summary>
public sealed class CC_Spa_PaintComb : DragHand
{
    public QXCustomSpriteRender paint = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Node.FindInChild<Skeleton>("anim").PoseNow();
        paint = Node.Parent!.FindInChild<QXCustomSpriteRender>("paint");
        paint.Node.Show();
        paint.onPaintFin += Spread;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        paint.Node.SetLocalPosZ(-0.01f);
        paint.canuse = true;
        KeepGrip();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        paint.canuse = false;
    }

    private void Spread()
    {
        SetCanTouch(false);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        onWorkFin?.Invoke();
    }
}
