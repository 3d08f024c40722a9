using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>A hand with a brush that paints the picture in while it is held, with a brushing sound all the while.</summary>
public sealed class GVMPaintHand : DragHand
{
    private const float SoundCheckSpacing = 1;

    public QXCustomSpriteRender paint = null!;

    /// <summary>The shader that the finished picture is drawn with.</summary>
    public SpriteShader sprDefMat = SpriteShader.Plain;

    /// <summary>The lowest point of the arm, which never comes above the bottom of the screen.</summary>
    public Node downPoint = null!;

    public int audioId;
    public bool canCheck;

    private static AudioManager Audio => AudioManager.Instance;

    public override void OnTouchDragMoving(Vector3 point)
    {
        float highest = -SceneProperty.Instance.HalfScreenHeight_World - downPoint.LocalPosition.Y;
        base.OnTouchDragMoving(point with { Y = Math.Min(point.Y, highest) });
    }

    protected override void OnStart()
    {
        base.OnStart();
        downPoint = Node.FindInChild("downPoint");
        Reset2Def();
        paint.onPaintFin += Finish;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        paint.canuse = true;
        audioId = Audio.PlaySound(PaintSound());
        canCheck = true;
        StartRoutine(nameof(CheckSound), CheckSound());
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        canCheck = false;
        StopRoutines(nameof(CheckSound));
        Audio.StopSound(audioId);
        paint.canuse = false;
        if (isWorkFin)
            return;

        SetCanTouch(false);
        GoHome().OnComplete(() => SetCanTouch(true));
    }

    private static SoundType PaintSound() =>
        AudioManager.RandomSoundType(astronomyPaint1, astronomyPaint2, astronomyPaint3);

    private IEnumerator<Wait> CheckSound()
    {
        while (canCheck)
        {
            yield return Wait.Seconds(SoundCheckSpacing);
            if (Audio.GetAudioSourceItem(audioId) is null)
                audioId = Audio.PlaySound(PaintSound());
        }
    }

    private void Finish()
    {
        isWorkFin = true;
        onWorkFin?.Invoke();
        paint.target.Shader = sprDefMat;
        SetCanTouch(false);
        LetGo();
        Audio.PlaySound(astronomyPaintOver);
    }
}
