/*
 * Lends out one pointing hand, made on first use, and loops a drag with it. StartDragHint replaces
 * the running loop, since two would fight over the same hand, and EndDragHint stops the loop and
 * the move before hiding it.
 */
namespace Purrlour.Game;

/// <summary>Owns the tutorial's pointing hand, and knows which guides are finished.</summary>
public sealed class NoobGuideCtrl : MonoSingleton<NoobGuideCtrl>
{
    private const float SecondsPerUnit = 0.25f;

    public readonly List<NoobGuideEnum> finNoobGuideList = [];
    public NoobMaskImg? noobMask;
    public Node? rotateHintPar;
    public Tween? rotateParRotateTween;

    private HintHand? _hintHand;
    private Routine? dragHintCoro;
    private Tween? hintHandMoveTween;

    /// <summary>The guides of the hall and of the start room.</summary>
    public enum NoobGuideEnum { seleRoom = 0, home = 1 }

    public bool isFinAllNoobGuide { get; set; }

    public HintHand hintHand
    {
        get
        {
            // A hand that has been destroyed is replaced here too, so take it from this property
            // rather than keeping it for long.
            if (!_hintHand.IsAlive())
            {
                _hintHand = SpawnManager.Instance.CreateObject_Temp<HintHand>(MyConst.hintHand, Node);
                _hintHand.Node.Hide();
            }

            return _hintHand;
        }
    }

    /// <summary>Shows a drag between two world points, over and over.</summary>
    public void StartDragHint(Vector3 startPos, Vector3 endPos, Action? onArriveEndPos = null, float delayHandUp = 0)
    {
        StopRoutine(dragHintCoro);
        dragHintCoro = StartRoutine(DragHint(startPos, endPos, onArriveEndPos, delayHandUp));
    }

    public void EndDragHint()
    {
        StopRoutine(dragHintCoro);
        hintHandMoveTween?.Kill();
        // The getter makes a hand if there is none, so ending is valid before any drag was shown.
        hintHand.Node.Hide();
    }

    private IEnumerator<Wait> DragHint(Vector3 startPos, Vector3 endPos, Action? onArriveEndPos, float delayHandUp)
    {
        HintHand hand = hintHand;
        // Only X and Y count: 4 units take 1 second.
        float duration = Vector2.Distance(startPos.XY(), endPos.XY()) * SecondsPerUnit;
        while (true)
        {
            hand.Node.Show();
            hintHandMoveTween?.Kill();
            hand.pos = startPos;
            hand.HandsDown(0.2f, showEffect: false);
            // The delay of 1 second lets the press land, at 0.5, before the hand moves.
            hintHandMoveTween = hand.Node.TweenPosition(endPos, duration, Ease.InOutSine).Delay(1).OnComplete(() =>
            {
                onArriveEndPos?.Invoke();
                hand.HandsUp(delayHandUp, hand.Node.Hide);
            });
            // The 2 seconds cover the delay before the move and 1 second after it. The lift takes
            // 0.3 of that, so a delayHandUp above 0.7 is cut short by the next round.
            yield return Wait.Seconds(duration + 2);
        }
    }
}
