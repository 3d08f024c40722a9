namespace Purrlour.Game.Fisher;

/// <summary>One ingredient of the self-made mask: it breathes in its row until it is carried into the big bowl.</summary>
public sealed class Fi_SMM_MatterItem : TouchItem
{
    public Fi_SelfMakeMask selfMakeMask = null!;

    /// <summary>Its place in the row.</summary>
    public Vector3 defLPos;

    /// <summary>Its shadow on the table, which it leaves while it is held.</summary>
    public Node darkTf = null!;

    public Tween? moveTween, scaleTween;

    /// <summary>Where it lies, and how large, once it is in the bowl.</summary>
    public Vector3 finLPos;

    public float finScale = 1;

    public Action? onFin;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!canTouch || !this_Coll2D.Bounds.Contains_IgnoreZ(selfMakeMask.bigBowlTf.Position))
            return;

        SetCanTouch(false);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        Node.TweenScale(finScale, 0.5f, Ease.InOutSine);
        Node.TweenLocalPosition(finLPos with { Z = -3 }, 0.5f, Ease.InOutSine).OnComplete(() => onFin?.Invoke());
        if (this == selfMakeMask.leaf)
        {
            Node.Children[0].Hide();
            Node.Children[1].Show();
        }
    }

    protected override void OnStart()
    {
        selfMakeMask = Node.GetAbove<Fi_SelfMakeMask>()!;
        defLPos = localPos;
        scaleTween = Node.TweenScale(0.9f * localScale.X, 2, Ease.InOutSine).Repeat(Tween.Forever, RepeatMode.Yoyo)
            .Pause();
        darkTf = Node.FindInChild("dark");
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }

    private void TouchDown()
    {
        moveTween?.Kill();
        scaleTween?.Rewind();
        offset = (pos - startTouchPos_W).XY();
        darkTf.Hide();
        SoundType grab = this == selfMakeMask.milk ? SoundType.d24_grabMilk
            : this == selfMakeMask.honey ? SoundType.d27_grabHoney
            : this == selfMakeMask.leaf ? SoundType.d34_grabLeaf
            : SoundType.none;
        if (grab != SoundType.none)
            AudioManager.Instance.PlaySound(grab);
    }

    private void TouchUp()
    {
        if (!canTouch)
            return;

        Node.SetPosZ(-1);
        moveTween = Node.TweenLocalPosition(defLPos with { Z = localPos.Z }, 0.6f, Ease.InOutSine).OnComplete(() =>
        {
            Node.SetLocalPosZ(defLPos.Z);
            scaleTween?.Restart();
            darkTf.Show();
        });
    }
}
