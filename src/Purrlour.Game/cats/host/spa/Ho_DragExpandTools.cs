using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// The touch area over the case of ear tools in the host's clip. Dragged to the left it plays the clip, so the case
/// unfolds; held still or dragged to the right it stops it. Once the clip has played 2.5 s the case goes and the clip runs
/// on by itself. The area itself never moves.
/// </summary>
public sealed class Ho_DragExpandTools : TouchItem
{
    /// <summary>The clip time after which a leftward drag lets the clip run on by itself.</summary>
    public const float OpenTime = 2.5f;

    public Vector3 lastTouchPos_W;
    public TrackEntry? trackEntry;
    public int audioId = -1;

    public void Init(TrackEntry entry) => trackEntry = entry;

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (trackEntry is null)
            return;

        if (touchPos_W.X < lastTouchPos_W.X)
        {
            trackEntry.TimeScale = 1;
            if (trackEntry.ClipTime >= OpenTime)
            {
                Close();
                AudioManager.Instance.PlaySound(e30_showTweezer, 1.3f);
            }
        }
        else
            trackEntry.TimeScale = 0;

        lastTouchPos_W = touchPos_W;
    }

    protected override void OnStart()
    {
        MyOnTouchDown += OnTouchDown;
        MyOnTouchUp += OnTouchUp;
    }

    // A finger lifted in a frame that moved it to the left leaves the clip running to its end without a drag frame past
    // the opening: the case then goes with the clip, so it neither keeps its loop nor lies over the tools that follow.
    protected override void OnTick()
    {
        if (trackEntry is { IsDone: true })
            Close();
    }

    private void Close()
    {
        SetCanTouch(false);
        if (IsHeld)
            TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        Node.Hide();
    }

    private void OnTouchDown()
    {
        lastTouchPos_W = startTouchPos_W;
        audioId = AudioManager.Instance.PlaySound(e29_openTools, loop: true);
    }

    private void OnTouchUp() => AudioManager.Instance.StopSound(audioId);
}
