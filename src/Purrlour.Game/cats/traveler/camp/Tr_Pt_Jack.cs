namespace Purrlour.Game.Traveler;

/// <summary>
/// The peg jack. A tap on its body lifts once, and its lever swings down and up by itself; pumping the lever lifts once
/// each time it is pushed past 70° after having come back above 60°. After the drawn number of lifts the peg is out.
/// </summary>
public sealed class Tr_Pt_Jack : MyCollButton
{
    public const float raisedAngle = 28, loweredAngle = 80, pumpAngle = 70, rearmAngle = 60;

    public Node rodTf = null!, capTf = null!, handleTf = null!;
    public float rodDefScaleY, capDefY, capEndY;
    public Tween? rotateSeq;
    public Routine? delayHintCoro;
    public Node? nailTf;
    public Vector3 nailDefLPos, nailStepMove;
    public float capStepMoveY, rodStepScaleY;
    public int liftTimes, nowLiftTimes;
    public TouchItem handleTouchItem = null!;
    public bool isUpEnough = true;
    public Action? onFin;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Readies the jack, lowered, for a peg that it lifts to <paramref name="nailEndLPos"/>.</summary>
    public void ReadyLift(Node nailTf, Vector3 nailEndLPos, Action onFin, int? liftTimes = null)
    {
        Node.Show();
        rodTf.SetLocalScaleY(rodDefScaleY);
        capTf.SetLocalPosY(capDefY);
        handleTf.KillTweens();
        handleTf.SetLocalEulerAngleZ(raisedAngle);

        (this.nailTf, this.onFin) = (nailTf, onFin);
        this.liftTimes = liftTimes ?? World.Random.Next(6, 8);
        nowLiftTimes = 0;
        nailDefLPos = nailTf.LocalPosition;
        nailStepMove = (nailEndLPos - nailDefLPos) / this.liftTimes;
        capStepMoveY = (capEndY - capDefY) / this.liftTimes;
        rodStepScaleY = (1 - rodDefScaleY) / this.liftTimes;

        canClick = true;
        handleTouchItem.SetCanTouch(true);
        StartDelayHint();
    }

    public void StartDelayHint()
    {
        StopDelayHint(needReset: false);
        // The hint is the jack's own, so that it ends when the close-up is hidden.
        if (FingerID < 0)
            delayHintCoro = StartRoutine(DelayHint_IE());
    }

    public void StopDelayHint(bool needReset)
    {
        delayHintCoro?.Stop();
        rotateSeq?.Kill();
        if (needReset)
            rotateSeq = handleTf.TweenTurn(raisedAngle, 0.3f);
    }

    public IEnumerator<Wait> DelayHint_IE()
    {
        yield return Wait.Seconds(3);
        while (true)
        {
            rotateSeq = handleTf.TweenTurn(45, 0.5f, Ease.OutSine)
                .OnComplete(() => rotateSeq = handleTf.TweenTurn(raisedAngle, 0.4f, Ease.OutBack));
            yield return Wait.Seconds(2);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rodTf = Node.FindInChild("rod");
        capTf = Node.FindInChild("cap");
        handleTf = Node.FindInChild("handle");
        capDefY = capTf.LocalPosition.Y;
        rodDefScaleY = rodTf.LocalScale.Y;
        // The rod's own height, as drawn: where the cap sits on a rod grown to its full length.
        float rodHeight = rodTf.Get<Sprite>()!.Extent!.Value.Height / Screen.PixelsPerUnit;
        capEndY = capDefY + (1 - rodDefScaleY) * rodHeight;
        canClick = false;
        OnMouseClick += OnClick;
        handleTouchItem = handleTf.Get<TouchItem>()!;
        handleTouchItem.MyOnTouchDown += OnTouchDown;
        handleTouchItem.MyOnTouchDrag += OnTouchDrag;
        handleTouchItem.MyOnTouchUp += OnTouchUp;
    }

    private void OnClick()
    {
        canClick = false;
        handleTouchItem.SetCanTouch(false);
        StopDelayHint(needReset: false);
        nowLiftTimes++;
        handleTf.KillTweens();
        handleTf.TweenTurn(loweredAngle, 1, Ease.OutSine)
            .OnComplete(() => handleTf.TweenTurn(raisedAngle, 0.3f, Ease.OutSine).OnComplete(AfterTap));
        Lift(nowLiftTimes, 1);
    }

    private void AfterTap()
    {
        if (nowLiftTimes < liftTimes)
        {
            canClick = true;
            handleTouchItem.SetCanTouch(true);
            StartDelayHint();
            return;
        }

        Audio.PlaySound(SoundType.f25_liftNailFin);
        onFin?.Invoke();
    }

    private void OnTouchDown()
    {
        handleTouchItem.offset = (handleTf.Position - handleTouchItem.startTouchPos_W).XY();
        canClick = false;
        StopDelayHint(needReset: false);
        isUpEnough = true;
        PointHandle();
    }

    private void OnTouchDrag()
    {
        float angle = PointHandle();
        if (!isUpEnough)
        {
            isUpEnough = angle < rearmAngle;
            return;
        }

        if (angle < pumpAngle)
            return;

        isUpEnough = false;
        nowLiftTimes++;
        if (nowLiftTimes >= liftTimes)
        {
            handleTouchItem.LetGo();
            handleTouchItem.SetCanTouch(false);
            canClick = false;
            // The release has just woken the hint; the peg is out, so there is nothing left to hint at.
            StopDelayHint(needReset: false);
        }

        Lift(nowLiftTimes, 0.5f).OnComplete(() =>
        {
            if (nowLiftTimes < liftTimes)
                return;

            Audio.PlaySound(SoundType.f25_liftNailFin);
            onFin?.Invoke();
        });
    }

    private void OnTouchUp()
    {
        handleTf.KillTweens();
        handleTf.TweenTurn(raisedAngle, 0.3f, Ease.OutSine);
        canClick = true;
        StartDelayHint();
    }

    /// <summary>Turns the lever towards the finger, from straight up, within its travel; gives the angle.</summary>
    private float PointHandle()
    {
        Vector2 toFinger = (handleTouchItem.touchPos_W - handleTf.Position).XY();
        float angle = toFinger.Length() < 1e-15f
            ? raisedAngle
            : Math.Clamp(MathF.Acos(Math.Clamp(toFinger.Y / toFinger.Length(), -1, 1)) * 180 / MathF.PI, raisedAngle, loweredAngle);
        handleTf.SetLocalEulerAngleZ(angle);
        return angle;
    }

    private Tween Lift(int step, float seconds)
    {
        Node nail = nailTf!;
        rodTf.KillTweens();
        capTf.KillTweens();
        nail.KillTweens();
        rodTf.TweenScaleY(rodDefScaleY + rodStepScaleY * step, seconds, Ease.Linear);
        capTf.TweenLocalY(capDefY + capStepMoveY * step, seconds, Ease.Linear);
        Audio.PlaySound(SoundType.f24_liftNail);
        return nail.TweenLocalPosition(nailDefLPos + nailStepMove * step, seconds, Ease.Linear);
    }
}
