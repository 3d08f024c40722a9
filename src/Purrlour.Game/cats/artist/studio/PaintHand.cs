using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>A hand with a brush. Wherever the brush's tip passes over the canvas, the picture is painted in.</summary>
public sealed class PaintHand : ArmTool
{
    /// <summary>The picture's paint mask; its brush point rides on this hand.</summary>
    public QXCustomSpriteRender paint = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Reset2Def();
        paint.onPaintFin += OnPaintFin;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        paint.canuse = true;
        LoopWhileHeld(c04_dragPaint);
    }

    protected override void OnTouchUp()
    {
        paint.canuse = false;
        base.OnTouchUp();
    }

    // Counting lags behind the brush, so the picture may be finished while the hand glides home.
    protected override void Return()
    {
        SetCanTouch(false);
        GoHome().OnComplete(() => SetCanTouch(!isWorkFin));
    }

    private void OnPaintFin()
    {
        Finish();
        AudioManager.Instance.PlaySound(displayPainting);
    }
}
