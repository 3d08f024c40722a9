/*
 * Runs the game on a virtual X desktop, works its pointer, window and keys with xdotool commands,
 * and judges it by single pixels, exit code, error output, sound file and log. Tests that show the
 * fixture on a display begin with MoveToCorner, which waits for the first picture and puts the
 * window at 0,0, so that window and desktop coordinates agree. The game answers in its own time,
 * so the effect of an action is polled with Eventually; a plain Assert follows a state already
 * reached. The game is declared after the desktop, so it is disposed first.
 */
namespace Purrlour.Desktop.Tests;

/// <summary>The real program in a real window, 1280 by 720 at first, showing the fixture's plain plates.</summary>
public sealed class WindowTests
{
    private const string Black = "000000", White = "FFFFFF", Red = "FF0000";
    private const string Green = "00FF00", Blue = "0000FF", Yellow = "FFFF00";
    /// <summary>
    /// Goes after a mousemove in the same command: 0.1 s for the move to arrive, then the button is
    /// held for 0.2 s so that press and release come apart.
    /// </summary>
    private const string Click = "sleep 0.1 mousedown 1 sleep 0.2 mouseup 1";

    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "fixture");

    [LinuxFact]
    public void ThePointerClicksDragsAndScrolls()
    {
        using var desktop = new VirtualDesktop();
        using var game = new RunningGame(desktop, Fixture);
        MoveToCorner(desktop, game);

        // The plate at 173,93 answers by turning the spot 200 pixels below it red. The right click
        // goes first and must not keep the left one from working.
        desktop.Do("mousemove 173 93 click 3 click 1");
        Eventually.Equal(Red, () => desktop.ColorAt(173, 293));

        Assert.Equal(Blue, desktop.ColorAt(973, 600));
        desktop.Do("mousemove 973 500 mousedown 1 mousemove 973 300");
        Eventually.Equal(Yellow, () => desktop.ColorAt(973, 600));
        desktop.Do("mouseup 1");
        // Each poll turns the wheel one more notch up before it looks, so the number of notches
        // needed does not matter. Do has to return an empty string, or the sum could not equal the
        // colour.
        Eventually.Equal(Blue, () => desktop.Do("click 4") + desktop.ColorAt(973, 600));

        // A FileInfo keeps the state it first read, so each poll makes a new one.
        Eventually.True(() => new FileInfo(game.SoundFile) is { Exists: true, Length: > 0 });
        (int code, string errors) = game.Close();
        Assert.Equal(0, code);
        Assert.DoesNotContain("There is no", errors);
    }

    [LinuxFact]
    public void AResizedWindowIsLetterboxedAndMinimisingLiftsThePointer()
    {
        using var desktop = new VirtualDesktop();
        using var game = new RunningGame(desktop, Fixture);
        MoveToCorner(desktop, game);

        // In 960 by 940 the picture is 960 by 540, which leaves (940 - 540) / 2 = 200 black rows
        // above and below. A point x,y of the first window is now at 0.75x, 0.75y + 200: 173,93
        // becomes 130,270 and 973,600 becomes 730,650.
        desktop.Do($"windowsize {game.Window} 960 940");
        Eventually.Equal((Black, Green, Green, Black), () => (Edge(199), Edge(200), Edge(739), Edge(740)));

        // Were the pointer still held, it would drag the list up on its way to the plate.
        desktop.Do($"mousemove 730 650 mousedown 1 windowminimize --sync {game.Window} mouseup 1");
        // The button went up while the window was minimised, so the game has to lift the pointer
        // by itself. Blue still at 730,650 shows that the list has not moved.
        desktop.Do($"windowactivate --sync {game.Window} mousemove 130 270 {Click}");
        Eventually.Equal(Red, () => desktop.ColorAt(130, 420));
        Assert.Equal(Blue, desktop.ColorAt(730, 650));

        string Edge(int y) => desktop.ColorAt(480, y);
    }

    [LinuxFact]
    public void ThePointerWorksOnAfterTheWindowChangesUnderADrag()
    {
        using var desktop = new VirtualDesktop();
        using var game = new RunningGame(desktop, Fixture);
        MoveToCorner(desktop, game);

        // The button stays down from here through the resize and the change to full screen.
        desktop.Do($"mousemove 973 500 mousedown 1 mousemove 973 480 windowsize {game.Window} 960 940");
        Eventually.Equal((Black, Green), () => (desktop.ColorAt(480, 199), desktop.ColorAt(480, 200)));
        // A window 960 wide at 0,0 does not reach the right edge of the desktop, so green there
        // shows that full screen has come.
        desktop.Do("key F11");
        Eventually.Equal(Green, () => desktop.ColorAt(VirtualDesktop.Width - 5, VirtualDesktop.Height / 2));
        desktop.Do("mouseup 1");

        // The full-screen picture is 1.25 times the first one with 50 rows above it: 173,93 comes
        // to about 217,167, and the answering spot at 293 to about 417.
        desktop.Do($"mousemove 217 167 {Click}");
        Eventually.Equal(Red, () => desktop.ColorAt(217, 417));
        (int code, string errors) = game.Close();
        Assert.Equal(0, code);
        Assert.DoesNotContain("Exception", errors);
    }

    [LinuxFact]
    public void WithoutOpenGlOrAudioItPlaysAllTheSame()
    {
        // The X server itself runs without GLX here, so the game finds neither OpenGL nor sound,
        // must say both, and still has to end with code 0.
        using var desktop = new VirtualDesktop("-extension", "GLX");
        using var game = new RunningGame(desktop, Fixture, audioDriver: "none");
        MoveToCorner(desktop, game);

        desktop.Do($"mousemove 173 93 {Click}");
        Eventually.Equal(Red, () => desktop.ColorAt(173, 293));
        desktop.Do($"windowsize {game.Window} 960 940");
        Eventually.Equal(Red, () => desktop.ColorAt(130, 420));

        (int code, string errors) = game.Close();
        Assert.Equal(0, code);
        Assert.Contains("There is no OpenGL", errors);
        Assert.Contains("There is no audio device", errors);
    }

    /// <summary>
    /// The server does offer GLX here and the client side fails: a Gallium driver or a driver
    /// folder that does not exist, or indirect rendering forced on.
    /// </summary>
    [LinuxTheory]
    [InlineData("GALLIUM_DRIVER", "nonexistent")]
    [InlineData("LIBGL_DRIVERS_PATH", "/nonexistent")]
    [InlineData("LIBGL_ALWAYS_INDIRECT", "1")]
    public void WithABrokenOpenGlDriverItDrawsWithoutIt(string setting, string value)
    {
        using var desktop = new VirtualDesktop();
        using var game = new RunningGame(desktop, Fixture, environment: (setting, value));
        MoveToCorner(desktop, game);

        desktop.Do($"mousemove 173 93 {Click}");
        Eventually.Equal(Red, () => desktop.ColorAt(173, 293));

        (int code, string errors) = game.Close();
        Assert.Equal(0, code);
        Assert.Contains("There is no OpenGL", errors);
    }

    [LinuxFact]
    public void DamagedContentEndsTheGameAtOnceWithOnePlainLineThatIsAlsoInTheLog()
    {
        DirectoryInfo content = Directory.CreateTempSubdirectory("purrlour-content-");
        try
        {
            // The file is cut in a copy, because other tests run the game on the real content.
            CopyFolder(ContentFolder.Locate().Root, content.FullName);
            string language = Path.Combine(content.FullName, "general/config/binary/langs/en-lang.json");
            File.WriteAllText(language, File.ReadAllText(language)[..300]);
            // Declared inside the try, so that both are disposed before the finally block deletes
            // the folder the game reads.
            using var desktop = new VirtualDesktop();
            using var game = new RunningGame(desktop, content.FullName, audioDriver: "dummy");

            (int code, string errors) = game.Exit();

            Assert.Equal(1, code);
            Assert.Matches("^Purrlour cannot go on: general/config/binary/langs/en-lang.json:7: ", Assert.Single(
                errors.TrimEnd().Split('\n')));
            Assert.Contains("【Exception】ContentException: general/config/binary/langs/en-lang.json:7",
                game.LogText);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    [LinuxFact]
    public void ASaveThatWouldNeverEndIsSetAsideAndTheLogFileSaysSo()
    {
        using var desktop = new VirtualDesktop();
        using var game = new RunningGame(
            desktop,
            ContentFolder.Locate().Root,
            prepare: data => File.CreateSymbolicLink(Path.Combine(data, "save.json"), "/dev/zero"));

        // Wait for a drawn picture, so that the game is past its start before it is closed.
        Eventually.True(() => desktop.ColorAt(5, 500) != Black);
        Assert.Equal(0, game.Close().Code);
        Assert.Contains("save.json is damaged and is moved aside", game.LogText);
        string aside = Path.Combine(game.DataFolder, "save.json.damaged-1");
        // The link itself is moved and not what it leads to, so the file set aside still points to
        // /dev/zero while save.json is a new file that counts one start.
        Assert.Equal("/dev/zero", File.ResolveLinkTarget(aside, returnFinalTarget: false)?.FullName);
        Assert.Contains("\"openGameTimes\": 1", File.ReadAllText(Path.Combine(game.DataFolder, "save.json")));
    }

    [LinuxFact]
    public void WithoutADisplayItSaysSoInOneLineAndFails()
    {
        using var game = new RunningGame(desktop: null, Fixture);

        (int code, string errors) = game.Exit();

        Assert.Equal(1, code);
        Assert.Contains("no display", Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [LinuxFact]
    public void TheGameItselfFillsTheScreenPlaysMusicAndKeepsALog()
    {
        using var desktop = new VirtualDesktop();
        using var game = new RunningGame(desktop, ContentFolder.Locate().Root);

        // Paint at both side edges with black at the top middle means that the picture spans the
        // full width below a band.
        Eventually.True(() => desktop.ColorAt(5, 500) != Black
            && desktop.ColorAt(VirtualDesktop.Width - 5, 500) != Black);
        Assert.Equal(Black, desktop.ColorAt(800, 25));
        // Length alone would pass for silence, so a byte other than zero is awaited.
        Eventually.True(
            () => File.Exists(game.SoundFile) && File.ReadAllBytes(game.SoundFile).ContainsAnyExcept((byte)0));

        Assert.Equal(0, game.Close().Code);
        string log = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, "logs"))));
        Assert.DoesNotContain("【Exception】", log);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first, since File.Copy makes none. It does not overwrite either, so the
        // target must not hold these files yet.
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    private static void MoveToCorner(VirtualDesktop desktop, RunningGame game)
    {
        // The window's place is not known yet, but it covers the middle of the desktop, so green
        // there means that the first picture is up. White at 173,93 with green at 0,0 then proves
        // the move.
        Eventually.Equal(Green, () => desktop.ColorAt(VirtualDesktop.Width / 2, VirtualDesktop.Height / 2));
        desktop.Do($"windowmove --sync {game.Window} 0 0");
        Eventually.Equal((White, Green), () => (desktop.ColorAt(173, 93), desktop.ColorAt(0, 0)));
    }
}
