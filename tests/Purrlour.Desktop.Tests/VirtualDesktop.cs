using System.Buffers.Binary;
using System.Diagnostics;

namespace Purrlour.Desktop.Tests;

/// <summary>An X server of the test's own, with a window manager, a pointer and a screen that can be read.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1600, Height = 1000;

    private readonly string folder = Directory.CreateTempSubdirectory("purrlour-x-").FullName;
    private readonly Process server, manager;

    public VirtualDesktop(params string[] options)
    {
        string[] screen = ["-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder];
        server = Start("Xvfb", ["-displayfd", "1", "-noreset", .. screen, .. options]);
        Display = $":{server.StandardOutput.ReadLine()}";
        string settings = Path.Combine(AppContext.BaseDirectory, "openbox.xml");
        manager = Start("openbox", ["--sm-disable", "--config-file", settings, "--startup", "echo started"]);
        manager.StandardOutput.ReadLine();
    }

    public string? Display { get; }

    /// <summary>Runs a line of xdotool commands and returns what they print.</summary>
    public string Do(string commands)
    {
        using Process xdotool = Start("xdotool", commands.Split(' '));
        return xdotool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The colour at a point of the screen, as RRGGBB.</summary>
    public string ColorAt(int x, int y)
    {
        // An XWD file: a header, a palette of 12 bytes an entry, then rows of blue, green, red and padding.
        using var screen = File.OpenHandle(Path.Combine(folder, "Xvfb_screen0"), share: FileShare.ReadWrite);
        byte[] header = new byte[100], pixel = new byte[3];
        RandomAccess.Read(screen, header, 0);
        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(offset));
        RandomAccess.Read(screen, pixel, Field(0) + Field(76) * 12 + y * Field(48) + x * 4);
        return Convert.ToHexString([pixel[2], pixel[1], pixel[0]]);
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        Start("sh", ["-c", $"kill {manager.Id} {server.Id}"]).Dispose();
        server.WaitForExit();
        manager.Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private Process Start(string program, string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = Display, ["HOME"] = folder },
    })!;
}
