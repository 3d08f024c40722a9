/*
 * Pours the beans into the bowl that Tr_MakeCoffee owns. Tr_MakeCoffee calls ShowHand, and each
 * drag move then casts a ray down from the particles; a hit shows the next bean. canHitBowl gates
 * the pace, and the last bean finishes the work.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>The bag of beans: held over the bowl, it drops one bean at a time, at most one every 0.2 s.</summary>
public sealed class Tr_Mc_BeasHand : DragHand
{
    public const float beanInterval = 0.2f, handStartX = 16.5f;

    public Tr_MakeCoffee makeCoffee = null!;
    public Node handTf = null!;
    public Particles beasPs = null!;
    public float defAngle;
    public Collider bowlColl = null!;
    /// <summary>
    /// False while the bag is tipping and during the pause after each bean.
    /// </summary>
    public bool canHitBowl = true;
    public int nowBeasIndex;
    public int audioId;

    /// <summary>The hand slides in with the bag, which can then be taken.</summary>
    public void ShowHand()
    {
        handTf.Show();
        SetCanTouch(false);
        StopDelayHint();
        float placedX = handTf.LocalPosition.X;
        handTf.SetLocalPosX(handStartX);
        handTf.TweenLocalX(placedX, 0.8f, Ease.InOutSine).OnComplete(() =>
        {
            SetCanTouch(true);
            StartDelayHint();
        });
    }

    // The bag's origin goes to the finger: it keeps no grip.
    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!canHitBowl || !CoffeeTools.RayHits(beasPs.Node.Position, -Vector2.UnitY, 10, bowlColl))
            return;

        // Closed before the bean is shown and reopened by the timer only while beans remain, so
        // the index stays inside the list. Ten beans have nine pauses, about 1.8 s of steady
        // pouring.
        canHitBowl = false;
        makeCoffee.beasSRs[nowBeasIndex++].Node.Show();
        if (nowBeasIndex < makeCoffee.beasSRs.Count)
            this.ThisDelayCall(beanInterval, () => canHitBowl = true);
        else
            CoffeeTools.FinishWork(this);
    }

    public override void StopDelayHint()
    {
        delayHintCoro?.Stop();
        rotateSeq?.Kill();
        Node.TweenTurn(defAngle, 0.3f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        makeCoffee = Node.Parent!.GetAbove<Tr_MakeCoffee>()!;
        handTf = Node.FindInChild("hand");
        handTf.Hide();
        beasPs = Node.GetBelow<Particles>(includeInactive: true)!;
        defAngle = Node.LocalAngles.Z;
        // Reads bowlTf, so Tr_MakeCoffee's OnCreate must have run first.
        bowlColl = makeCoffee.bowlTf.Get<Collider>()!;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        beasPs.Play();
        canHitBowl = false;
        // Clears any turn or return still running, which would fight the tipping; beans can fall
        // only once the bag is upright at 0.
        Node.KillTweens();
        Node.TweenTurn(0, 0.2f).OnComplete(() => canHitBowl = true);
        // The callback replaces the id when the chain moves on, so that the release stops the
        // sound now playing.
        audioId = CoffeeTools.PlayChain(f05_addBeas1, f05_addBeas2, id => audioId = id);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        beasPs.Stop();
        // After the last bean Tr_MakeCoffee takes the bag away, so it must not be sent home.
        if (!isWorkFin && canMove)
        {
            CoffeeTools.ReturnHome(this, killTweens: true);
            Node.TweenTurn(defAngle, 0.3f, Ease.InSine);
        }

        AudioManager.Instance.StopSound(audioId);
    }

    protected override IEnumerator<Wait> DelayHint_IE()
    {
        while (true)
        {
            // Counted from the start of a swing, as the loop does not wait for the sequence. A
            // rest angle of 30 swings to 26 and 34, then back to 30.
            yield return Wait.Seconds(3);
            rotateSeq = new Sequence(Node)
                .Then(Node.TweenTurn(defAngle - 4, 0.5f, Ease.InOutSine))
                .Then(Node.TweenTurn(defAngle + 4, 0.5f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo))
                .Then(Node.TweenTurn(defAngle, 0.5f, Ease.InOutSine));
        }
    }
}
