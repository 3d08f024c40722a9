/*
 * Measures drawing speed and prints the figures as one line of JSON. For each route a FrameTimer
 * listens to the game's ticks while a Player plays it, and fills a FrameTable shared by all
 * routes. Visits adds memory and tick figures when the run is whole, and the blur option replaces
 * everything else.
 */
using System.Diagnostics;
using System.Text.Json;
using Purrlour.Desktop;

namespace Purrlour.Playtest;

/// <summary>The <c>bench</c> verb: plays the routes in a real window and measures them. See docs/speed.md.</summary>
public static class Bench
{
    public const string Usage = "[ROUTE...] [--only TEXT] [--hurry] [--blur] [--visits]";

    private const double Megabyte = 1024 * 1024;

    public static bool Run(Arguments arguments)
    {
        // Only a failed play or a missing display becomes a false result; other exceptions pass to
        // the caller.
        try
        {
            Console.WriteLine(JsonSerializer.Serialize(Measure(arguments)));
            return true;
        }
        catch (Exception e) when (e is PlayFailure or NoDisplayException)
        {
            Console.Error.WriteLine(e.Message);
            return false;
        }
    }

    private static Dictionary<string, double> Measure(Arguments arguments)
    {
        using var window = new BenchWindow();
        using var reference = new ReferenceFrame(window.Window);
        if (arguments.Has("blur"))
            return SpriteBlur.Measure(window, reference);

        var frames = new FrameTable();
        bool isVisitsAlone = arguments.Has("visits");
        // Naming routes or scenes makes a partial run, which skips the visits; the visits option
        // overrides both and plays no route.
        bool isWhole = isVisitsAlone || (arguments.Words.Count == 0 && !arguments.Has("only"));
        IEnumerable<Route> routes = isVisitsAlone ? []
            : arguments.Words.Count > 0 ? arguments.Words.Select(Routes.Named) : Routes.Sights;
        foreach (Route route in routes)
        {
            using Playthrough game = window.NewGame();
            var player = new Player(game);
            // The timer subscribes to the game's events in its constructor, which keeps it alive
            // without a variable.
            _ = new FrameTimer(player, window, reference, frames) { Only = arguments.List("only"), Hurries = arguments.Has("hurry") };
            route.Play(player);
        }

        var figures = new Dictionary<string, double>();
        if (!isVisitsAlone)
        {
            frames.Print();
            figures["worstSceneRatio"] = frames.WorstSceneRatio;
            figures["worstFrameRatio"] = frames.WorstFrameRatio;
        }

        if (isWhole)
        {
            (double growth, double idleBytes) = Visits.TenInARow(window);
            figures["timesRealTime"] = Visits.TimesRealTime();
            figures["idleBytesPerTick"] = idleBytes;
            // The peak covers the whole process so far, including any routes played above.
            figures["peakMemoryMb"] = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
            figures["memoryGrowth"] = growth;
        }

        return figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3));
    }
}
