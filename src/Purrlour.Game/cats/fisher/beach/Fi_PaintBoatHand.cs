namespace Purrlour.Game.Fisher;

/// <summary>
/// A brush that paints the fisher's boat in three areas, one after the other; the board pans to bring each into view.
/// </summary>
public sealed class Fi_PaintBoatHand : ArmTool
{
    /// <summary>How far below the screen it leaves to; it comes from its own depth.</summary>
    public const float LeavingDepth = 8.5f;

    private const float PanSeconds = 1.5f;

    private static readonly Vector3 ThirdView = new(-16.2f, 14.3f, 2.1f);

    public List<QXCustomSpriteRender> paintList = [];
    public Node paintBoardTf = null!;

    /// <summary>The area being painted; none while the board pans.</summary>
    public QXCustomSpriteRender? nowPaint;

    protected override void Reset()
    {
        base.Reset();
        depth = 9.8f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Reset2Def();
        paintList.ForEach(area => area.canuse = false);
        nowPaint = paintList[0];
        nowPaint.onPaintFin += OnPaintFin;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        nowPaint?.canuse = true;
        LoopWhileHeld(SoundType.d04_paintBoat);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        StopLoop();
        nowPaint?.canuse = false;
    }

    private void OnPaintFin()
    {
        int index = nowPaint is null ? -1 : paintList.IndexOf(nowPaint);
        switch (index)
        {
            case 0:
                nowPaint = null;
                paintBoardTf.TweenLocalX(-26, PanSeconds, Ease.InOutSine).OnComplete(() => SwitchTo(1));
                break;
            case 1:
                nowPaint = null;
                paintBoardTf.TweenLocalPosition(ThirdView, PanSeconds, Ease.InOutSine).OnComplete(() => SwitchTo(2));
                break;
            case 2:
                isWorkFin = true;
                onWorkFin?.Invoke();
                paintList[2].Node.Hide();
                SetCanTouch(false);
                LetGo();
                break;
        }
    }

    /// <summary>A finger that held on through the pan paints on at once.</summary>
    private void SwitchTo(int index)
    {
        nowPaint = paintList[index];
        nowPaint.onPaintFin += OnPaintFin;
        nowPaint.Enabled = true;
        if (FingerID >= 0)
            nowPaint.canuse = true;
    }
}
