/*
 * Runs the game as a separate process inside a temporary folder, so that tests can watch it from
 * outside. The constructor lays out the folder and starts the game; Window waits for it to appear,
 * Close or Exit waits for it to end, and Dispose kills it and removes the folder. Window and Close
 * need a desktop.
 */
using System.Diagnostics;

namespace Purrlour.Desktop.Tests;

/// <summary>The real program, copied beside the given content and started with a data folder of its own.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrlour-game-").FullName;
    private readonly VirtualDesktop? desktop;
    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="prepare">Given the data folder before the game starts.</param>
    /// <param name="environment">Added to the game's environment.</param>
    public RunningGame(
        VirtualDesktop? desktop,
        string content,
        string audioDriver = "disk",
        Action<string>? prepare = null,
        params (string Name, string Value)[] environment)
    {
        this.desktop = desktop;
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(
            Path.Combine(folder, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "content"), content);
        Directory.CreateDirectory(DataFolder);
        prepare?.Invoke(DataFolder);

        var start = new ProcessStartInfo("dotnet", [Path.Combine(folder, "Purrlour.dll")])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = desktop?.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["XDG_DATA_HOME"] = Path.Combine(folder, "data"),
                ["SDL_AUDIO_DRIVER"] = audioDriver,
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = SoundFile,
            },
        };
        // Comes last, so a caller can also override the values above.
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        // Read from the start, since a full pipe would block the game on its next write.
        errors = process.StandardError.ReadToEndAsync();
    }

    public string DataFolder => Path.Combine(folder, "data", "Purrlour");

    public string SoundFile => Path.Combine(folder, "sound.raw");

    /// <summary>The text of the launch's log file.</summary>
    public string LogText =>
        File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(DataFolder, "logs"))));

    /// <summary>The window's id, once it is on the screen.</summary>
    public string Window => field ??= FindWindow();

    /// <summary>Closes the window as a player would.</summary>
    public (int Code, string Errors) Close()
    {
        desktop!.Do($"windowactivate --sync {Window} key alt+F4");
        return Exit();
    }

    public (int Code, string Errors) Exit()
    {
        Assert.True(process.WaitForExit(Eventually.Limit), "The game is still running.");
        return (process.ExitCode, errors.Result);
    }

    public void Dispose()
    {
        // Does nothing if the game has already ended. Waiting afterwards makes sure that it no
        // longer writes to the folder being deleted.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        // Removes the links to content and runtimes, not what they point to.
        Directory.Delete(folder, recursive: true);
    }

    private string FindWindow()
    {
        string id = "";
        // Also stops waiting when the game ends, so a crash at launch is reported with its error
        // output instead of running into the time limit.
        Eventually.True(() => process.HasExited || (id = desktop!.Do("search --onlyvisible --name ^Purrlour$")) != "");
        return id != "" ? id : throw new InvalidOperationException($"The game has ended: {errors.Result}");
    }
}
