using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>A thing to pack: dropped over a free place of its own in the box, it slides into it.</summary>
public sealed class BoxGameItem : TouchItem
{
    /// <summary>Where it may go, the first choice first. A place is free while nothing sits in it.</summary>
    public List<Node> targetPos = [];

    public Collider theCol = null!;
    public Sprite theSpr = null!;
    public bool isOver;
    public float speedNum = 0.5f;

    /// <summary>Its slide into its place has ended.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>How far inside the screen's sides and top an item stays, clear of the corner buttons.</summary>
    private const float EdgeMargin = 1.6f;

    /// <summary>How far above the screen's bottom it stays.</summary>
    private const float BottomMargin = 1;

    public override void OnTouchDragMoving(Vector3 point)
    {
        // The item stays where it is let go, so it must stay where a finger can take it again: in the window, even if
        // the pointer left it, and not under the Back button in its corner.
        (float w, float h) = (SceneProperty.Instance.HalfScreenWidth_World, SceneProperty.Instance.HalfScreenHeight_World);
        Vector3 camera = SceneProperty.Instance.camPos;
        Node.Position = new Vector3(
            Math.Clamp(point.X, camera.X - w + EdgeMargin, camera.X + w - EdgeMargin),
            Math.Clamp(point.Y, camera.Y - h + BottomMargin, camera.Y + h - EdgeMargin),
            0);
    }

    protected override void OnStart()
    {
        theSpr = Node.Get<Sprite>()!;
        theCol = Node.Get<Collider>()!;
        MyOnTouchDown += Lift;
        MyOnTouchUp += Drop;
    }

    private void Lift() => theSpr.Order = ++BoxGameManager.Instance.sortNum;

    private void Drop()
    {
        Node? place = targetPos.Find(place => place.Children.Count == 0 && theCol.Bounds.Contains_IgnoreZ(place.Position));
        if (place is null)
            return;

        AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(shouNaRight1, shouNaRight2, shouNaRight3));
        theSpr.Order = 0;
        SetCanTouch(false);
        isOver = true;
        Node.SetParent(place);
        Node.KillTweens();
        float seconds = Node.LocalPosition.Length() * speedNum;
        Node.TweenLocalAngles(Vector3.Zero, seconds);
        Node.TweenLocalPosition(Vector3.Zero, seconds).OnComplete(() =>
        {
            IsSettled = true;
            BoxGameManager.Instance.OverStep?.Invoke();
        });
    }
}

/// <summary>Starts the things to pack, and says when every one is in the box.</summary>
public sealed class BoxGameManager : MonoSingleton<BoxGameManager>
{
    public bool isGameOver;
    public Action? OverStep;
    public int sortNum;
    public BoxGameItem[] items = [];

    public int SortNum => ++sortNum;

    public void StartGameFun()
    {
        items = [.. Node.GetAllBelow<BoxGameItem>(includeInactive: true)];
        foreach (BoxGameItem item in items)
        {
            item.SetCanTouch(true);
            item.canMove = true;
        }
    }

    public bool IsOverAll() => items.All(item => item.isOver);

    protected override void OnStart() => OverStep += OverStepCallback;

    protected override void OnDestroy() => OverStep -= OverStepCallback;

    // Items that settle together each report their slide; the box closes once, when the last has settled.
    private void OverStepCallback()
    {
        if (isGameOver || !IsOverAll() || !items.All(item => item.IsSettled))
            return;

        AudioManager.Instance.PlaySound(shouNaOver);
        isGameOver = true;
    }
}
