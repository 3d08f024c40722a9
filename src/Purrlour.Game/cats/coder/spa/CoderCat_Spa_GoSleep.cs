namespace Purrlour.Game.Coder;

/// <summary>The sleep game: a paw rises into view, and is stroked to and fro until the coder sleeps.</summary>
public sealed class CoderCat_Spa_GoSleep : Component
{
    public Action? onWorkFin;
    public CoderCat_Spa_GoSleep_Hand hand = null!;

    public void StartGame() =>
        hand.Node.TweenLocalY(hand.showLPos.Y, 1, Ease.OutBack).OnComplete(() => hand.SetCanTouch(true));

    protected override void OnStart()
    {
        hand = Node.FindInChild<CoderCat_Spa_GoSleep_Hand>("hand");
        hand.SetCanTouch(false);
        hand.onWorkFin += Leave;
        Node.Parent!.FindInChild<FadeAnim>("candle").FadeFrom1To0(1);
    }

    private void Leave()
    {
        float below = -(CoderCat_Spa_GoSleep_Hand.Depth + SceneProperty.Instance.HalfScreenHeight_World);
        hand.Node.TweenLocalPosition(hand.showLPos, 0.5f, Ease.InOutSine).OnComplete(() =>
            hand.Node.TweenLocalY(below, 1, Ease.InBack).OnComplete(() =>
            {
                hand.Node.Hide();
                onWorkFin?.Invoke();
            }));
    }
}

/// <summary>
/// The stroking paw. Each frame in which it has moved more than a tenth of a unit from where it was last counted adds
/// a quarter of the frame's time; at 2 the coder is asleep.
/// </summary>
public sealed class CoderCat_Spa_GoSleep_Hand : DragHand
{
    /// <summary>How far below the screen it waits.</summary>
    public const float Depth = 6;

    public const float Total = 2.0f;

    private const float Step = 0.1f, Share = 0.25f;

    public Skeleton anim = null!;
    public float time;
    public Vector3 lastPos;
    public int audioId;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (Vector2.Distance(to.XY(), lastPos.XY()) <= Step)
            return;

        lastPos = to;
        time += World.Clock.Delta * Share;
        if (time < Total)
            return;

        AudioManager.Instance.StopSound(audioId);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        anim.TimeScale = 0;
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }

    protected override void OnStart()
    {
        base.OnStart();
        anim = Node.FindInChild<Skeleton>("anim");
        Node.SetLocalPosY(-(Depth + SceneProperty.Instance.HalfScreenHeight_World));
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        anim.Play("3_yincha2", loop: true).Fade = 0;
        lastPos = pos;
        audioId = AudioManager.Instance.PlaySound(SoundType.cc36, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        anim.Play("3_yincha1", loop: true);
        AudioManager.Instance.StopSound(audioId);
    }
}
