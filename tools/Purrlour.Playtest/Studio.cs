namespace Purrlour.Playtest;

/// <summary>A world that holds one template with the engine's components only, so that no game logic runs.</summary>
internal sealed class Studio : IDisposable
{
    public Studio(ContentStore content, string address)
    {
        Template template = content.Load<Template>(address);
        World = new World(content, new HeadlessPlatform(Path.GetTempPath()));
        World.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                Errors.Add($"{address}: {entry.Message}");
        };
        Root = template.Instantiate(active: true, keep: type => type.Assembly == typeof(Component).Assembly);
    }

    public World World { get; }

    public Node Root { get; }

    public List<string> Errors { get; } = [];

    public void Dispose() => World.Dispose();
}
