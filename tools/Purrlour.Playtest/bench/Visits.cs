using System.Diagnostics;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>What the cats' visits cost apart from their frames: time for their logic, and memory.</summary>
internal static class Visits
{
    private const int Count = 10, TicksPerSkimmedFrame = 30, RestSeconds = 8;

    /// <summary>Game time over the time that the ticks took, loading included, with nothing drawn or heard.</summary>
    public static double TimesRealTime()
    {
        using var game = new Playthrough { Content = BenchWindow.UnreadContent() };
        var player = new Player(game);
        player.LaunchToHall();

        (long start, var ticking) = (game.Ticks, new Stopwatch());
        game.Ticking += ticking.Start;
        game.Ticked += ticking.Stop;
        foreach (Visit visit in Routes.Visits)
            Play(player, visit);
        return (double)(game.Ticks - start) / Clock.TicksPerSecond / ticking.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Visits ten times in one launch, each cat in turn, drawing now and then, and then leaves the hall alone.
    /// </summary>
    public static (double Growth, double IdleBytesPerTick) TenInARow(BenchWindow window)
    {
        using Playthrough game = window.NewGame();
        var player = new Player(game);
        game.Ticked += () =>
        {
            if (game.Ticks % TicksPerSkimmedFrame == 0)
                window.Draw();
        };
        player.LaunchToHall();

        long[] resident = new long[Count];
        for (int i = 0; i < Count; i++)
        {
            Play(player, Routes.Visits[i % Routes.Visits.Count]);
            if (i is 0 or Count - 1)
                Rest(game.World, window);
            GC.Collect();
            resident[i] = Environment.WorkingSet;
        }

        Console.WriteLine($"\nresident after each visit, in MB: {string.Join(' ', resident.Select(bytes => bytes >> 20))}");
        long before = GC.GetTotalAllocatedBytes(precise: true);
        int ticks = Rest(game.World, window);
        return ((double)resident[^1] / resident[0], (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / ticks);
    }

    private static void Play(Player player, Visit visit)
    {
        CatCareBase controller = player.Visit(visit.Cat);
        player.PlayUntil("the end of the visit", () => !controller.IsAlive(), visit.Steps);
        bool ending = MyGlobal.Instance.showEndAnim;
        player.CloseLofiScene();
        if (ending)
            player.WatchEnding();
        else
            player.CloseGallery();
    }

    private static int Rest(World world, BenchWindow window)
    {
        const int Ticks = RestSeconds * Clock.TicksPerSecond;
        for (int i = 0; i < Ticks; i++)
        {
            world.Tick();
            window.Draw();
        }

        return Ticks;
    }
}
