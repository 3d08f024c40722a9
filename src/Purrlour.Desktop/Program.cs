using Purrlour.Desktop;
using Purrlour.Game;

Task[] readying = [Art.GetReady(), Fonts.OpenAhead()];
try
{
    var content = new ContentStore(ContentFolder.Locate(), typeof(PurrlourGame).Assembly);
    using var host = new DesktopHost(content, DesktopPlatform.PlayerFolder, seed: Environment.TickCount);
    PurrlourGame.Start(host.World);
    host.Run();
    return 0;
}
catch (Exception e) when (e is NoDisplayException or ContentException or DirectoryNotFoundException)
{
    Console.Error.WriteLine($"Purrlour cannot start: {e.Message}");

    // The native libraries are still being readied on other threads, and a process that leaves under them may crash.
    Task.WaitAll([.. readying.Select(static task => task.ContinueWith(static _ => { }, TaskScheduler.Default))], TimeSpan.FromSeconds(5));
    return 1;
}
