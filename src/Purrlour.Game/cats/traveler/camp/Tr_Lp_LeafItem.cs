namespace Purrlour.Game.Traveler;

/// <summary>
/// A leaf that follows the finger and settles on the outline of its own name once it comes near; let go too soon, it
/// drifts back to where it lay. A leaf that has been picked up stays straight.
/// </summary>
public sealed class Tr_Lp_LeafItem : TouchItem
{
    /// <summary>How near its outline a leaf must come, in x and y, to settle there.</summary>
    public const float SnapDistance = 1.0f;

    public Tr_LeavesPuzzle leavesPuzzle = null!;

    /// <summary>Its outline; a leaf without one can never be placed.</summary>
    public Node? tarLeaf;

    public Vector3 defLPos;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (tarLeaf is not null && Vector2.Distance(pos.XY(), tarLeaf.Position.XY()) <= SnapDistance)
            Settle(tarLeaf);
    }

    protected override void OnStart()
    {
        leavesPuzzle = Node.Parent!.GetAbove<Tr_LeavesPuzzle>()!;
        tarLeaf = leavesPuzzle.Node.FindInChild("tarLeaves/" + Node.Name);
        defLPos = localPos;
        MyOnTouchDown += OnTouchDown;
        MyOnTouchUp += OnTouchUp;
    }

    private void OnTouchDown()
    {
        KeepGrip();
        Node.KillTweens();
        Node.TweenLocalAngles(Vector3.Zero, 0.2f);
        AudioManager.Instance.PlaySound(SoundType.f22_holdLeaf);
    }

    private void OnTouchUp()
    {
        if (!canTouch)
            return;

        Node.KillTweens();
        Node.TweenLocalAngles(Vector3.Zero, 0.5f, Ease.Linear);
        Node.TweenLocalPosition(defLPos, 0.5f, Ease.InOutSine);
    }

    private void Settle(Node target)
    {
        // Untouchable before the finger goes, so that the release does not send it home as well.
        SetCanTouch(false);
        LetGo();
        Node.TweenLocalAngles(Vector3.Zero, 0.5f, Ease.Linear);
        Node.TweenLocalPosition(target.LocalPosition, 0.5f)
            .OnComplete(() =>
            {
                AudioManager.Instance.PlaySound(SoundType.f23_putOnLeaf);
                Node.TweenScale(0.8f, 0.1f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo);
                leavesPuzzle.FinishedALeaf(this);
            });
    }
}
