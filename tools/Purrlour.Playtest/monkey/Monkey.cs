namespace Purrlour.Playtest;

/// <summary>The <c>monkey</c> verb: many runs with random input in the way, each replayable from its seed.</summary>
public static class Monkey
{
    public const string Usage = "[--seed N] [--runs K]";

    public static bool Run(Arguments arguments) => Soak.Run(
        "monkey runs",
        first: arguments.Whole("seed") ?? 1,
        count: arguments.Whole("runs") ?? (arguments.Has("seed") ? 1 : 300),
        seed => MonkeyRun.Route.Run(seed));
}
