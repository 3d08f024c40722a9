namespace Purrlour.Game;

/// <summary>The one door to analytics: counted events, and timers that end in an event with a time.</summary>
public sealed class MyFlurry : MonoSingleton<MyFlurry>
{
    private const string TimeParameter = "time";

    private static readonly WorldLocal<bool> isFirebaseInit = new();
    private static readonly WorldLocal<Dictionary<string, float>> timer_Dic = new(() => []);
    private static readonly WorldLocal<IAnalyticsService> service =
        new(() => new LocalAnalytics(World.Current.Platform.DataFolder));

    public static IAnalyticsService Service
    {
        get => service.Value;
        set => service.Value = value;
    }

    /// <summary>Dropped unless the service has reported ready.</summary>
    public static void LogEvent(string eventName)
    {
        if (isFirebaseInit.Value)
            Service.Send(eventName);
    }

    /// <exception cref="ArgumentException">A timer of that name is still open.</exception>
    public static void StartTime(string eventName) => timer_Dic.Value.Add(eventName, World.Current.Clock.RealTime);

    public static void EndTime(string eventName)
    {
        if (!timer_Dic.Value.Remove(eventName, out float start))
            Log.Error("fireBase 时间 键名不存在");
        else if (isFirebaseInit.Value)
            LogTime(eventName, World.Current.Clock.RealTime - start);
    }

    /// <summary>Sent whether or not the service has reported ready.</summary>
    public static void LogTime(string eventName, float seconds) => Service.Send(eventName, TimeParameter, seconds);

    public void InitFirebase() => Service.CheckReadiness(status => World.Post(() =>
    {
        if (status == AnalyticsStatus.Available)
            isFirebaseInit.Value = true;
        else
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
    }));
}
