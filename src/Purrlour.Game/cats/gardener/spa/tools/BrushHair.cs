/*
 * Fades out the tangles on the current paw while the brush is dragged over them. Reset2Def picks
 * that paw's hair, so it has to run again after each change of paws; OnTouchDragMoving then fades
 * the hair, and once it is gone, meows and finishes.
 */
namespace Purrlour.Game.Gardener;

/// <summary>The brush that smooths the tangles on the back of a paw.</summary>
public sealed class BrushHair : PawTool
{
    public Node holdHandTf = null!;
    public float addSpeed = 0.5f;

    private Node hitPoint = null!;
    private Particles hairPs = null!;

    public HairDetail hairDetail { get; private set; } = null!;

    public override void Reset2Def()
    {
        base.Reset2Def();
        SetCanTouch(true);
        Node hair = ShowOnPaw("backHand/hair");
        hairDetail = new HairDetail(hair.Get<Collider>()!, hair.Get<Sprite>()!);
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!Reaches(hitPoint, hairDetail.tarColl2D))
        {
            hairPs.Stop();
            return;
        }

        hairPs.Play();
        // At 0.5 a second, a full alpha of 1 takes 2 seconds of brushing; until the fade is
        // complete, nothing below runs.
        if (!hairDetail.hairSR.FadeTowards(0, World.Clock.Delta * addSpeed))
            return;

        GardenerCat_Spa.Meow();
        Finish();
        hairDetail.hairSR.Node.Hide();
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 12;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
        hairPs = Node.FindInChild<Particles>("combHair");
        ResetOnArrival();
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(SoundType.a08_brushHair);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        // Lifting the finger brings no further drag move that could stop the particles, so it is
        // done here too.
        hairPs.Stop();
    }

    /// <summary>The tangles on one paw.</summary>
    public sealed record HairDetail(Collider tarColl2D, Sprite hairSR);
}
