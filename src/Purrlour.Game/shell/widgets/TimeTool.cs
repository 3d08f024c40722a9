namespace Purrlour.Game;

/// <summary>Sums and differences of the local date and time.</summary>
public static class TimeTool
{
    public static DateTime GetNowTime() => World.Current.Platform.LocalTime;

    public static DateTime GetFutureTime(TimeSpan span) => GetNowTime() + span;

    public static DateTime GetFutureTime(double seconds, double minutes = 0, double hours = 0, double days = 0) =>
        GetNowTime().AddDays(days).AddHours(hours).AddMinutes(minutes).AddSeconds(seconds);

    /// <summary>The seconds until a time; negative once it has passed.</summary>
    public static double GetLeftTime(DateTime future, DateTime now, out TimeSpan span)
    {
        span = future - now;
        return span.TotalSeconds;
    }

    /// <summary>The seconds between two times, whichever comes first.</summary>
    public static double GetJianGeTime(DateTime future, DateTime now, out TimeSpan span)
    {
        span = (future - now).Duration();
        return span.TotalSeconds;
    }
}
