/*
 * Listens to the touch source from start to destruction, and tests each touch in world space
 * against the node's own collider before logging.
 */
namespace Purrlour.Game;

/// <summary>Sends an analytics event whenever a finger comes down on its collider.</summary>
public class FirebaseAreaClick : Component
{
    public string click_firebaseStr = "";
    public bool ignoreUI;

    private Collider? coll2D;
    private TouchFrame? touchFrame;

    protected virtual bool IsHitUI(Vector2 screenPosition) => !ignoreUI && DontDestory.IsPointerHitUI(screenPosition);

    protected override void OnStart()
    {
        coll2D = Node.Get<Collider>();
        touchFrame = TouchFrame.Instance;
        touchFrame.onTouchDown += OnTouchDown;
    }

    /// <summary>
    /// The field is still null if OnStart never ran, so there is then nothing to unsubscribe.
    /// </summary>
    protected override void OnDestroy() => touchFrame?.onTouchDown -= OnTouchDown;

    private void OnTouchDown(Vector2 screenPosition)
    {
        Vector2 point = SceneProperty.Instance.MainCam.ScreenToWorld(screenPosition);
        // Another collider overlapping this one at the point does not block the event; UI does,
        // unless ignoreUI is set.
        if (coll2D is not null && World.Physics.HitsAt(point).Contains(coll2D) && !IsHitUI(screenPosition))
            MyFlurry.LogEvent(click_firebaseStr);
    }
}
