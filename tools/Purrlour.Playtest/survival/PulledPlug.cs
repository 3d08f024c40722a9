using System.Diagnostics;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Kills a process in the middle of saving, and looks at what it leaves.</summary>
public static class PulledPlug
{
    public const string SaverVerb = "keep-saving";

    /// <exception cref="PlayFailure">
    /// The save is neither the last one finished nor the one that was being written, or what was half written is
    /// still there after the next launch.
    /// </exception>
    public static void Try(int seed)
    {
        using var game = new Playthrough(seed);
        string[] command = [typeof(PulledPlug).Assembly.Location, SaverVerb, game.DataFolder];
        using Process saver = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
        string reports = saver.StandardOutput.ReadLine() ?? throw game.Failure("the saver did not start");
        Thread.Sleep(new Random(seed).Next(60));
        saver.Kill();
        reports += "\n" + saver.StandardOutput.ReadToEnd();
        saver.WaitForExit();
        int finished = int.Parse(reports.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);

        game.Launch(start: _ => { });
        SaveManager.MyDataInfo found = SaveManager.Instance.DataInfo;
        game.Tick();
        if (Directory.GetFiles(game.DataFolder, "*.tmp") is [var left, ..])
            throw game.Failure($"{Path.GetFileName(left)} was left behind");
        if (found.openGameTimes - finished is not (0 or 1) || found.lofiTimes != found.openGameTimes)
            throw game.Failure(
                $"save {finished} was finished, but {found.openGameTimes} and {found.lofiTimes} were read");
    }

    /// <summary>
    /// The victim: saves one numbered record after another, as the game does, and prints each number once it is written.
    /// </summary>
    public static bool KeepSaving(Arguments arguments)
    {
        const int Most = 100_000;
        using var world = new World(new ContentStore(new MemoryContent()), new HeadlessPlatform(arguments.Words[0]));
        SaveManager.MyDataInfo record = SaveManager.Instance.DataInfo;
        while (record.openGameTimes < Most)
        {
            record.lofiTimes = ++record.openGameTimes;
            SaveManager.Instance.SaveMyDataInfo();
            Disk.Settle();
            Console.WriteLine(record.openGameTimes);
        }

        return true;
    }
}
