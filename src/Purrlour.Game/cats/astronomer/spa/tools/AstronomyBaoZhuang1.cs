using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>A package torn open by swiping down on it: each move further down plays the hand's tearing a little on.</summary>
public sealed class AstronomyBaoZhuang1 : TouchItem
{
    public bool isWorkFin;
    public Action? onWorkFin;

    /// <summary>The lowest point of the touch so far.</summary>
    public Vector3 lastPos;

    public float timeNum;
    public Skeleton theSpine = null!;
    public float maxTime = 1;
    public int audioId;
    public SoundType siSound = siShiJinBaoZhuang;

    public AstronomyBaoZhuang1() => canTouch = false;

    public void InitTool()
    {
        SetCanTouch(true);
        canMove = true;
    }

    public override void OnTouchDragMoving(Vector3 posW)
    {
        if (isWorkFin)
            return;

        if (posW.Y >= lastPos.Y)
        {
            theSpine.TimeScale = 0;
            return;
        }

        lastPos = posW;
        timeNum += 0.1f;
        theSpine.TimeScale = 1;
        if (timeNum <= maxTime)
            return;

        isWorkFin = true;
        SetCanTouch(false);
        canMove = false;
        LetGo();
    }

    protected override void OnStart()
    {
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }

    private void TouchDown()
    {
        lastPos = startTouchPos_W;
        audioId = AudioManager.Instance.PlaySound(siSound);
    }

    // Once torn, the clip plays on to its end with its sound.
    private void TouchUp()
    {
        if (isWorkFin)
            return;

        theSpine.TimeScale = 0;
        AudioManager.Instance.StopSound(audioId);
    }
}
