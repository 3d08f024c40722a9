/*
 * Makes a skeleton's crab and rope follow a draggable item. OnTick copies the item's position and
 * scale to the crab's bone and, while syncRope is set, pulls the rope's end along. SnapRope ends
 * that for good, either when the end is dragged too far or when the crab is picked.
 */
namespace Purrlour.Game.Fisher;

/// <summary>The crab, tied to the net by a rope that snaps when it is pulled far enough.</summary>
public sealed class Fi_FishCrab : Fi_FishItem
{
    /// <summary>How far the rope's end may be pulled before it snaps.</summary>
    public const float SnapDistance = 2.5f;

    public Node animCrabBoneTf = null!;
    public Node animRopeTf = null!;
    public Node animRopeRootTf = null!;
    public Node? ropeBrokenTarget;
    public Node ropeTargetTf = null!;
    public Vector3 animOffset;
    public Vector3 ropeInitPos;
    public bool syncRope;
    public bool ropeBroken;
    public Skeleton anim = null!;

    public override void OnTouchDragMoving(Vector3 to)
    {
        // The base call may pick the crab, and OnPicked then snaps the rope; ropeBroken is
        // therefore tested afterwards, so the rope snaps only once.
        base.OnTouchDragMoving(to);
        if (!ropeBroken && Vector2.Distance(animRopeTf.Position.XY(), ropeInitPos.XY()) > SnapDistance)
            SnapRope();
    }

    public override void OnPicked()
    {
        if (!ropeBroken)
            SnapRope();
        anim.FindSlot("pangxie")!.Color = Color.Clear;
        SR.Enabled = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ropeTargetTf = Node.Children[0];
        anim = Node.Parent!.FindInChild<Skeleton>("anim");
        // The gap between item and bone at the start, subtracted in each tick so that the bone
        // does not jump to the item's centre.
        animOffset = pos - animCrabBoneTf.Position;
        ropeInitPos = animRopeTf.Position;
    }

    protected override void OnTick()
    {
        animCrabBoneTf.LocalScale = Node.LocalScale;
        Vector3 crab = pos - animOffset;
        animCrabBoneTf.Position = animCrabBoneTf.Position with { X = crab.X, Y = crab.Y };
        if (syncRope)
            animRopeTf.Position = animRopeTf.Position with { X = ropeTargetTf.Position.X, Y = ropeTargetTf.Position.Y };
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        if (!ropeBroken)
            syncRope = true;
    }

    private void SnapRope()
    {
        syncRope = false;
        ropeBroken = true;
        Vector3 end = animRopeTf.Position;
        Vector3 toRoot = animRopeRootTf.Position - end;
        // Normalizing a zero vector would give NaN, so a root that lies on the end gets no
        // direction.
        Vector3 d = toRoot.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(toRoot);
        // The root shrinks towards the end, stopping 1.5 from it, while each update puts the end
        // back where it snapped.
        animRopeRootTf.TweenPosition(end + 1.5f * d, 0.5f, Ease.OutSine)
            .OnUpdate(() => animRopeTf.Position = end)
            .OnComplete(() => anim.FindSlot("1wangsheng")!.Color = Color.Clear);
    }
}
