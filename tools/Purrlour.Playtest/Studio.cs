namespace Purrlour.Playtest;

/// <summary>A world that holds one template with the engine's components only, so that no game logic runs.</summary>
internal sealed class Studio : IDisposable
{
    private readonly string address;
    private readonly List<string> messages = [];

    public Studio(ContentStore content, string address)
    {
        this.address = address;
        Template template = content.Load<Template>(address);
        World = new World(content, new HeadlessPlatform(Path.GetTempPath()));
        World.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                messages.Add(entry.Message);
        };
        Root = template.Instantiate(active: true, keep: type => type.Assembly == typeof(Component).Assembly);
    }

    public World World { get; }

    public Node Root { get; }

    /// <summary>The errors logged so far; one about a component is told at the template line that set it up.</summary>
    public List<string> Errors => [.. messages.Select(message => $"{Where(message)}: {message}")];

    public void Dispose() => World.Dispose();

    private string Where(string message) =>
        Root.Subtree().SelectMany(node => node.Components)
            .Where(component => component.Written is not null)
            .FirstOrDefault(component => message.StartsWith($"{component}:", StringComparison.Ordinal))
            ?.Written.ToString() ?? address;
}
