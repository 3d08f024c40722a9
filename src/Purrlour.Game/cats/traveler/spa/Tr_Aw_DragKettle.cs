/*
 * Lets the player carry the kettle until a short ray cast down from its spout meets the pot's
 * collider, then raises onWorkFin, on which the filling routine waits to take over the movement.
 * Let go too early, the kettle travels home and can be touched again only on arrival; left alone,
 * it rocks as a hint.
 */
namespace Purrlour.Game.Traveler;

/// <summary>The kettle in the attendant's hand: it has arrived when its spout comes down onto the bath pot.</summary>
public sealed class Tr_Aw_DragKettle : DragHand
{
    public const float spoutReach = 0.1f, hintTurn = 4, homeSeconds = 0.5f;

    public Tr_AddWater addWater = null!;
    public Node hitPoint = null!;
    public Collider tarColl = null!;
    public float defAngleZ;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin || !CoffeeTools.RayHits(hitPoint.Position, -Vector2.UnitY, spoutReach, tarColl))
            return;

        // Set before LetGo, so that a release handled in OnTouchUp sees the work as done and does
        // not send the kettle home.
        isWorkFin = true;
        LetGo();
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }

    public override void StopDelayHint()
    {
        delayHintCoro?.Stop();
        rotateSeq?.Kill();
        // A killed hint can leave the kettle tilted, so it is turned back to its resting angle.
        Node.TweenTurn(defAngleZ, 0.3f);
    }

    protected override void OnStart()
    {
        // Read before base.OnStart, so the resting angle is known to anything started there.
        defAngleZ = Node.LocalAngles.Z;
        base.OnStart();
        addWater = Node.GetAbove<Tr_AddWater>()!;
        hitPoint = Node.FindInChild("hit");
        tarColl = addWater.Node.FindInChild<Collider>("tarColl");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (isWorkFin || !canMove)
            return;

        SetCanTouch(false);
        GoHome(homeSeconds).OnComplete(() => SetCanTouch(true));
    }

    protected override IEnumerator<Wait> DelayHint_IE()
    {
        while (true)
        {
            yield return Wait.Seconds(5);
            // With a resting angle of 10 the kettle rocks between 6 and 14. The loop does not wait
            // for the sequence, whose half-second turns end well within the next five seconds.
            rotateSeq = new Sequence(Node)
                .Then(Node.TweenTurn(defAngleZ - hintTurn, 0.5f, Ease.InOutSine))
                .Then(Node.TweenTurn(defAngleZ + hintTurn, 0.5f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo))
                .Then(Node.TweenTurn(defAngleZ, 0.5f, Ease.InOutSine));
        }
    }
}
