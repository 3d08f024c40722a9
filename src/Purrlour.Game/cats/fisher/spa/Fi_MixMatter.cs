/*
 * Turns finger movement into the playback speed of the stirring clip on the mask maker's skeleton.
 * OnStart stretches the touch area, plays the change-over clip and then the stirring clip;
 * OnTouchDrag lets the clip run or holds it, and raises onFin once it has reached StirSeconds.
 */
namespace Purrlour.Game.Fisher;

/// <summary>
/// The stirring: a finger moving anywhere on the screen turns the spoon in the big bowl, and holding still stops it.
/// </summary>
public sealed class Fi_MixMatter : TouchItem
{
    /// <summary>The stirring is done at this time of its clip.</summary>
    public const float StirSeconds = 7;

    public Fi_SelfMakeMask selfMakeMask = null!;
    public Vector3 lastTouchPos_W;
    public int audioId;
    public Action? onFin;

    public override void OnTouchDrag()
    {
        TrackEntry? stirring = selfMakeMask.skAnim.Current();
        if (stirring is null)
            return;

        if (stirring.ClipTime >= StirSeconds)
        {
            // Touch is shut before the item is removed, so that the release this causes finds
            // canTouch false in TouchUp and does not freeze the clip.
            SetCanTouch(false);
            TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
            onFin?.Invoke();
        }

        // The limit is a squared distance, so it stands for 0.00001 units: a move of 0.001 gives
        // 1e-6 and the spoon turns, a still finger gives 0 and it stops.
        bool moved = Vector2.DistanceSquared(touchPos_W.XY(), lastTouchPos_W.XY()) >= 1e-10f;
        stirring.TimeScale = moved ? 1 : 0;
        lastTouchPos_W = touchPos_W;
    }

    protected override void OnStart()
    {
        // Three half-screens make one and a half screens each way: a half width of 10 gives a box
        // 30 wide over a screen of 20.
        var screen = SceneProperty.Instance;
        ((BoxCollider)this_Coll2D).Size = new Vector2(3 * screen.HalfScreenWidth_World, 3 * screen.HalfScreenHeight_World);
        selfMakeMask = Node.GetAbove<Fi_SelfMakeMask>()!;
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;

        TrackEntry changeOver = selfMakeMask.skAnim.Play("3_5guodu");
        changeOver.Fade = 0;
        changeOver.Completed += _ =>
        {
            TrackEntry stir = selfMakeMask.skAnim.Play("3_7");
            stir.Completed += _ => onFin?.Invoke();
            // Untouched, the spoon turns by itself for the first second and then waits for a
            // finger.
            this.ThisDelayCall(1, () =>
            {
                if (!IsHeld)
                    stir.TimeScale = 0;
            });
        };
    }

    private void TouchDown()
    {
        lastTouchPos_W = startTouchPos_W;
        audioId = AudioManager.Instance.PlaySound(SoundType.d36_mixFaceMask, loop: true);
    }

    private void TouchUp()
    {
        AudioManager.Instance.StopSound(audioId);
        if (canTouch && selfMakeMask.skAnim.Current() is { } stirring)
            stirring.TimeScale = 0;
    }
}
