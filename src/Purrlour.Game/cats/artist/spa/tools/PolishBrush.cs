using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>
/// A brush that paints a coat on each nail through a visible mask, while an unseen twin in another layer decides when the
/// nail is done. After the first two nails it turns the claw, so that the others face it.
/// </summary>
public abstract class PolishBrush : ArtistTool
{
    public List<NailDetail> nailDetails = [];
    public Node hitTf = null!;
    public bool isRotateClaw;
    public int finCount;
    public Skeleton skAnim = null!;

    private const float TurnSeconds = 0.5f;

    /// <summary>The layer of the claw whose masks show the coat.</summary>
    protected abstract string ViewLayer { get; }

    /// <summary>The layer of the claw whose masks count.</summary>
    protected abstract string CountLayer { get; }

    protected abstract string OffNailClip { get; }

    protected abstract string OnNailClip { get; }

    private static ArtistCat_Spa Spa => ArtistCat_Spa.instance!;

    private IEnumerable<QXCustomSpriteRender> Masks =>
        nailDetails.SelectMany(nail => new[] { nail.paint_view, nail.paint_calcu });

    public override void Reset2Def()
    {
        base.Reset2Def();
        SetCanTouch(true);
        canMove = true;
        finCount = 0;
        isRotateClaw = false;
        skAnim.Play(OffNailClip, loop: true);

        Node view = Spa.nowClawTf.FindInChild(ViewLayer), count = Spa.nowClawTf.FindInChild(CountLayer);
        view.Show();
        count.Show();
        nailDetails = [];
        foreach (QXCustomSpriteRender shown in view.GetAllBelow<QXCustomSpriteRender>())
        {
            var twin = count.Children[shown.Node.SiblingIndex].Get<QXCustomSpriteRender>()!;
            twin.target.Alpha = 0;
            var nail = new NailDetail(shown, twin, twin.Node.Get<Collider>()!);
            twin.onPaintFin += () => FinishedAPaint(nail);
            nailDetails.Add(nail);
        }
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        bool onANail = World.Physics.Raycast(hitTf.Position.XY(), -Vector2.UnitY, 0.1f)
            .Exists(hit => nailDetails.Exists(nail => nail.nailColl2D == hit.Collider));
        PlayLooped(onANail ? OnNailClip : OffNailClip);
    }

    /// <summary>A nail is done, or with none, sees whether the claw is.</summary>
    public void FinishedAPaint(NailDetail? nail)
    {
        if (nail is not null)
        {
            nail.isFin = true;
            (nail.paint_view.canuse, nail.paint_calcu.canuse) = (false, false);
            nail.paint_view.target.Shader = Spa.defSprMat;
            finCount++;
        }

        if (!isRotateClaw && nailDetails is [{ isFin: true }, { isFin: true }, ..] && finCount < nailDetails.Count)
        {
            isRotateClaw = true;
            StartRoutine(TurnClaw());
        }

        if (finCount < nailDetails.Count || isWorkFin)
            return;

        AudioManager.Instance.PlaySound(c21_miao5);
        Finish();
        OnClawDone(Spa.nowClawTf);
    }

    /// <summary>What is put away once every nail of the claw has its coat.</summary>
    protected virtual void OnClawDone(Node claw) => claw.FindInChild(CountLayer).Destroy();

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.FindInChild("hit");
        skAnim = Node.GetBelow<Skeleton>()!;
        ResetOnArrival();

        // Shown afresh once their masks have been made.
        List<Sprite> shown = [.. nailDetails.Select(nail => nail.paint_view.target)];
        shown.ForEach(sprite => sprite.Enabled = false);
        this.ThisDelayFrameCall(2, () => shown.ForEach(sprite => sprite.Enabled = true));
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        foreach (NailDetail nail in nailDetails.Where(nail => !nail.isFin))
            (nail.paint_view.canuse, nail.paint_calcu.canuse) = (true, true);
        LoopWhileHeld(c15_paintNailOil);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        PlayLooped(OffNailClip);
        foreach (QXCustomSpriteRender mask in Masks)
            mask.canuse = false;
    }

    private void PlayLooped(string clip)
    {
        if (skAnim.Current()?.Name != clip)
            skAnim.Play(clip, loop: true);
    }

    private IEnumerator<Wait> TurnClaw()
    {
        Spa.TurnClaw(TurnSeconds);
        foreach (QXCustomSpriteRender mask in Masks)
            mask.canuse = false;
        yield return Wait.Seconds(TurnSeconds);

        // The last nail may have been counted while the claw turned, and the claw put away.
        if (isWorkFin)
            yield break;

        foreach (QXCustomSpriteRender mask in Masks)
            mask.ReCalcuCorner();
        if (IsHeld)
        {
            foreach (NailDetail nail in nailDetails.Where(nail => !nail.isFin))
                (nail.paint_view.canuse, nail.paint_calcu.canuse) = (true, true);
        }

        FinishedAPaint(null);
    }

    /// <summary>A nail's two masks, the one seen and the one that counts, and the collider that tells the brush is on it.</summary>
    public sealed class NailDetail(QXCustomSpriteRender paint_view, QXCustomSpriteRender paint_calcu, Collider nailColl2D)
    {
        public QXCustomSpriteRender paint_view = paint_view;
        public QXCustomSpriteRender paint_calcu = paint_calcu;
        public Collider nailColl2D = nailColl2D;
        public bool isFin;
    }
}
