namespace Purrlour.Desktop.Tests;

/// <summary>A table of tests that need X11 and its tools.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb, openbox and xdotool.";
}
