/*
 * Paints balm over the pads, and turns each covered palm glossy. It works on two lists: the
 * dropper's records, whose pads the base class dents during a drag, and its own rpDetails, whose
 * paints accept strokes only while the tool is held. Each paint's onPaintFin leads to OnCovered,
 * which finishes the work at the last palm.
 */
namespace Purrlour.Game.Gardener;

/// <summary>The balm that is spread over the pads of both palms, and leaves them glossy as it melts.</summary>
public sealed class RubPaste : PadRubber<OilDrop.ClawOilDetail>
{
    public Skeleton skAnim = null!;

    private int finCount;

    public List<ClawRPDetail> rpDetails { get; private set; } = [];

    private GardenerCat_Spa Spa => (GardenerCat_Spa)Stage;

    public override void Reset2Def()
    {
        base.Reset2Def();
        // Needs the dropper's records to exist already, so oilDrop must have been reset before
        // this tool.
        tarOilDetails = Spa.oilDrop.tarOilDetails;
        // OilHand switches these colliders off as each pad is rubbed in; the base class needs them
        // again to find the pads.
        tarOilDetails.ForEach(paw => paw.circleColl2D.Enabled = true);
        rpDetails = [.. Spa.Claws.Select(claw => new ClawRPDetail(Spa, claw))];
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 11.5f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The base OnStart has called Reset2Def by now, so rpDetails is filled.
        foreach (ClawRPDetail paste in rpDetails)
        {
            paste.paint.target.Enabled = false;
            this.ThisDelayFrameCall(2, () => paste.paint.target.Enabled = true);
            paste.paint.onPaintFin += () => OnCovered(paste);
        }
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        rpDetails.ForEach(paste => paste.paint.canuse = true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        // Pads are otherwise relaxed only during a drag, so a release would leave the last dent in
        // place.
        RelaxSkin();
        rpDetails.ForEach(paste => paste.paint.canuse = false);
    }

    private void OnCovered(ClawRPDetail paste)
    {
        paste.paint.target.TweenAlpha(0, 0.8f, Ease.Linear).Delay(0.2f);
        paste.palm.TweenValue(0, 1, 1, alpha => paste.palm.FadeSlot("gloss", alpha));
        if (++finCount < rpDetails.Count)
            return;

        Finish();
        // The last paste needs 0.2 s of delay and 0.8 s of fading, so its parent is hidden 0.2 s
        // after it is gone.
        this.DelayCall(1.2f, () => rpDetails.ForEach(each => each.rpPar.Hide()));
    }

    /// <summary>The paste on one paw, shown and ready to be painted in.</summary>
    public sealed class ClawRPDetail
    {
        public readonly bool isLeftClaw;
        public readonly Node rpPar;
        public readonly QXCustomSpriteRender paint;
        public readonly Skeleton palm;

        public ClawRPDetail(GardenerCat_Spa spa, Node claw)
        {
            isLeftClaw = claw == spa.leftClawTf;
            rpPar = claw.FindInChild("rpPar");
            // Shown before the lookup below, which does not ask for inactive nodes.
            rpPar.Show();
            paint = rpPar.GetBelow<QXCustomSpriteRender>()!;
            palm = GardenerCat_Spa.SkeletonOf(claw);
        }
    }
}
