using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>A hand with a brush. Wherever the brush's tip passes over the canvas, the picture is painted in.</summary>
public sealed class PaintHand : ArtistTool
{
    /// <summary>The picture's paint mask; its brush point rides on this hand.</summary>
    public QXCustomSpriteRender paint = null!;

    /// <summary>How the picture is drawn once it is finished: whole, without its mask.</summary>
    public SpriteShader sprDefMat = SpriteShader.Plain;

    /// <summary>How far below the screen it waits.</summary>
    public const float Depth = 8.5f;

    protected override void Reset()
    {
        base.Reset();
        depth = Depth;
    }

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

    private void OnPaintFin()
    {
        isWorkFin = true;
        onWorkFin?.Invoke();
        paint.target.Shader = sprDefMat;
        SetCanTouch(false);
        LetGo();
        AudioManager.Instance.PlaySound(displayPainting);
    }
}
