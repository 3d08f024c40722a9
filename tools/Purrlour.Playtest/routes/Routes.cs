namespace Purrlour.Playtest;

/// <summary>Every route that the tool knows. A new cat adds its own here.</summary>
public static class Routes
{
    public static IReadOnlyList<Route> All { get; } =
    [
        new("shell", ShellRoute.Play),
        new("gardener", GardenerRoute.Play),
        new("gardener-skip", GardenerRoute.PlaySkipping),
        MonkeyRun.Route,
    ];

    public static IReadOnlyList<Visit> Visits { get; } = [GardenerRoute.Visit];

    /// <summary>The routes that between them show every scene once.</summary>
    public static IEnumerable<Route> Sights => [Named("shell"), Named("gardener")];

    public static Route Named(string? name) =>
        All.FirstOrDefault(route => route.Name == name)
        ?? throw new UsageException($"The routes are: {string.Join(", ", All.Select(route => route.Name))}");
}
