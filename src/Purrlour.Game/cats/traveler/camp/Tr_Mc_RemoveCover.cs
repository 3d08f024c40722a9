namespace Purrlour.Game.Traveler;

/// <summary>
/// A swipe across the whole screen in one direction, with an arrow that shows the way after a pause. It calls back once,
/// when the finger has come far enough from where it went down, and hides.
/// </summary>
public sealed class Tr_Mc_RemoveCover : TouchItem
{
    public const float hintDelay = 2;

    /// <summary>The arrow's turn for each direction; drawn, it points up.</summary>
    public static readonly float[] hintAngles = [-90, 90, -90, 0, 180];

    public Node hintTf = null!;
    public Routine? delayHintCoro;
    public Action? toRemoveCover;
    public RemoveDirection dir;

    /// <summary>How far the finger must travel, in world units.</summary>
    public float duration;

    public enum RemoveDirection
    {
        anyDir = 0,
        left = 1,
        right = 2,
        top = 3,
        bottom = 4,
    }

    public void OnRemoveCover(RemoveDirection dir, float duration, Vector2 hintCircleLPos, Action toRemoveCover)
    {
        Node.Show();
        delayHintCoro = this.ThisDelayCall(hintDelay, hintTf.Show);
        hintTf.LocalPosition = hintCircleLPos.WithZ(0);
        if ((int)dir is >= 0 and < 5)
            hintTf.SetLocalEulerAngleZ(hintAngles[(int)dir]);
        (this.toRemoveCover, this.dir, this.duration) = (toRemoveCover, dir, duration);
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        Vector2 d = (touchPos_W - startTouchPos_W).XY();
        bool far = dir switch
        {
            RemoveDirection.anyDir => d.Length() > duration,
            RemoveDirection.left => -d.X > duration,
            RemoveDirection.right => d.X > duration,
            RemoveDirection.top => d.Y > duration,
            RemoveDirection.bottom => -d.Y > duration,
            _ => false,
        };
        if (!far)
            return;

        LetGo();
        delayHintCoro?.Stop();
        hintTf.Hide();
        toRemoveCover?.Invoke();
        Node.Hide();
    }

    protected override void OnCreate()
    {
        SceneProperty screen = SceneProperty.Instance;
        if (Node.Get<BoxCollider>() is { } box)
            box.Size = new Vector2(2 * screen.HalfScreenWidth_World + 4, 2 * screen.HalfScreenHeight_World + 4);
        hintTf = Node.FindInChild("hint");
        MyOnTouchDown += OnTouchDown;
        MyOnTouchUp += OnTouchUp;
    }

    private void OnTouchDown()
    {
        delayHintCoro?.Stop();
        hintTf.Hide();
    }

    private void OnTouchUp()
    {
        delayHintCoro?.Stop();
        delayHintCoro = this.ThisDelayCall(hintDelay, hintTf.Show);
    }
}
