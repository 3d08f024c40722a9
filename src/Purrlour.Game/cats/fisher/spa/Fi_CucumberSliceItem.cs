namespace Purrlour.Game.Fisher;

/// <summary>A slice of cucumber, carried by the paw; a tap on it gives it to the paw at once.</summary>
public sealed class Fi_CucumberSliceItem : TouchItem
{
    public Fi_CucumberHand cucumberHand = null!;
    public Node defPar = null!;
    public Vector3 defLPos;
    public int defOrder;
    public Sprite SR = null!, darkSR = null!;
    public List<Node> tarPoints = [];
    public bool isFin;

    // Only while a pass is live: between the passes, and while the paw is on its way, a slice on the eye or the plate is
    // left alone, so that a tap cannot report a pass as done again or take the paw before it is offered.
    public override bool CanTouch() => base.CanTouch() && cucumberHand.IsPassLive;

    public void ResetData(List<Node> points)
    {
        (defPar, defLPos, defOrder) = (Node.Parent!, localPos, SR.Order);
        tarPoints = points;
        isFin = false;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        foreach (Node free in tarPoints.Where(point => point.Children.Count == 0).ToList())
        {
            if (Vector2.Distance(free.Position.XY(), pos.XY()) < Fi_CucumberHand.Reach)
                PutOnSlice(free);
        }
    }

    public void PutOnSlice(Node tarPoint)
    {
        if (cucumberHand.isPutOn)
            AudioManager.Instance.PlaySound(
                AudioManager.RandomSoundType(SoundType.d42_putCucumber1, SoundType.d42_putCucumber2));
        isFin = true;
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        SetCanTouch(false);
        Node.KillTweens();
        Node.SetParent(tarPoint, keepWorldPose: true);
        SR.Order = 0;
        Node.TweenLocalPosition(Vector3.Zero, 0.5f);
        Node.TweenScale(Vector3.One, 0.5f);

        if (tarPoint.Parent!.Name.Contains("Plate"))
        {
            SR.Enabled = darkSR.Enabled = false;
            Node.Children[0].Show();
        }
        else
        {
            darkSR.TweenAlpha(1, 2).Delay(1);
            SR.TweenAlpha(0.5f, 2).Delay(1).OnComplete(() => SR.Alpha = 0);
        }

        DecFinAll();
    }

    public void DecFinAll()
    {
        if (tarPoints.TrueForAll(point => point.Children.Count > 0))
            FisherCat_Spa.instance!.Node.FindInChild<Fi_CucumberHand>("cucumberHand").onWorkFin?.Invoke();
    }

    public void BackInPlate()
    {
        SetCanTouch(false);
        Node.SetParent(defPar, keepWorldPose: true);
        SR.Order = defOrder;
        Node.TweenLocalPosition(defLPos, 0.5f, Ease.InOutSine).OnComplete(() => SetCanTouch(true));
    }

    protected override void OnCreate()
    {
        SR = Node.Get<Sprite>()!;
        darkSR = Node.Children[1].Get<Sprite>()!;
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }

    // A slice lifted off its point by a tap is laid no longer: left marked as laid, it would go back to the plate on
    // release, where the paw never takes a laid slice up again, and its point would stay empty.
    private void TouchDown()
    {
        isFin = false;
        cucumberHand.Node.Position = pos - cucumberHand.cucumberPar.LocalPosition;
        TouchFrame.Instance.AddTouchItem_Down(cucumberHand, FingerID);
        SetCanTouch(false);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        Node.SetParent(cucumberHand.cucumberPar, keepWorldPose: true);
        if (!cucumberHand.isPutOn)
            AudioManager.Instance.PlaySound(SoundType.d44_removeCucumber);
    }

    private void TouchUp()
    {
        if (!isFin && canTouch)
            BackInPlate();
    }
}
