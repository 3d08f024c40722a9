namespace Purrlour.Game;

/// <summary>The loading screen: a bar that follows a caller's progress, and tells the caller when it is full.</summary>
public sealed class Loading : BasicEntity
{
    /// <summary>Progress a second: creeping while the work lags behind the bar, and catching up with it.</summary>
    public static readonly Vector2 UsualSpeeds = new(0.03f, 0.5f);

    private const float CreepLimit = 0.9f, LingerSeconds = 0.5f;

    private static readonly WorldLocal<Loading?> instance = new();

    public static Loading Instance => instance.Value is { IsDestroyed: false } live
        ? live
        : instance.Value = SpawnManager.Instance.CreateObject_Temp<Loading>(MyConst.loading);

    /// <summary>The panel that is shown now; none between showings.</summary>
    public FillLoad? loadPanel { get; private set; }

    public DataLoad? dataLoad { get; private set; }

    public Node CanvasPar => field ??= Node.FindInChild("Canvas");

    public Image? FillImg => loadPanel?.Node.FindInChild<Image>("fillImg");

    /// <summary>A marker that rides along the bar, if the panel has one.</summary>
    public Box? HintRTf => loadPanel?.Node.FindInChild<Box>("progress_hint");

    /// <summary>Shows the screen. A request made while it is shown is refused, and its callbacks never run.</summary>
    /// <param name="updateProgress">How far the work has got, from 0 to 1.</param>
    /// <param name="runSpeedRange">See <see cref="UsualSpeeds"/>.</param>
    /// <param name="onStart">Called one frame after the screen is up.</param>
    /// <param name="onFinished">Called when the bar is full.</param>
    /// <param name="allowClose">Keeps the full bar up until it is true; without it, that lasts half a second.</param>
    public void Load_ByProgress(
        Func<float> updateProgress,
        Vector2 runSpeedRange,
        Action? onStart = null,
        Action? onFinished = null,
        Func<bool>? allowClose = null)
    {
        if (RefusesRequest())
            return;

        dataLoad = new DataLoad(updateProgress, runSpeedRange, onStart, onFinished, allowClose);
        loadPanel = SpawnManager.Instance.CreateObject_Temp<FillLoad>(MyConst.fillLoad, CanvasPar, CanvasPar.Position);
        Node.Show();
        loadPanel.localPos = Vector3.Zero;
        CoroutineUtils.StartCoroutine_z(Run(dataLoad, loadPanel, FillImg!, HintRTf));
    }

    /// <summary>True, with a line in the log, while the screen is busy with another request.</summary>
    internal bool RefusesRequest()
    {
        if (loadPanel is not null)
            Log.Info("已经有LoadPanel了，掉了两次加载场景？");
        return loadPanel is not null;
    }

    private IEnumerator<Wait> Run(DataLoad request, FillLoad panel, Image bar, Box? hint)
    {
        Show(0);
        yield return Wait.NextFrame;

        Guard.Run(request.startHandle);
        for (float shown = 0; shown < 1;)
        {
            float target = request.updateProgressHandle();
            if (target > shown)
                shown += DeltaTime * request.runSpeedRange.Y;
            else if (target < 1 && shown < CreepLimit)
                shown += DeltaTime * request.runSpeedRange.X;
            Show(shown);
            yield return Wait.NextFrame;
        }

        Guard.Run(request.finishedHandle);
        yield return request.allowClose is { } allowed ? Wait.Until(allowed) : Wait.Seconds(LingerSeconds);

        Node.Hide();
        SpawnManager.Instance.MyDestory(panel);
        (loadPanel, dataLoad) = (null, null);

        void Show(float share)
        {
            bar.Fill = share;
            hint?.X = bar.Box.X + bar.Box.Width * (share - 0.5f);
        }
    }

    /// <summary>One request for the screen.</summary>
    public sealed record DataLoad(
        Func<float> updateProgressHandle,
        Vector2 runSpeedRange,
        Action? startHandle,
        Action? finishedHandle,
        Func<bool>? allowClose);
}
