namespace Purrlour.Game.Traveler;

/// <summary>
/// A tool of the claw care, dragged over one foot. Each of its targets stands over the foot's skeleton, on a node named
/// like the slot that draws it; cutting a target hides the node at once, and the slot a moment later.
/// </summary>
public abstract class Tr_Ch_FootTool : ArmTool
{
    public Skeleton skAnim = null!;
    public Node hitTf = null!;

    /// <summary>The skeleton of the foot being worked on.</summary>
    public Skeleton footSkAnim = null!;

    /// <summary>The targets of the foot, in the order they are tested; one that is inactive is done.</summary>
    public List<Node> targets = [];

    /// <summary>How near the hit point a target must come to be cut.</summary>
    protected abstract float HitRadius { get; }

    /// <summary>Whether the hit point is armed now.</summary>
    protected virtual bool CanHit => true;

    /// <summary>Takes up the targets of a foot, and the skeleton that draws them.</summary>
    public virtual void SetTarFoot(Node footTf)
    {
        footSkAnim = footTf.GetBelow<Skeleton>(includeInactive: true)!;
        targets = [.. CollectTargets(footTf)];
        isWorkFin = false;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!canMove || isWorkFin || !CanHit)
            return;

        Vector2 hit = hitTf.Position.XY();
        Node? reached = targets.Find(target => target.Active && Vector2.Distance(target.Position.XY(), hit) <= HitRadius);
        if (reached is not null)
            StartRoutine(Cut(reached));
    }

    protected abstract IEnumerable<Node> CollectTargets(Node footTf);

    /// <summary>Cuts one target; the tool stops following the finger until the cut is over.</summary>
    protected abstract IEnumerator<Wait> Cut(Node target);

    protected override void OnStart()
    {
        base.OnStart();
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
        hitTf = Node.FindInChild("hit");
    }

    /// <summary>Sets a clip of the tool's own skeleton, in place of the one playing.</summary>
    protected TrackEntry SetClip(string clip, bool frozen = false, bool mix = true)
    {
        TrackEntry entry = skAnim.Play(clip);
        if (frozen)
            entry.TimeScale = 0;
        if (!mix)
            entry.Fade = 0;
        return entry;
    }

    /// <summary>Rests the tool on the last frame of a clip.</summary>
    protected void RestOnLastFrame(string clip)
    {
        TrackEntry entry = skAnim.Play(clip);
        (entry.Start, entry.TimeScale) = (entry.End, 0);
    }

    /// <summary>Whether no target of the foot is left; the last one finishes the foot.</summary>
    protected bool DecFinAll() => !targets.Exists(target => target.Active);

    /// <summary>The foot is done: the finger comes off, the tool rests, and the step hears of it.</summary>
    protected void FinishFoot(bool meowFirst)
    {
        if (meowFirst)
            TravelerCat_Spa.PlaySound_Miao(0.5f);
        isWorkFin = true;
        LetGo();
        SetCanTouch(false);
        onWorkFin?.Invoke();
        if (!meowFirst)
            TravelerCat_Spa.PlaySound_Miao(0.5f);
    }

    /// <summary>Hides a slot of the foot; a target that no slot is named after has nothing more to hide.</summary>
    protected void HideSlot(Node target)
    {
        if (footSkAnim.FindSlot(target.Name) is { } slot)
            slot.Color = new Color(0, 0, 0, 0);
    }

    /// <summary>Makes the intro's tool untouchable at once, and stops its hint three frames on, as the hint has just
    /// begun with its first frame.</summary>
    protected void HoldStill()
    {
        SetCanTouch(false);
        this.ThisDelayFrameCall(3, StopDelayHint);
    }
}
