/*
 * Flies the shears in, shows one snip, then lets them be dragged against the twigs and, when those
 * are gone, the shrub. A drag move that reaches a target starts a routine, Cut or TrimShrub, which
 * sets canMove false as it begins. The two are tied together by finCount: it rises as each cut
 * ends and opens the shrub when it equals the number of twigs. TrimShrub ends the work by calling
 * Finish.
 */
namespace Purrlour.Game.Gardener;

/// <summary>Shears that cut the stray twigs off a tree, and after that trim a shrub.</summary>
public sealed class CutTwigHand : ArmTool
{
    public List<Node> _twigTfs = [];
    public Skeleton skAnim_scissor = null!, skAnim_leaves = null!, bgSkAnim = null!;

    private Node hitTf = null!;

    public List<TwigItem> twigs { get; private set; } = [];

    public Collider shrubColl2D { get; private set; } = null!;

    public int finCount { get; private set; }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        foreach (TwigItem twig in twigs)
        {
            if (!Reaches(hitTf, twig.twigColl2D))
                continue;
            StartRoutine(Cut(twig));
            break;
        }

        // With 5 twigs the shrub opens at a count of 5; an empty list opens it from the start.
        if (finCount == twigs.Count && IsOver(touchPos_W, shrubColl2D, within: 0.01f))
            StartRoutine(TrimShrub());
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 8.3f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        shrubColl2D = Node.Parent!.FindInChild<Collider>("shrub");
        hitTf = Node.FindInChild("hit");
        skAnim_leaves.Node.Hide();
        // The node's name doubles as the slot's, so it must match a slot of bgSkAnim for Cut to
        // make the drawn twig vanish.
        twigs = _twigTfs.ConvertAll(twig => new TwigItem(twig, twig.Name, twig.Get<Collider>()!));
        Reset2Def();
        StartRoutine(Enter());
    }

    private IEnumerator<Wait> Enter()
    {
        Node.SetLocalPosY(Steps.Below(depth));
        yield return bgSkAnim.Play("chu");
        bgSkAnim.Play("moren", loop: true);
        yield return Wait.Seconds(1);
        yield return Steps.FlyIn(this);

        AudioManager.Instance.PlaySound(SoundType.b05_cutAnim);
        yield return skAnim_scissor.Play("jian");
        skAnim_scissor.Play("moren", loop: true);
        SetCanTouch(true);
    }

    private IEnumerator<Wait> Cut(TwigItem twig)
    {
        TrackEntry snip = StartCutting(twig.twigColl2D, loop: false);
        this.ThisDelayCall(0.3f, () => bgSkAnim.FindSlot(twig.slotName)!.Color = new Color(0, 0, 0, 0));
        yield return snip;
        finCount++;
        StopCutting();
        ResumeDrag();
    }

    private IEnumerator<Wait> TrimShrub()
    {
        // Counted at the start, not at the end as in Cut: the count is then past the number of
        // twigs, so further moves cannot start a second trim.
        finCount++;
        StartCutting(shrubColl2D, loop: true);
        yield return bgSkAnim.Play("mao");
        bgSkAnim.Play("moren2");
        StopCutting();
        canMove = true;
        Finish();
    }

    private TrackEntry StartCutting(Collider target, bool loop)
    {
        AudioManager.Instance.PlaySound(SoundType.b06_cutTwig);
        target.Node.Hide();
        canMove = false;
        skAnim_leaves.Node.Show();
        skAnim_leaves.Play("moren", loop: true);
        // Cut waits for its single snip to end; the looped one goes on until StopCutting, for as
        // long as the shrub's own clip lasts.
        return skAnim_scissor.Play("jian", loop);
    }

    private void StopCutting()
    {
        skAnim_leaves.Node.Hide();
        skAnim_scissor.Play("moren", loop: true);
    }

    /// <summary>A twig: where it is cut, and the slot of the background that draws it.</summary>
    public sealed record TwigItem(Node twigTf, string slotName, Collider twigColl2D);
}
