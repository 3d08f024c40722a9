namespace Purrlour.Game.Fisher;

/// <summary>
/// A tool worked by strokes: the finger pulls it up and brings it back down to where the touch began, and each such
/// return counts one stroke. It never follows the finger; it is posed from how far the finger has pulled.
/// </summary>
public abstract class StrokeTool : DragHand
{
    /// <summary>Its place when it was made, to which it eases back.</summary>
    public Vector3 defLPos;

    public bool isUpEnough;

    /// <summary>Strokes needed.</summary>
    protected abstract int StrokesNeeded { get; }

    protected abstract int Strokes { get; set; }

    /// <summary>How far the finger has pulled, given that it is above where it began.</summary>
    protected abstract float PullOf(Vector2 start, Vector2 now);

    protected abstract float MaxPull { get; }

    /// <summary>The pull above which a return counts.</summary>
    protected abstract float Threshold { get; }

    public override void OnTouchDragMoving(Vector3 to)
    {
        Vector2 start = startTouchPos_W.XY(), now = touchPos_W.XY();
        float pull = 0;
        if (now.Y > start.Y)
        {
            pull = Math.Min(PullOf(start, now), MaxPull);
            Pose(pull);
        }
        else
        {
            EaseBack();
        }

        if (pull <= 0 && isUpEnough)
        {
            isUpEnough = false;
            Strokes++;
            OnStroke(Strokes);
            if (Strokes >= StrokesNeeded)
            {
                isWorkFin = true;
                TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
                SetCanTouch(false);
                onWorkFin?.Invoke();
            }
        }
        else if (!isUpEnough && pull > Threshold)
        {
            isUpEnough = true;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        defLPos = localPos;
    }


    protected abstract void Pose(float pull);

    /// <summary>A tenth of the way home, each frame.</summary>
    protected virtual void EaseBack() => localPos += (defLPos - localPos) * 0.1f;

    protected abstract void OnStroke(int stroke);

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        Node.KillTweens();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        isUpEnough = false;
        Node.TweenLocalPosition(defLPos, 0.5f, Ease.InOutSine);
    }
}
