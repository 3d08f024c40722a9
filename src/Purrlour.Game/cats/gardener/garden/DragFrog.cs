/*
 * Lets a frog be dragged to worms, which it eats one at a time. A drag move that brings the mouth
 * to a worm's hit point starts Eat, which shuts the mouth's collider, plays the gulp and opens the
 * collider again. While it is shut, no other worm is taken and a click brings no croak. When the
 * count reaches the number of worms the work is finished; until then, a frog no longer held after
 * a meal is brought within the screen's margins by Return.
 */
namespace Purrlour.Game.Gardener;

/// <summary>A frog that eats each worm it is carried to. It has no way home: it stays where it is put down.</summary>
public sealed class DragFrog : ArmTool
{
    public List<Node> _wormTfs = [];
    public Skeleton bgSkAnim = null!;

    /// <summary>The margins that it keeps to the screen's edges: left and right, and bottom and top.</summary>
    public Vector2 fitX, fitY;

    private Node mouthTf = null!;
    private Collider hitColl2D = null!;
    private Skeleton skAnim = null!;

    public List<WormItem> worms { get; private set; } = [];

    public int finCount { get; private set; }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        foreach (WormItem worm in worms)
        {
            // Eating shuts the mouth's collider, so only the first is taken.
            if (worm.hitPoint.Active && Reaches(worm.hitPoint, hitColl2D))
                StartRoutine(Eat(worm));
        }
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 8;
    }

    protected override void OnStart()
    {
        base.OnStart();
        mouthTf = Node.FindInChild("frogMouth");
        hitColl2D = Node.FindInChild<Collider>("hitColl");
        skAnim = Node.GetBelow<Skeleton>()!;
        worms = _wormTfs.ConvertAll(worm => new WormItem(worm, worm.GetBelow<Skeleton>()!, worm.FindInChild("hit")));
        MyOnTouchClick += Croak;
        Reset2Def();
        StartRoutine(Enter());
    }

    protected override void Return()
    {
        SceneProperty screen = SceneProperty.Instance;
        var half = new Vector2(screen.HalfScreenWidth_World, screen.HalfScreenHeight_World);
        // With a half screen of 5 by 9, fitX (1, 1) and fitY (2, 3), the frog may rest from (-4,
        // -7) to (4, 6): let go at (7, 0) it goes to (4, 0), while a place inside those limits is
        // kept.
        Vector2 min = new Vector2(fitX.X, fitY.X) - half, max = half - new Vector2(fitX.Y, fitY.Y);
        Travel(Node.TweenPosition(Vector2.Clamp(pos.XY(), min, max).WithZ(showLPos.Z), 0.5f, Ease.InOutSine));
    }

    private IEnumerator<Wait> Enter()
    {
        Node.SetLocalPosY(Steps.Below(depth));
        yield return bgSkAnim.Play("moren");
        bgSkAnim.Play("dian", loop: true);
        yield return Steps.FlyIn(this);
        SetCanTouch(true);
    }

    private void Croak()
    {
        // A croak during a meal would replace the gulp clip that Eat is waiting for.
        if (!hitColl2D.Enabled)
            return;

        AudioManager.Instance.PlaySound(SoundType.b13_clickFrog);
        skAnim.Play("dian");
        skAnim.Queue("moren", loop: true);
    }

    private IEnumerator<Wait> Eat(WormItem worm)
    {
        AudioManager.Instance.PlaySound(SoundType.b03_frogOpenMouth);
        worm.hitPoint.Hide();
        (canMove, hitColl2D.Enabled) = (false, false);
        TrackEntry gulp = skAnim.Play("dian");
        worm.skAnim.Play("dian", loop: true);
        worm.wormTf.SetPosZ(mouthTf.Position.Z);
        yield return Wait.Seconds(0.5f);

        AudioManager.Instance.PlaySound(SoundType.b04_frogEat);
        Node morsel = worm.skAnim.Node;
        // Hung on the mouth so that it travels with the frog, which may move again before the gulp
        // ends.
        morsel.SetParent(mouthTf);
        morsel.TweenLocalPosition(Vector3.Zero, 0.2f);
        morsel.TweenScale(0, 0.3f).Delay(0.2f);
        canMove = true;
        yield return gulp;

        // The morsel has left the worm's node for the mouth, so hiding the worm alone would not
        // hide it.
        morsel.Hide();
        worm.wormTf.Hide();
        skAnim.Play("moren", loop: true);
        finCount++;
        yield return Wait.Seconds(0.3f);

        hitColl2D.Enabled = true;
        if (finCount >= worms.Count)
            Finish();
        else if (!IsHeld)
            Return();
    }

    /// <summary>A worm, whose <paramref name="hitPoint"/> is shown until the frog has caught it.</summary>
    public sealed record WormItem(Node wormTf, Skeleton skAnim, Node hitPoint);
}
