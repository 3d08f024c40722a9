using Purrlour.Desktop;
using Purrlour.Game;

try
{
    Art.GetReady();
    Fonts.OpenAhead();
    var content = new ContentStore(ContentFolder.Locate(), typeof(PurrlourGame).Assembly);
    using var host = new DesktopHost(content, DesktopPlatform.PlayerFolder, seed: Environment.TickCount);
    PurrlourGame.Start(host.World);
    host.Run();
    return 0;
}
catch (Exception e) when (e is NoDisplayException or ContentException or DirectoryNotFoundException)
{
    Console.Error.WriteLine($"Purrlour cannot start: {e.Message}");
    return 1;
}
