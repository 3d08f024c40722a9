namespace Purrlour.Game;

/// <summary>One paw withdraws upwards and the other comes down in its place. Nothing can be touched meanwhile.</summary>
public static class PawSwap
{
    /// <summary>The y that lies so far above the top of the screen.</summary>
    public static float Above(float height) => SceneProperty.Instance.HalfScreenHeight_World + height;

    public static void Swap(
        Node leaving, Node coming, float showLY, float? showLX, float hideOffsetLY, float showScale, Action? onSwitchFin)
    {
        // A tool held as touch is shut off would stay held, and never hear its finger go.
        TouchFrame.Instance.ForceUpAllFinger();
        TouchFrame.Instance.allTouchCanUse = false;
        leaving.TweenLocalY(Above(hideOffsetLY), 1, Ease.InBack).OnComplete(() =>
        {
            leaving.Hide();
            coming.Show();
            coming.LocalScale = new Vector3(showScale);
            coming.SetLocalPosXY(new Vector2(showLX ?? coming.LocalPosition.X, Above(hideOffsetLY)));
            coming.TweenLocalY(showLY, 1.5f, Ease.OutBack).Delay(1).OnComplete(() =>
            {
                TouchFrame.Instance.allTouchCanUse = true;
                onSwitchFin?.Invoke();
            });
        });
    }
}
