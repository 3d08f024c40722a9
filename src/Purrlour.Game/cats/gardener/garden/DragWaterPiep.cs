/*
 * Fades the dry tree out and the green one in while the can moves with its hit point over the
 * tree. OnTouchDragMoving decides whether a move counts, Water shifts the two alphas, and when the
 * dry one reaches 0, Bloom opens the flowers one by one in random order and calls Finish. OnStart
 * has to run first, as it finds the hit point and shrinks the flowers to nothing.
 */
namespace Purrlour.Game.Gardener;

/// <summary>A watering can. While it moves over the dry tree, that turns green; then the flowers open.</summary>
public sealed class DragWaterPiep : ArmTool
{
    private const float FlowerSpacing = 0.2f;

    public Collider treeColl2D = null!;
    public Sprite wet_land = null!, dry_tree = null!;
    public List<Node> flowers = [];
    public Particles shinePs = null!;

    /// <summary>Alpha for a second of watering.</summary>
    public float fadeSpeed = 0.3f;

    private Node hitPoint = null!;
    private Particles waterPs = null!;
    private Vector3 lastTouchPos_W;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        // A can held still doesn't water: the touch point must have shifted by at least 0.00001
        // units, whose square is 1e-10.
        bool moved = Vector3.DistanceSquared(touchPos_W, lastTouchPos_W) >= 1e-10f;
        // Once Bloom has hidden the dry tree this stays false, so later moves can't start a second
        // Bloom.
        if (moved && dry_tree.Node.Active && IsOver(hitPoint.Position, treeColl2D, within: 0.1f))
            Water();
        lastTouchPos_W = touchPos_W;
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 7.5f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
        waterPs = Node.GetBelow<Particles>()!;
        flowers.ForEach(flower => flower.LocalScale = Vector3.Zero);
        wet_land.Alpha = 0;
        Reset2Def();
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        waterPs.Play();
        LoopWhileHeld(SoundType.b01_waterPile);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        waterPs.Stop();
    }

    private void Water()
    {
        // Clamping at 0 makes the exact comparison below work; at 0.3 a second, a full alpha lasts
        // about 3.3 seconds.
        dry_tree.Alpha = Math.Max(dry_tree.Alpha - DeltaTime * fadeSpeed, 0);
        wet_land.Alpha = 1 - dry_tree.Alpha;
        if (dry_tree.Alpha == 0)
            StartRoutine(Bloom());
    }

    private IEnumerator<Wait> Bloom()
    {
        shinePs.Play();
        dry_tree.Node.Hide();
        Node[] order = [.. flowers];
        World.Random.Shuffle(order);
        foreach ((int k, Node flower) in order.Index())
        {
            AudioManager.Instance.PlaySound(SoundType.b02_openFlower, delay: FlowerSpacing * k);
            flower.TweenScale(1, 0.3f, Ease.OutBack).Delay(FlowerSpacing * k);
        }

        // With 10 flowers the last starts to open at 1.8 s, while this wait ends at 1.5 s, so
        // Finish comes as flowers are still opening.
        yield return Wait.Seconds(FlowerSpacing * flowers.Count - 0.5f);
        Finish();
    }
}
