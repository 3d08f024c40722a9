/*
 * Alternates between two states held in isHoldingDirty. With a free tip, dragging near a blackhead
 * stretches its bead until it pops; with dirt on the tip, dragging near the drop point starts
 * PutOnTissue. That routine fills a spot on the tissue, frees the tip and, after a pause, ends the
 * work or sends the tissue away. tissueHand is not looked up here, so it must be assigned before
 * OnStart.
 */
namespace Purrlour.Game.Fisher;

/// <summary>
/// A cotton swab for the nose's blackheads: held over one, it squeezes it until it pops; the dirt on the tip is then
/// carried to a tissue that a second paw holds up, until the tissue has taken them all.
/// </summary>
public sealed class Fi_SwabHand : ArmTool
{
    /// <summary>How near the tip must be to a blackhead, and to the tissue's drop point, in x and y.</summary>
    public const float SqueezeReach = 0.8f, DropReach = 2.16f;

    public Node hitPoint = null!, dirtyTf = null!;
    public List<Sprite> blackHeadSRs = [];
    public Node tissueHand = null!;
    public Node tissueTarPoint = null!;
    public List<Node> tissueDirtys = [];
    public Vector3 tissueHandShowLPos, tissueHandHideLPos;
    public bool isHoldingDirty;
    public int audioId;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;

        Vector2 tip = hitPoint.Position.XY();
        if (isHoldingDirty)
        {
            if (tissueTarPoint.Active && Vector2.Distance(tissueTarPoint.Position.XY(), tip) <= DropReach)
                StartRoutine(PutOnTissue());
            return;
        }

        // Takes the first match in list order, not the nearest. A hidden bead marks a popped
        // blackhead, which keeps it from being squeezed again.
        Sprite? under = blackHeadSRs.Find(head =>
            head.Node.Children[0].Active && Vector2.Distance(head.Node.Position.XY(), tip) <= SqueezeReach);
        if (under is null)
            return;

        Node bead = under.Node.Children[0];
        // Each drag call closes a tenth of the gap to 1.2. Aiming beyond 1 lets the scale pass the
        // limit in a finite number of calls: from 0.5 it goes to 0.57, then 0.633, and reaches 1
        // on the twelfth.
        float scale = bead.LocalScale.Y + (1.2f - bead.LocalScale.Y) * 0.1f;
        bead.LocalScale = bead.LocalScale with { Y = scale };
        if (scale < 1)
            return;

        audioId = AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(
            SoundType.d52_poppingPimples1, SoundType.d52_poppingPimples2, SoundType.d52_poppingPimples3));
        isHoldingDirty = true;
        bead.Hide();
        under.TweenAlpha(0, 1, Ease.Linear).Delay(0.5f);
        dirtyTf.Show();
        // The tissue may still be sliding away after the last drop; that tween must not pull
        // against this one.
        tissueHand.KillTweens();
        tissueHand.TweenLocalPosition(tissueHandShowLPos, 0.3f, Ease.OutBack).OnComplete(tissueTarPoint.Show);
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 8.7f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
        dirtyTf = Node.FindInChild("dirty");
        tissueTarPoint = tissueHand.FindInChild("hit");
        tissueDirtys = [.. tissueHand.FindInChild("dirtyPar").Children];
        // The placed position is the shown one, so it has to be read before the hand is moved off
        // screen.
        tissueHandShowLPos = tissueHand.LocalPosition;
        var screen = SceneProperty.Instance;
        tissueHandHideLPos = new Vector3(-9 - screen.HalfScreenWidth_World, -10.8f - screen.HalfScreenHeight_World, 0);
        tissueHand.LocalPosition = tissueHandHideLPos;
        tissueHand.Show();
        blackHeadSRs = [.. FisherCat_Spa.instance!.noseTf.FindInChild("blackHeadPar").Children.Select(head =>
            head.Get<Sprite>()!)];
        dirtyTf.Hide();
    }

    private IEnumerator<Wait> PutOnTissue()
    {
        AudioManager.Instance.PlaySound(SoundType.d53_putInTissue);
        if (tissueDirtys.Find(place => !place.Active) is { } free)
        {
            // Read before the spot is moved to the swab's tip, since it is where the spot slides
            // back to.
            Vector3 home = free.Position;
            free.Show();
            free.Position = dirtyTf.Position;
            free.TweenPosition(home, 0.2f);
        }

        dirtyTf.Hide();
        // Cleared before the pause, so another blackhead can be popped meanwhile; the check after
        // the pause then leaves the tissue up.
        isHoldingDirty = false;
        yield return Wait.Seconds(0.8f);

        // Filled spots decide the end, not blackheads, so there must be at least as many
        // blackheads as spots hidden at the start.
        if (tissueDirtys.TrueForAll(place => place.Active))
        {
            AudioManager.Instance.PlayMaoJiao();
            isWorkFin = true;
            onWorkFin?.Invoke();
            LetGo();

            // Finished, it is no longer offered.
            SetCanTouch(false);
        }
        else if (!isHoldingDirty)
        {
            tissueHand.KillTweens();
            tissueHand.TweenLocalPosition(tissueHandHideLPos, 0.3f, Ease.InBack);
        }
    }
}
