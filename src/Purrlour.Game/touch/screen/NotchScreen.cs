using SkiaSharp;

namespace Purrlour.Game;

/// <summary>Which way up a screen is held.</summary>
public enum ScreenTurn { Unknown, LandscapeLeft, LandscapeRight }

/// <summary>The part of the picture that cameras may use on a screen with a notch, in shares of its size.</summary>
public sealed class NotchScreen : MonoSingleton<NotchScreen>
{
    public Action<SKRect>? onScreenRotate;
    public ScreenTurn screenOrientation;
    public SKRect nowCamRect;

    private SKRect? _landScapeLeftRect, _landScapeRightRect;

    public SKRect LandScapeLeftRect =>
        _landScapeLeftRect ??= SKRect.Create(Screen.SafeArea.Left / Screen.Width, 0, 1, 1);

    public SKRect LandScapeRightRect => _landScapeRightRect ??= SKRect.Create(Screen.SafeArea.Right / Screen.Width, 1);

    public override void Init() => nowCamRect = SKRect.Create(1, 1);
}
