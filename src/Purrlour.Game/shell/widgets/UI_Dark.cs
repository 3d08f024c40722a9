namespace Purrlour.Game;

/// <summary>An overlay that takes the screen to black and back, to hide a change.</summary>
public sealed class UI_Dark : Component
{
    private static readonly WorldLocal<UI_Dark?> Latest = new();

    private Image img = null!;

    public static UI_Dark? Instance => Latest.Value;

    /// <summary>
    /// Darkens, stays dark until <paramref name="canGo"/>, and clears; each fade takes so many seconds.
    /// </summary>
    public Routine ShowDark(float time, Action? onImgShowed, Func<bool> canGo, Action? onImgHidden = null) =>
        CoroutineUtils.StartCoroutine_z(Darken(time, onImgShowed, canGo, onImgHidden));

    protected override void OnCreate()
    {
        Latest.Value = this;
        img = Node.Children[0].Get<Image>()!;
        img.Node.Hide();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Latest.Value = null;
    }

    private IEnumerator<Wait> Darken(float time, Action? onImgShowed, Func<bool> canGo, Action? onImgHidden)
    {
        img.Color = Color.Black.WithAlpha(0);
        img.Node.Show();
        img.TweenAlpha(1, time);
        yield return Wait.Seconds(time);
        onImgShowed?.Invoke();
        yield return Wait.Until(canGo);
        img.TweenAlpha(0, time);
        yield return Wait.Seconds(time);
        img.Node.Hide();
        onImgHidden?.Invoke();
    }
}
