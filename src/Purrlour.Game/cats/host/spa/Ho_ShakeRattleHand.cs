/*
 * Holding the rattle runs a looping clip and sound while each drag call adds to the progress;
 * letting go stops both and sends it home, unless the work is finished by then.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>A rattle on an arm from above, which shakes for as long as it is held, until its time is up.</summary>
public sealed class Ho_ShakeRattleHand : Ho_Hand
{
    /// <summary>Progress a second of holding.</summary>
    public float speed = 0.3f;

    public float progress;
    public Node? upPoint;
    public Skeleton skAnim = null!;

    private TrackEntry shaking = null!;
    private int audioId = -1;

    public override void OnTouchDragMoving(Vector3 to)
    {
        // Keeps upPoint at least half a screen height up: with a half height of 5 and upPoint at
        // 8, Y stays at -3 or above.
        if (upPoint is not null)
            to.Y = Math.Max(to.Y, SceneProperty.Instance.HalfScreenHeight_World - upPoint.LocalPosition.Y);
        base.OnTouchDragMoving(to);

        // Letting go does not reset this, so separate holds add up, to about 3.3 seconds at 0.3 a
        // second.
        progress += speed * World.Clock.Delta;
        if (progress >= 1 && !isWorkFin)
            Finish();
    }

    protected override void OnStart()
    {
        base.OnStart();
        upPoint = Node.FindInChild("upPoint");
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
        shaking = skAnim.Play("1_guoke2", loop: true);
        shaking.TimeScale = 0;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        audioId = AudioManager.Instance.PlaySound(e17_shakeRing, loop: true);
        shaking.TimeScale = 1;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        shaking.TimeScale = 0;
        AudioManager.Instance.StopSound(audioId);
        if (isWorkFin)
            return;

        ReturnHome();
    }
}
