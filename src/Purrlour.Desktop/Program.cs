using Purrlour.Desktop;
using Purrlour.Game;

Task[] readying = [Art.GetReady(), Fonts.OpenAhead()];
try
{
    var content = new ContentStore(ContentFolder.Locate(), typeof(PurrlourGame).Assembly);
    using var host = new DesktopHost(content, DesktopPlatform.PlayerFolder, seed: Environment.TickCount);
    try
    {
        PurrlourGame.Start(host.World);
        host.Run();
    }
    catch (Exception e) when (e is not ContentException)
    {
        // Into the log file as well, which is all that a player without a terminal has to show.
        host.World.MakeCurrent();
        Log.Exception(e);
        return Stop($"Purrlour has stopped: {e.GetType().Name}: {e.Message}");
    }

    return host.World.Failure is { } damage ? Stop($"Purrlour cannot go on: {damage.Message}") : 0;
}
catch (Exception e) when (e is NoDisplayException or ContentException or DirectoryNotFoundException)
{
    return Stop($"Purrlour cannot start: {e.Message}");
}

int Stop(string why)
{
    Console.Error.WriteLine(why);

    // The native libraries are still being readied on other threads, and a process that leaves under them may crash.
    Task.WaitAll([.. readying.Select(static task => task.ContinueWith(static _ => { }, TaskScheduler.Default))], TimeSpan.FromSeconds(5));
    return 1;
}
