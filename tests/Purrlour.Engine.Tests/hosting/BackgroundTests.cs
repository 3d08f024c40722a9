namespace Purrlour.Engine.Tests;

public sealed class BackgroundTests
{
    [Fact]
    public async Task WorkThatNoFrameWaitsForRunsBelowTheGamesPriority()
    {
        (int niceness, ThreadPriority priority) = await Background.Work.StartNew(
            () => (OperatingSystem.IsLinux() ? NicenessOfThisThread() : 0, Thread.CurrentThread.Priority));

        if (OperatingSystem.IsLinux())
            Assert.Equal(19, niceness);
        else
            Assert.Equal(ThreadPriority.Lowest, priority);
    }

    // The nineteenth field of a thread's status; the name before it, in brackets, may hold spaces.
    private static int NicenessOfThisThread() =>
        int.Parse(File.ReadAllText("/proc/thread-self/stat").Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries)[16]);
}
