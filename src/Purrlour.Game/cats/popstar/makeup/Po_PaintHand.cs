namespace Purrlour.Game.Popstar;

/// <summary>
/// A hand that paints a layer of her make-up while it is held: the layer's mask paints under the hand's brush point,
/// strokes sound as it moves, and the mask's finish finishes the hand.
/// </summary>
public abstract class Po_PaintHand : Po_Hand
{
    /// <summary>Less movement than this in a frame plays no stroke and does not move the hand.</summary>
    protected const float LeastMove = 0.01f;

    public Node hitTf = null!;
    public Sprite spr = null!;
    public Collider hitCol = null!;
    public QXCustomSpriteRender paint = null!;
    public bool isPlaying;

    /// <summary>The strokes it sounds, one at a time.</summary>
    protected abstract SoundType[] Strokes { get; }

    /// <summary>Whether holding it paints, rather than only carrying it.</summary>
    protected virtual bool IsPainting => true;

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (IsPainting)
        {
            if (Vector2.Distance(to.XY(), pos.XY()) < LeastMove)
                return;
            if (!isPlaying)
            {
                isPlaying = true;
                AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(Strokes), () => isPlaying = false);
            }
        }

        base.OnTouchDragMoving(to);
    }

    /// <summary>Makes the layer of that name under her face the one to paint, afresh.</summary>
    protected void TakeLayer(string layer)
    {
        isWorkFin = false;
        spr = PopstarCat_Pre.instance!.catTf.FindInChild<Sprite>(layer);
        spr.Node.Show();
        hitCol = spr.Node.Get<Collider>()!;
        paint = spr.Node.Get<QXCustomSpriteRender>()!;
        paint.Enabled = true;
        paint.onPaintFin += OnPaintFin;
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
        if (IsPainting)
            paint.canuse = true;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (IsPainting)
            paint.canuse = false;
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
