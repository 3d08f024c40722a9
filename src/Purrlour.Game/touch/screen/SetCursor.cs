/*
 * It listens to TouchFrame and swaps between two pictures on touch down and up, as long as
 * canChangeCursor is set. The latest one created is the instance of its world, until it is
 * destroyed.
 */
namespace Purrlour.Game;

/// <summary>The mouse cursor, which changes its picture while a finger is down.</summary>
public sealed class SetCursor : Component
{
    private static readonly Vector2 HotSpot = new(15, 12);
    private static readonly WorldLocal<SetCursor?> Current = new();

    public Art? defCursorTex, downCrsorTex;
    public bool canChangeCursor = true;

    private TouchFrame? frame;

    public static SetCursor? instance => Current.Value;

    public void ChangeCursorType(bool isCatCursor)
    {
        // This sets the default picture directly, not through Show, so that switching the changes
        // off also puts back the normal cursor instead of leaving the pressed one.
        canChangeCursor = isCatCursor;
        World.Platform.SetCursor(defCursorTex, HotSpot);
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        frame = TouchFrame.Instance;
        frame.onTouchDown += OnTouchDown;
        frame.onTouchUp += OnTouchUp;
        Show(defCursorTex);
    }

    protected override void OnDestroy()
    {
        frame?.onTouchDown -= OnTouchDown;
        frame?.onTouchUp -= OnTouchUp;
        // A later cursor may have taken the place already, and must keep it.
        if (instance == this)
            Current.Value = null;
    }

    private void OnTouchDown(Vector2 _) => Show(downCrsorTex);

    private void OnTouchUp(Vector2 _) => Show(defCursorTex);

    private void Show(Art? picture)
    {
        if (canChangeCursor)
            World.Platform.SetCursor(picture, HotSpot);
    }
}
