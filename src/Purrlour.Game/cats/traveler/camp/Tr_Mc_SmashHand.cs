/*
 * Grinds the beans that Tr_Mc_BeasHand left in the bowl. Each drag move places the pestle's head
 * by a ray towards the bowl's inside, then advances beans and powder by one time step. The
 * powder's alpha is the only measure of progress, so letting go pauses the work without losing
 * any.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>The pestle: while its head is in the bowl, the beans shrink and the ground coffee darkens. 4.5 s in all.</summary>
public sealed class Tr_Mc_SmashHand : DragHand
{
    public const float grindRate = 0.2f, doneAlpha = 0.9f, reach = 5, restAngle = -4.2f;

    public Node smasher = null!;
    public Tr_MakeCoffee makeCoffee = null!;
    public Vector3 defLPos;
    public Node hitTf = null!;
    public int audioId;

    // The grinder keeps its head inside the bowl instead of simply following the finger.
    public override void OnTouchDragMoving(Vector3 to)
    {
        Collider inside = makeCoffee.insideBowlColl;
        Vector2 head = to.XY() + hitTf.LocalPosition.XY();
        // From where the finger would put the head towards the bowl's centre. A zero vector is
        // left alone, since normalizing it would give NaN.
        Vector2 toInside = inside.Node.Position.XY() - head;
        if (toInside.LengthSquared() > 0)
            toInside = Vector2.Normalize(toInside);
        foreach (RayHit hit in World.Physics.Raycast(head, toInside, 100))
        {
            if (hit.Collider != inside)
                continue;
            // The head lands on the hit point and the hand follows by the head's offset. With no
            // hit on the inside the hand stays put.
            Node.Position = (hit.Point - hitTf.LocalPosition.XY()).WithZ(Node.Position.Z);
            break;
        }

        if (isWorkFin || Vector2.Distance(inside.Node.Position.XY(), hitTf.Position.XY()) >= reach)
            return;

        // Scaled by frame time, so the speed does not depend on the frame rate as long as this
        // runs once a frame.
        float step = grindRate * World.Clock.Delta;
        foreach (Sprite bean in makeCoffee.beasSRs)
            bean.Node.LocalScale = new Vector3(bean.Node.LocalScale.X - step);
        float alpha = makeCoffee.powderSR.Alpha + step;
        if (alpha < doneAlpha)
        {
            makeCoffee.powderSR.Alpha = alpha;
            return;
        }

        // A bean that began at scale 1 is near 0.1 when the powder reaches 0.9; these tweens close
        // both gaps.
        makeCoffee.powderSR.TweenAlpha(1, 0.2f);
        foreach (Sprite bean in makeCoffee.beasSRs)
            bean.Node.TweenScale(0, 0.2f);
        CoffeeTools.FinishWork(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        smasher = Node.FindInChild("smasher");
        makeCoffee = Node.Parent!.GetAbove<Tr_MakeCoffee>()!;
        // Must be read before Tr_MakeCoffee flies the hand in, or a release would send it off
        // screen.
        defLPos = localPos;
        hitTf = Node.FindInChild("hit");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        Node.KillTweens();
        audioId = CoffeeTools.PlayChain(f06_grindBead1, f06_grindBead2, id => audioId = id);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        Node.TweenLocalPosition(defLPos, 0.5f, Ease.InOutSine);
        Node.TweenTurn(restAngle, 0.5f, Ease.InOutSine);
        AudioManager.Instance.StopSound(audioId);
    }

    protected override IEnumerator<Wait> DelayHint_IE()
    {
        yield return Wait.NextFrame;
    }
}
