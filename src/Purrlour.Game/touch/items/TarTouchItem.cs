namespace Purrlour.Game;

/// <summary>Passes every finger that takes it on to another item.</summary>
public sealed class TarTouchItem : TouchItem
{
    public TouchItem tarTouchItem = null!;

    public TarTouchItem() => Reset();

    protected override void OnStart() => MyOnTouchDown += TouchDown;

    private void Reset() => (canTouch, canMove, touchDownSoundType) = (true, true, SoundType.none);

    private void TouchDown()
    {
        TouchFrame.Instance.AddTouchItem_Down(tarTouchItem, FingerID);
        LetGo();
    }
}
