namespace Purrlour.Game;

/// <summary>A tool that rubs soft pads, and drags their skin along as it goes.</summary>
/// <typeparam name="TPad">The record of one pad.</typeparam>
public abstract class PadRubber<TPad> : PawTool where TPad : ISoftPad
{
    private const float RayLength = 1, Reach = 0.1f;

    private readonly List<RayHit> hits = [];
    private Node hitPoint = null!;

    /// <summary>The pads it rubs, handed over by the step or the tool before it.</summary>
    public List<TPad> tarOilDetails { get; set; } = [];

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        World.Physics.Raycast(hitPoint.Position.XY(), -Vector2.UnitY, RayLength, hits);

        bool isRubbing = false;
        foreach (TPad paw in tarOilDetails)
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
    protected virtual bool Rub(TPad paw) => true;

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

/// <summary>A pad that gives under a rubbing tool.</summary>
public interface ISoftPad
{
    /// <summary>Where the pad can be rubbed.</summary>
    Collider circleColl2D { get; }

    void PullSkinTowards(Vector3 worldPoint);

    void RelaxSkin();
}
