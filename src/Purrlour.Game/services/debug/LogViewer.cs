namespace Purrlour.Game;

/// <summary>Shows the latest log lines on the screen. From its creation on it listens, hidden or not.</summary>
public sealed class LogViewer : Component
{
    public const string ShowMessage = "doShow";

    private const int MostLines = 28, LongestLine = 120;

    private readonly Queue<string> lines = [];
    private bool isStale;

    /// <summary>What draws the lines. Once removed, only <see cref="ShowMessage"/> brings it back.</summary>
    public Label? Drawing => Node.Get<Label>();

    public void Receive(string message)
    {
        if (message != ShowMessage || Drawing is not null)
            return;

        Node.Add(new Label { Size = 24, Align = TextAlign.Start, VerticalAlign = VerticalAlign.Top });
        isStale = true;
    }

    protected override void OnCreate()
    {
        World.Logged += Keep;
        Receive(ShowMessage);
    }

    protected override void OnLateTick()
    {
        if (isStale)
            Drawing?.Text = string.Join('\n', lines);
        isStale = false;
    }

    protected override void OnDestroy() => World.Logged -= Keep;

    private void Keep(LogEntry entry)
    {
        string line = $"{World.Clock.RealTime:0.00}  {entry.Level}  {entry.Message.ReplaceLineEndings(" ")}";
        if (lines.Count == MostLines)
            lines.Dequeue();
        lines.Enqueue(line.Length > LongestLine ? line[..LongestLine] + "…" : line);
        isStale = true;
    }
}
