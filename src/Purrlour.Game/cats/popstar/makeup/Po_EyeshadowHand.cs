using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>The attendant's hand with a powder brush: held, it paints the eyeshadow on her lids until they are covered.</summary>
public sealed class Po_EyeshadowHand : DragHand
{
    private const float LeastMove = 0.01f;

    public Node hitTf = null!;
    public Sprite spr = null!;
    public Collider hitCol = null!;
    public float time;
    public QXCustomSpriteRender paint = null!;
    public SoundType[] randomSds = [ps_12eyeshadow1, ps_12eyeshadow2];
    public bool isPlaying;

    public override void Reset2Def()
    {
        isWorkFin = false;
        spr = PopstarCat_Pre.instance!.catTf.FindInChild<Sprite>("eyeshadow");
        spr.Node.Show();
        hitCol = spr.Node.Get<Collider>()!;
        paint = spr.Node.Get<QXCustomSpriteRender>()!;
        paint.Enabled = true;
        time = 0;
        paint.onPaintFin += OnPaintFin;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (Vector2.Distance(to.XY(), pos.XY()) < LeastMove)
            return;
        if (!isPlaying)
        {
            isPlaying = true;
            AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(randomSds), () => isPlaying = false);
        }

        base.OnTouchDragMoving(to);
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.Child("hit")!;
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        paint.canuse = true;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        paint.canuse = false;
        if (isWorkFin)
            return;
        SetCanTouch(false);
        GoHome(0.5f, Ease.InOutSine).OnComplete(() => SetCanTouch(true));
    }

    private void OnPaintFin()
    {
        if (!hitCol.Node.Active)
            return;
        isWorkFin = true;
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }
}
