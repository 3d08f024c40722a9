namespace Purrlour.Game.Gardener;

/// <summary>A tool that rubs the pads of both palms, and drags their skin along as it goes.</summary>
public abstract class PadRubber : PawTool
{
    private const float RayLength = 1, Reach = 0.1f;

    private readonly List<RayHit> hits = [];
    private Node hitPoint = null!;

    /// <summary>The dropper's records.</summary>
    public List<OilDrop.ClawOilDetail> tarOilDetails { get; set; } = [];

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        World.Physics.Raycast(hitPoint.Position.XY(), -Vector2.UnitY, RayLength, hits);

        bool isRubbing = false;
        foreach (OilDrop.ClawOilDetail paw in tarOilDetails)
        {
            if (Touches(paw.circleColl2D))
            {
                paw.PullSkinTowards(hitPoint.Position);
                isRubbing = Rub(paw);
            }
            else
            {
                paw.RelaxSkin();
            }
        }

        if (isRubbing)
            LoopWhileHeld(SoundType.a07_4_rubClaw2);
        else
            StopLoop();
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
        Reset2Def();
    }

    /// <summary>One tick's rubbing of a paw. Tells whether the rubbing is still to be heard.</summary>
    protected virtual bool Rub(OilDrop.ClawOilDetail paw) => true;

    protected void RelaxSkin() => tarOilDetails.ForEach(paw => paw.RelaxSkin());

    private bool Touches(Collider pad)
    {
        foreach (RayHit hit in hits)
        {
            if (hit.Collider == pad && hit.Distance <= Reach)
                return true;
        }

        return false;
    }
}
