using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Purrlour.Game;

/// <summary>Appends each event as a line of JSON to a file of the player's. Nothing leaves the machine.</summary>
public sealed class LocalAnalytics(string dataFolder) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonSerializerOptions Readable =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void CheckReadiness(Action<AnalyticsStatus> answer) => answer(AnalyticsStatus.Available);

    public void Send(string name) => Append(new JsonObject { ["name"] = name });

    public void Send(string name, string parameter, double value) =>
        Append(new JsonObject { ["name"] = name, [parameter] = value });

    // Written on another thread, in order, for an event is often sent in the tick that a scene changes.
    private void Append(JsonObject line) => Disk.AppendSoon(
        Path.Combine(dataFolder, FileName), line.ToJsonString(Readable) + "\n", e => new LogEntry(LogLevel.Warning, $"An analytics event was lost: {e.Message}"));
}
