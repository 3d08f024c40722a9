using SkiaSharp;

namespace Purrlour.Game;

/// <summary>
/// Makes its node's sprite a surface that a tool's tip paints in or wipes away, and tells how far that has got.
/// </summary>
public sealed class QXCustomSpriteRender : Component
{
    public const int CALC_FRAME_AMOUNT = 20;
    public const string FinishedMessage = "完成了当前步骤！！！";

    private const float UsualFinish = 0.98f;
    private const float NoticeableGain = 0.005f;
    private const int StrokeSteps = 10;

    /// <summary>The brush's radius, as a share of the sprite's longer side.</summary>
    public float BRUSH_SCALE = 0.1f;

    public Camera? uiCam;
    public bool canuse = true;

    /// <summary>The point that paints.</summary>
    public Node? dragtumo;

    /// <summary>Screen pixels in a tick up to which one dab is enough.</summary>
    public float distence = 1;

    /// <summary>Whether the brush paints the sprite in; otherwise it wipes it away.</summary>
    public bool isPaint;

    /// <summary>The covered share of the sprite, as counted so far.</summary>
    public float tianchong;

    public bool isCalculateProcess = true;
    public float finishProgress = UsualFinish;
    public Action? onPaintFin;
    public bool isFinish;

    /// <summary>The cover has grown noticeably; comes with the tip's place in the world.</summary>
    public Action<Vector3>? OnUpdateAt;

    private readonly int[] result = new int[CALC_FRAME_AMOUNT];
    private SKRect corners;
    private Vector2 oldpos;
    private Vector3 lastPos;
    private int totalPixels;
    private float sliderVal;
    private bool ifCalculate, hasUncountedDabs;
    private Routine? calculateProcessCoro;

    /// <summary>1 at the finish.</summary>
    public float progress => tianchong / finishProgress;

    public Sprite target => field ??= Node.Get<Sprite>()!;

    /// <summary>Points in the world where the sprite is filled and not yet brushed.</summary>
    public IEnumerable<Vector2> Unpainted()
    {
        Matrix3x2 toWorld = ArtToWorld;
        return (target.Brushed?.Unpainted() ?? []).Select(point => Vector2.Transform(point, toWorld));
    }

    public void StartCalculateProcessCoroutine()
    {
        if (!isCalculateProcess)
            return;

        StopCalculateProcessCoroutine();
        calculateProcessCoro = StartRoutine(CalculateProcess());
    }

    public void StopCalculateProcessCoroutine() => StopRoutine(calculateProcessCoro);

    /// <summary>Takes up the sprite's art after it has been changed. What is brushed on the same art stays.</summary>
    public void ReCalcuCorner()
    {
        if (target.Art != target.Brushed?.Art)
            MakeMask();
    }

    /// <summary>Starts afresh on the sprite's present art.</summary>
    public void ChoseSp()
    {
        tianchong = 0;
        if (target.Art is null)
            return;

        isFinish = ifCalculate = hasUncountedDabs = false;
        MakeMask();
        if (calculateProcessCoro is { IsDone: false })
            StartCalculateProcessCoroutine();
    }

    public void ClearSp()
    {
        isFinish = canuse = false;
        ChoseSp();
    }

    // What is yet to be painted in must not show, even while this is disabled.
    protected override void OnCreate() => ReCalcuCorner();

    protected override void OnEnable()
    {
        if (dragtumo is not null && tianchong <= UsualFinish && !isFinish)
            StartCalculateProcessCoroutine();
    }

    protected override void OnStart()
    {
        uiCam ??= SceneProperty.Instance.uiCam;
        ChoseSp();
        StartCalculateProcessCoroutine();
    }

    protected override void OnTick()
    {
        if (!canuse || dragtumo is null)
        {
            oldpos = Vector2.Zero;
            return;
        }

        lastPos = dragtumo.Position;
        Vector2 tip = uiCam!.WorldToScreen(lastPos);
        if (oldpos.LengthSquared() < 1e-10f || Vector2.Distance(oldpos, tip) <= distence)
        {
            Dab(tip);
        }
        else
        {
            for (int i = 1; i < StrokeSteps; i++)
                Dab(oldpos + (tip - oldpos) * i / StrokeSteps);
        }

        oldpos = tip;
    }

    protected override void OnDisable() => StopCalculateProcessCoroutine();

    protected override void OnDestroy() => target.Brushed?.Dispose();

    private Matrix3x2 ArtToWorld => target.Placement * Screen.ArtToUnits * Node.ToWorld.Flatten();

    private void MakeMask()
    {
        target.Brushed?.Dispose();
        target.Brushed = target.Art is { } art ? new PaintMask(art, reveals: isPaint) : null;
        corners = target.Art?.Bounds ?? SKRect.Empty;
    }

    private void Dab(Vector2 screenPoint)
    {
        if (target.Brushed is not { } mask || !Matrix3x2.Invert(ArtToWorld, out Matrix3x2 toArt))
            return;

        Vector2 at = Vector2.Transform(uiCam!.ScreenToWorld(screenPoint), toArt);
        if (at.X <= corners.Left || at.X >= corners.Right || at.Y <= corners.Top || at.Y >= corners.Bottom)
            return;

        mask.Dab(at, BRUSH_SCALE * Math.Max(corners.Width, corners.Height));
        hasUncountedDabs = true;
        RequestToGetProcess();
    }

    private void RequestToGetProcess()
    {
        if (ifCalculate || target.Brushed is not { } mask)
            return;

        mask.Count(result);
        totalPixels = mask.OpaqueCells;
        (ifCalculate, hasUncountedDabs) = (true, false);
    }

    // A count is taken in over many ticks, which makes progress, and the sparkles that follow it, flow.
    private IEnumerator<Wait> CalculateProcess()
    {
        while (true)
        {
            // The stroke that completes the picture must count even if the finger lifts right after it.
            if (hasUncountedDabs)
                RequestToGetProcess();
            while (!ifCalculate)
                yield return Wait.NextFrame;

            int total = 0;
            foreach (int band in result)
            {
                total += band;
                Cover(totalPixels == 0 ? 0 : (float)total / totalPixels);
                yield return Wait.NextFrame;
            }

            ifCalculate = false;
            yield return Wait.NextFrame;
        }
    }

    private void Cover(float share)
    {
        sliderVal = tianchong;
        tianchong = Math.Max(tianchong, share);
        if (tianchong - sliderVal > NoticeableGain)
            OnUpdateAt?.Invoke(lastPos);
        if (tianchong > finishProgress)
            Finish();
    }

    private void Finish()
    {
        isFinish = true;
        Log.Error(FinishedMessage);
        canuse = ifCalculate = false;
        StopCalculateProcessCoroutine();
        if (isPaint)
            target.Brushed?.Fill();
        onPaintFin?.Invoke();
    }
}
