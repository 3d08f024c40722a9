using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>
/// The chopsticks: they scoop noodles from the bowl, are taken to the cat's mouth, feed it and come back for more; the
/// fifth bite ends the meal.
/// </summary>
public sealed class GVMKuaiZiHand : DragHand
{
    private const string CheckHitName = "CheckHit";
    private const float CheckSpacing = 0.3f;
    private const int LastScoop = 4;

    public Skeleton theSpine = null!;
    public Skeleton shouSpine = null!;
    public Node hitPos = null!;
    public Collider hitCol = null!;
    public Vector3 lastPos;
    public Vector3 rootPos = new(1.72f, -0.78f, 0);
    public Vector3 eatPos = new(1.1f, -0.2f, 0);
    public int eatIndex;
    public bool isEatting;
    public Node twm7_3_9 = null!, twm7_3_10 = null!, twm7_3_11 = null!, twm7_3_12 = null!, twm7_3_13 = null!;
    public Node twm7_3_14 = null!, twm7_3_15 = null!, twm7_3_16 = null!, twm7_3_17 = null!, twm7_3_18 = null!;
    public Node twm7_3_19 = null!;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Scoops noodles, and offers the chopsticks a second later. The bowl empties after some scoops.</summary>
    public void LaoMianTiao()
    {
        theSpine.TimeScale = 1;
        Audio.PlaySound(tiaoQiMianTiao);
        theSpine.Play("7_kuaizi1").Completed += _ => theSpine.Play("7_kuaizi2", loop: true);

        // The offer belongs to the chopsticks, so that it ends with them when the visit does.
        this.ThisDelayCall(1, () =>
        {
            canMove = true;
            SetCanTouch(true);
        });
        Node[] eaten = eatIndex switch
        {
            0 => [twm7_3_9, twm7_3_10, twm7_3_12, twm7_3_13, twm7_3_15],
            2 => [twm7_3_14, twm7_3_16],
            4 => [twm7_3_11, twm7_3_17, twm7_3_18, twm7_3_19],
            _ => [],
        };
        foreach (Node piece in eaten)
            piece.TweenScale(0, 0.3f).Delay(0.5f);
        eatIndex++;
    }

    public override void OnTouchDragMoving(Vector3 posW) => TouchDeltaHand.Follow(Node, ref lastPos, posW);

    protected override void Reset()
    {
        base.Reset();
        (canMove, canTouch) = (false, false);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        lastPos = startTouchPos_W;
        StopRoutines(CheckHitName);
        StartRoutine(CheckHitName, CheckHit());
    }

    // A bite goes on to its end whatever the finger does.
    protected override void OnTouchUp()
    {
        if (isEatting)
            return;

        base.OnTouchUp();
        StopRoutines(CheckHitName);
        if (isWorkFin)
            return;

        Node.KillTweens();
        Node.TweenLocalPosition(rootPos, 0.3f, Ease.OutBack);
    }

    // No bite starts while one is under way, or a tip left in the mouth would start it again and again.
    private IEnumerator<Wait> CheckHit()
    {
        while (!isWorkFin)
        {
            yield return Wait.Seconds(CheckSpacing);
            if (!isEatting && hitCol.Bounds.Contains_IgnoreZ(hitPos.Position))
                Bite();
        }
    }

    private void Bite()
    {
        isEatting = true;
        if (eatIndex > LastScoop)
            isWorkFin = true;
        canMove = false;
        SetCanTouch(false);
        Node.KillTweens();
        Node.TweenLocalPosition(eatPos, 0.3f).OnComplete(Chew);
    }

    private void Chew()
    {
        Audio.PlaySound(AudioManager.RandomSoundType(astronomyChiMian1, astronomyChiMian2));
        shouSpine.Play("7_mao2").Completed += _ => shouSpine.Play("7_mao1", loop: true);
        theSpine.Play("7_kuaizi3").Completed += _ => Fed();
    }

    private void Fed()
    {
        Node.KillTweens();
        if (isWorkFin)
        {
            Node.TweenLocalY(-20, 1, Ease.InBack).OnComplete(() =>
            {
                Node.Hide();
                onWorkFin?.Invoke();
                LetGo();
            });
            return;
        }

        Node.TweenLocalPosition(rootPos, 0.3f, Ease.OutBack).OnComplete(() =>
        {
            isEatting = false;
            LaoMianTiao();
        });
        LetGo();
    }
}
