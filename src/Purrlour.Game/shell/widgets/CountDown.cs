/*
 * Drives a countdown from a routine that wakes each frame and advances only while IsCding is true.
 * Pausing therefore just clears that flag and keeps the remaining time, while StopCD also resets
 * the time and ends the routine. Advance reports each whole second through onSetTextValue and, at
 * zero, stops before calling onCDFin.
 */
namespace Purrlour.Game;

/// <summary>Counts a time down in whole seconds of game time.</summary>
/// <param name="defCleanEvent">Whether every stop also clears the callbacks.</param>
public sealed class CountDown(bool defCleanEvent)
{
    public Action<TimeSpan>? onSetTextValue;
    public Action? onCDFin;

    private TimeSpan leftTime;
    private float timer;
    private Routine? cdCoro;

    public bool IsCding { get; private set; }

    public void StartCD(TimeSpan leftTime)
    {
        if (IsCding)
            StopCD();
        (IsCding, this.leftTime) = (true, leftTime);
        cdCoro?.Stop();
        cdCoro = CoroutineUtils.StartCoroutine_z(Count());
        onSetTextValue?.Invoke(leftTime);
    }

    public void StopCD()
    {
        (IsCding, timer, leftTime) = (false, 0, TimeSpan.Zero);
        cdCoro?.Stop();
        if (defCleanEvent)
            CleanAllEvent();
    }

    public void AddCD(TimeSpan time)
    {
        leftTime += time;
        // A paused countdown also has IsCding false, so adding time to it sets it running again.
        if (!IsCding)
            StartCD(leftTime);
    }

    /// <summary>
    /// Resuming with no time left keeps it paused.
    /// </summary>
    public void PauseCD(bool isPause) => IsCding = !isPause && leftTime > TimeSpan.Zero;

    public TimeSpan GetLeftCD() => leftTime;

    public void SetLeftCD(TimeSpan time) => leftTime = time;

    public void CleanAllEvent() => (onSetTextValue, onCDFin) = (null, null);

    private IEnumerator<Wait> Count()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (IsCding)
                Advance(World.Current.Clock.Delta);
        }
    }

    private void Advance(float seconds)
    {
        timer += seconds;
        if (timer >= 1)
        {
            // The remainder is carried over: 1.02 leaves 0.02 for the next second. One call takes
            // off a single second, so after a long frame of 2.5 the other 1.5 is worked off in
            // later frames.
            timer -= 1;
            leftTime -= TimeSpan.FromSeconds(1);
            onSetTextValue?.Invoke(leftTime);
        }

        // IsCding is tested again because the listener just called may have stopped or paused the
        // countdown.
        if (!IsCding || leftTime > TimeSpan.Zero)
            return;

        // Copied first because StopCD may clear the callbacks; called last so that it can start a
        // new countdown without that being stopped here.
        Action? finished = onCDFin;
        StopCD();
        finished?.Invoke();
    }
}

/// <summary>A listener to a span of time.</summary>
public delegate void TimeSpanEvent(TimeSpan time);
