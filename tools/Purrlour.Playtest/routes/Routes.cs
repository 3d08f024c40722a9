namespace Purrlour.Playtest;

/// <summary>Every route that the tool knows: the shell's, each cat's (see <see cref="CatRoute"/>), and the monkey's.</summary>
public static class Routes
{
    public static IReadOnlyList<Route> All { get; } =
    [
        new("shell", ShellRoute.Play),
        .. CatRoute.All.SelectMany(cat => cat.Routes()),
        MonkeyRun.Route,
    ];

    public static IReadOnlyList<Visit> Visits { get; } = [.. CatRoute.All.Select(cat => cat.Visit)];

    /// <summary>The routes that between them show every scene once: the shell's, and each cat's whole visit.</summary>
    public static IEnumerable<Route> Sights => [Named("shell"), .. CatRoute.All.Select(cat => Named(cat.Name))];

    public static Route Named(string? name) =>
        All.FirstOrDefault(route => route.Name == name)
        ?? throw new UsageException($"The routes are: {string.Join(", ", All.Select(route => route.Name))}");
}
