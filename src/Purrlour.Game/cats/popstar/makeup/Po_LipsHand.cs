using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// The attendant's hand with a lipstick. While she chooses, it only shows the lipstick being dragged; then it paints her
/// lips while it is held, until they are covered.
/// </summary>
public sealed class Po_LipsHand : DragHand
{
    private const float LeastMove = 0.01f;

    public Node hitTf = null!;
    public Node toolsTf = null!;
    public Sprite spr = null!;
    public Collider hitCol = null!;
    public QXCustomSpriteRender paint = null!;
    public bool isPlaying;
    public bool isPaintingPhase;
    public SoundType[] randomSds = [ps_9lip_1, ps_9lip_2, ps_9lip_3];

    public override void Reset2Def()
    {
        isWorkFin = false;
        spr = PopstarCat_Pre.instance!.catTf.FindInChild<Sprite>("lips");
        spr.Node.Show();
        hitCol = spr.Node.Get<Collider>()!;
        paint = spr.Node.Get<QXCustomSpriteRender>()!;
        paint.Enabled = true;
        isPaintingPhase = true;
        paint.onPaintFin += OnPaintFin;
    }

    /// <summary>Shows the lipstick of that index, and no other.</summary>
    public void SetTool(int n)
    {
        Tools.HideAllChildren();
        Tools.Children[n].Show();
    }

    public void HideAllTool() => Tools.HideAllChildren();

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (isPaintingPhase)
        {
            if (Vector2.Distance(to.XY(), pos.XY()) < LeastMove)
                return;
            if (!isPlaying)
            {
                isPlaying = true;
                AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(randomSds), () => isPlaying = false);
            }
        }

        base.OnTouchDragMoving(to);
    }

    protected override void OnStart()
    {
        base.OnStart();
        toolsTf = Node.Child("tools")!;
        hitTf = Node.Child("hit")!;
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        if (isPaintingPhase)
            paint.canuse = true;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (isPaintingPhase)
            paint.canuse = false;
    }

    // The chooser may ask for the tools before the hand has first run.
    private Node Tools => toolsTf ??= Node.Child("tools")!;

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
