using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>
/// The two brushes that work the foam on both eyes into a lather. Any drag turns them, whatever its way or length: six
/// turns of 1.8 s of moving drag each, and they fly away.
/// </summary>
public sealed class Step1_2MaoShuaTool : TouchItem
{
    /// <summary>Moves shorter than this, in a tick, do not turn the brushes.</summary>
    private const float LeastMove = 0.01f;

    private const float SoundCheckSpacing = 0.5f;

    public PenHuHitTar hit1 = null!, hit2 = null!;
    public Node hand1 = null!, hand2 = null!, hand1T = null!, hand2T = null!;
    public Node shuamao1 = null!, shuamao2 = null!;

    public Vector3 lastPos;

    /// <summary>Degrees of the turn under way.</summary>
    public float angleNum;

    /// <summary>Degrees brushed in all.</summary>
    public float scaleNum;

    public int countNum;
    public bool isOver;

    /// <summary>Degrees a second of moving drag.</summary>
    public int speedNum = 200;

    public int circleNum = 6;
    public int audioId;
    public bool canCheck;

    public Step1_2MaoShuaTool() => (canMove, canTouch) = (false, false);

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Brings the brushes down onto the eyes, and offers them once there.</summary>
    public void InitToolFun() => Node.TweenLocalY(0, 1).OnComplete(() =>
    {
        shuamao1.Hide();
        shuamao2.Hide();
        canMove = true;
        SetCanTouch(true);
    });

    public override void OnTouchDragMoving(Vector3 posW)
    {
        if (isOver || Vector3.Distance(lastPos, posW) <= LeastMove)
            return;

        lastPos = posW;
        float turned = World.Clock.Delta * speedNum;
        (angleNum, scaleNum) = (angleNum + turned, scaleNum + turned);
        if (angleNum > 360)
            (angleNum, countNum) = (0, countNum + 1);

        Turn(hand1, angleNum);
        Turn(hand2, -angleNum);
        Turn(hand1T, -angleNum);
        Turn(hand2T, angleNum);
        float lather = 1 + 0.2f * scaleNum / 360 / circleNum;
        hit1.DoShuaZiFun(lather);
        hit2.DoShuaZiFun(lather);
        if (countNum >= circleNum)
            Finish();
    }

    protected override void OnStart()
    {
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }

    private static void Turn(Node part, float degrees) => part.LocalAngles = part.LocalAngles with { Z = degrees };

    private static SoundType BrushSound() => AudioManager.RandomSoundType(naMoRandom1, naMoRandom2, naMoRandom3);

    private void TouchDown()
    {
        audioId = Audio.PlaySound(BrushSound());
        lastPos = startTouchPos_W;
        canCheck = true;
        StartRoutine(nameof(CheckSound), CheckSound());
    }

    // The sound under way is left to end by itself.
    private void TouchUp()
    {
        canCheck = false;
        StopRoutines(nameof(CheckSound));
    }

    private IEnumerator<Wait> CheckSound()
    {
        while (canCheck)
        {
            yield return Wait.Seconds(SoundCheckSpacing);
            if (canCheck && Audio.GetAudioSourceItem(audioId) is null)
                audioId = Audio.PlaySound(BrushSound());
        }
    }

    private void Finish()
    {
        SetCanTouch(false);
        canMove = false;
        isOver = true;
        hit1.HideQiPaoFun();
        hit2.HideQiPaoFun();
        shuamao1.Show();
        shuamao2.Show();
        Node.KillTweens();
        Node.TweenLocalY(15, 1, Ease.InBack).OnComplete(() =>
        {
            AstronomyCat_Spa.instance?.isOverStep1_2 = true;
            Node.Hide();
        });
        LetGo();
    }
}
