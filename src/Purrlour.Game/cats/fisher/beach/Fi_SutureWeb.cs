/*
 * Sews two threads one after the other as a chain of routines. StartSutureWeb runs
 * ReadySutureNode1 for the first rope, which starts ReadySutureNode2 for the second; that one
 * swaps the torn net for the mended one and raises onFin. Both use Thread, which stitches at the
 * rope's start, gives the hand to the player until the needle is near the rope's end, and stitches
 * there. Touch on the hand is open only during that drag.
 */
namespace Purrlour.Game.Fisher;

/// <summary>The other way to mend the net: two threads sewn across the tear, each from its start to its end.</summary>
public sealed class Fi_SutureWeb : Component
{
    private const float ParkDepth = 2.86f;

    public Fi_SutureHand sutureHand = null!;
    public Rope ropeBridge1 = null!;
    public Rope ropeBridge2 = null!;
    public Node brokenWeb = null!;
    public Node repairedWeb = null!;
    public Vector3 sutureHand_defLocalPos;
    public Action? onFin;

    public void StartSutureWeb() => StartRoutine(ReadySutureNode1());

    /// <summary>The paw comes to a point and stitches; the handler acts as the needle goes in.</summary>
    public IEnumerator<Wait> SutureNode(Node point, Action handler)
    {
        Node hand = sutureHand.Node;
        Vector3 at = point.Position;
        AudioManager.Instance.PlaySound(SoundType.d08_sutureWeb);
        // The turn is not waited for; it lasts as long as the move that is yielded on, so both end
        // together.
        hand.TweenTurn(15, 0.6f, Ease.InOutQuad);
        yield return hand.TweenLocalPosition(new Vector3(at.X + 2.83f, at.Y - 0.66f, hand.LocalPosition.Z), 0.6f, Ease.OutSine);

        hand.TweenTurn(-10, 0.8f, Ease.InOutQuad);
        Tween stitch = hand.TweenLocalPosition(
            new Vector3(at.X + 0.54f, at.Y - 0.67f, hand.LocalPosition.Z), 0.8f, Ease.InOutQuad);
        // Half of the 0.8 second stitch, so the thread changes hands while the paw is still
        // moving.
        this.ThisDelayCall(0.4f, handler);
        yield return stitch;
    }

    protected override void OnStart()
    {
        sutureHand = Node.FindInChild<Fi_SutureHand>("hand");
        sutureHand_defLocalPos = sutureHand.Node.LocalPosition;
        // The home position is saved above before the hand is parked out of the way, since Thread
        // brings it back there for the player.
        sutureHand.Node.LocalPosition = sutureHand_defLocalPos with { Y = Steps.Below(ParkDepth) };
    }

    private IEnumerator<Wait> ReadySutureNode1()
    {
        Node hand = sutureHand.Node;
        sutureHand.SetCanTouch(false);
        sutureHand.StopDelayHint();
        // Sets the hand 6.6 to the right of the thread's start, so that the first stitch brings it
        // in from the side and below.
        hand.LocalPosition = new Vector3(ropeBridge1.Node.Position.X + 6.6f, Steps.Below(ParkDepth), hand.LocalPosition.Z);
        hand.KillTweens();
        hand.LocalAngles = hand.LocalAngles with { Z = 15 };
        // Waits for the whole of Thread, including the player's drag, so this has no time limit.
        yield return Wait.For(Thread(ropeBridge1));
        yield return Wait.Seconds(0.2f);
        StartRoutine(ReadySutureNode2());
    }

    private IEnumerator<Wait> ReadySutureNode2()
    {
        sutureHand.SetCanTouch(false);
        yield return Wait.For(Thread(ropeBridge2));
        yield return Wait.Seconds(0.2f);

        Node hand = sutureHand.Node;
        hand.TweenLocalPosition(new Vector3(hand.LocalPosition.X + 5, Steps.Below(ParkDepth), 0), 0.8f, Ease.OutBack);
        brokenWeb.Hide();
        repairedWeb.Show();
        AudioManager.Instance.PlaySound(SoundType.d09_sutureWebFin);
        Node.FindInChild<Particles>("finStar").Play();
        yield return Wait.Seconds(3);
        onFin?.Invoke();
    }

    /// <summary>A stitch at the thread's start, the player's drag to its end, and a stitch there.</summary>
    private IEnumerator<Wait> Thread(Rope rope)
    {
        Node hand = sutureHand.Node;
        yield return Wait.For(SutureNode(rope.Node, () =>
        {
            rope.Node.Get<Line>()?.Node.Show();
            // The rope's free end becomes a child of the needle, at its origin, so the thread
            // follows the hand through the stitch and the drag.
            rope.EndPoint.SetParent(sutureHand.holdNeedlePoint, keepWorldPose: false);
            rope.EndPoint.LocalPosition = Vector3.Zero;
        }));
        yield return Wait.Seconds(0.2f);

        hand.TweenLocalPosition(sutureHand_defLocalPos, 0.5f, Ease.InOutSine);
        hand.TweenTurn(0, 0.3f, Ease.Linear);
        sutureHand.StartDelayHint();
        Node end = rope.Node.FindInChild("endNode");
        bool reached = false;
        // Set before touch opens, because the hand tests its target during drags. The handler may
        // be called for several drags within reach, which does no harm as it only sets a flag.
        sutureHand.SetTarPoint(end, () => reached = true);
        sutureHand.SetCanTouch(true);
        yield return Wait.Until(() => reached);

        // Touch is closed and the finger taken off before the last stitch, so that the drag and
        // the tween do not both move the hand.
        sutureHand.SetCanTouch(false);
        sutureHand.LetGo();
        yield return Wait.For(SutureNode(end, () =>
        {
            // Moves the thread from the needle to its end point, where it stays when the hand
            // leaves.
            rope.EndPoint.SetParent(end, keepWorldPose: false);
            rope.EndPoint.LocalPosition = Vector3.Zero;
        }));
    }
}
