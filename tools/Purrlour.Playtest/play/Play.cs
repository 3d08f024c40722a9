/*
 * Plays a route once without shots, prints each chapter's start and length in seconds and, given a
 * folder, plays it again from the same seed to take the shots. The first run's chapters and clips
 * tell the second what to shoot. The verb succeeds only if the first run met no PlayFailure.
 */
namespace Purrlour.Playtest;

/// <summary>The <c>play</c> verb: runs a route and tells how long each step took.</summary>
public static class Play
{
    public const string Usage = "ROUTE [--seed N] [--shots DIR] [--only TEXT]";

    public static bool Run(Arguments arguments)
    {
        Route route = Routes.Named(arguments.Words.FirstOrDefault());
        int seed = arguments.Whole("seed") ?? 1;
        string? folder = arguments.Text("shots");

        using var game = new Playthrough(seed);
        var player = new Player(game);
        ClipLog? clips = folder is null ? null : new ClipLog(game);
        PlayFailure? failure = Attempt(route, player);
        foreach (Chapter chapter in player.Chapters)
            Console.WriteLine(
                $"{(float)chapter.Start / Clock.TicksPerSecond,7:0.0} s {chapter.Seconds,6:0.0} s  {chapter.Name}");

        if (folder is not null)
        {
            // A chapter's middle is known only at its end, so the shots come from an exact replay.
            string[] only = arguments.List("only");
            IEnumerable<Chapter> wanted = player.Chapters.Concat(clips!.Chapters)
                .Where(chapter => only.Length == 0 || only.Any(chapter.Name.Contains));
            using var replay = new Playthrough(seed);
            // A failed run adds a chapter of no length at the tick where it stopped, after the
            // filter, so that --only cannot drop it.
            using var shots =
                new Shots(replay, failure is null ? wanted : wanted.Append(new Chapter("failure", game.Ticks)), folder);
            Attempt(route, new Player(replay));
        }

        Console.WriteLine(
            failure?.Message ?? $"{route.Name} was played to its end in {game.Ticks / Clock.TicksPerSecond} s");
        return failure is null;
    }

    /// <summary>
    /// Turns only a PlayFailure into a result, so that the chapters played before it can still be
    /// printed; other exceptions pass through.
    /// </summary>
    private static PlayFailure? Attempt(Route route, Player player)
    {
        try
        {
            route.Play(player);
            return null;
        }
        catch (PlayFailure failure)
        {
            return failure;
        }
    }
}
