namespace Purrlour.Game;

/// <summary>Whether an analytics service can be used, or why not.</summary>
public enum AnalyticsStatus { Available, Unavailable }

/// <summary>Where usage events go.</summary>
public interface IAnalyticsService
{
    /// <summary>The answer may come on any thread.</summary>
    void CheckReadiness(Action<AnalyticsStatus> answer);

    void Send(string name);

    void Send(string name, string parameter, double value);
}
