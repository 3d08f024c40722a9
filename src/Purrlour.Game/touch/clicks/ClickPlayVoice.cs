/*
 * Subscribes to the touch-downs of TouchFrame and tests each point against its own collider, so it
 * needs no touch item or button. A hit passes through the UI check and then the tutorial check
 * before a voice plays.
 */
namespace Purrlour.Game;

/// <summary>Speaks when a finger lands on its collider, whatever lies over it, once the tutorial is finished.</summary>
public class ClickPlayVoice : Component
{
    public bool ignoreUI;
    public bool canPlayVoice = true;
    public bool exceptNoobGuide = true;
    public bool isLimitTimes = true;
    public SoundType soundType = SoundType.none;

    private Collider? coll2D;
    private TouchFrame? frame;

    protected override void OnStart()
    {
        (coll2D, frame) = (Node.Get<Collider>(), TouchFrame.Instance);
        frame.onTouchDown += OnTouchDown;
    }

    protected override void OnDestroy() => frame?.onTouchDown -= OnTouchDown;

    protected virtual void OnTouchDown(Vector2 screenPoint)
    {
        // A missing or stopped collider counts as a miss. The finger arrives in screen coordinates
        // and is converted for the collider, while the UI check takes it unconverted.
        bool isHit = coll2D is { IsRunning: true } && coll2D.Contains(TouchFrame.WorldPoint(screenPoint));
        if (isHit && !IsHitUI(screenPoint))
            OnClick();
    }

    protected virtual bool IsHitUI(Vector2 screenPoint) => !ignoreUI && DontDestory.IsPointerHitUI(screenPoint);

    protected virtual void OnClick()
    {
        if (!canPlayVoice || !NoobGuideCtrl.Instance.isFinAllNoobGuide)
            return;

        if (isLimitTimes)
            AudioManager.Instance.PlayVoice_limitTimes(soundType);
        else
            AudioManager.Instance.PlayVoice(soundType);
    }
}
