/*
 * Wipes the masks in paints away under a dragged cloth. Touching down makes the masks usable and
 * starts a looping sound; letting go undoes both and sends the cloth home. Each mask reports its
 * finish to Wiped, which ends the work once none is left.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>The cleaning cloth, wiped over the eyes until every mask of it is done. It gets dirtier as it works.</summary>
public sealed class AstronomyPaintHand : DragHand
{
    /// <summary>Where the cloth gets dirty: about the eyes.</summary>
    private static readonly (float Left, float Right, float Bottom, float Top) EyeArea = (-3, 2.3f, -2, 0);

    private const float DirtyingSpeed = 20;

    public QXCustomSpriteRender?[] paints = [];
    public SpriteShader sprDefMat = SpriteShader.Plain;
    public int audioId;
    public Vector3 lastPos;
    public Sprite zangPic = null!;

    /// <summary>
    /// Null slots count as done, so an eye without a mask can't hold up the finish.
    /// </summary>
    public bool IsOverAll() => paints.All(paint => paint is null || paint.isFinish);

    public override void OnTouchDragMoving(Vector3 posW)
    {
        TouchDeltaHand.Follow(Node, ref lastPos, posW);
        Vector3 at = Node.Position;
        // Tested after Follow, on the cloth's own position rather than the finger's; the edges
        // count as inside.
        bool inArea = at.X >= EyeArea.Left && at.X <= EyeArea.Right && at.Y >= EyeArea.Bottom && at.Y <= EyeArea.Top;
        // Grows per move by frame time: at 60 frames a second, each adds about 0.33.
        if (inArea && zangPic.Alpha < 1)
            zangPic.Alpha += DirtyingSpeed * World.Clock.Delta;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Reset2Def();
        foreach (QXCustomSpriteRender paint in paints.OfType<QXCustomSpriteRender>())
            paint.onPaintFin += () => Wiped(paint);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        lastPos = startTouchPos_W;
        SetMasks(canuse: true);
        audioId = AudioManager.Instance.PlaySound(caShiYanJing, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        AudioManager.Instance.StopSound(audioId);
        SetMasks(canuse: false);
        // Sound and masks are already off here, finished or not; only an unfinished cloth goes
        // home.
        if (isWorkFin)
            return;

        SetCanTouch(false);
        GoHome().OnComplete(() => SetCanTouch(true));
    }

    private void SetMasks(bool canuse)
    {
        foreach (QXCustomSpriteRender paint in paints.OfType<QXCustomSpriteRender>())
            paint.canuse = canuse;
    }

    private void Wiped(QXCustomSpriteRender paint)
    {
        paint.Node.Hide();
        paint.target.Shader = sprDefMat;
        // Relies on isFinish being set before onPaintFin fires, or the last mask would never
        // count.
        if (!IsOverAll())
            return;

        // Set before LetGo, so that a touch-up from then on skips the trip home, which would end
        // by making the cloth touchable again.
        isWorkFin = true;
        onWorkFin?.Invoke();
        SetCanTouch(false);
        LetGo();
        AudioManager.Instance.PlaySound(astronomyPaintOver);
    }
}
