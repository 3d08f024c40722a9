using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Purrlour.Engine;

/// <summary>Threads for work that no frame is waiting for, which give way to the game, the driver and the sound.</summary>
/// <remarks>
/// Without a graphics card the driver draws each frame on every core, and a frame is only as quick as its slowest core;
/// painting ahead at the same priority makes those frames wait. Here the work has the cores only while nothing else
/// wants them.
/// </remarks>
internal sealed partial class Background : TaskScheduler
{
    private const int LinuxLowestNice = 19;

    private readonly BlockingCollection<Task> queue = [];

    private Background(string name, int threads)
    {
        MaximumConcurrencyLevel = threads;
        for (int i = 0; i < threads; i++)
            new Thread(Serve) { Name = name, IsBackground = true, Priority = ThreadPriority.Lowest }.Start();
    }

    /// <summary>Threads for work that nobody waits for: one fewer than the cores, from two to six.</summary>
    public static Background Scheduler { get; } = new("Background", Math.Clamp(Environment.ProcessorCount - 1, 2, 6));

    public static TaskFactory Work { get; } = new(Scheduler);

    /// <summary>Background work that keeps to so many of the threads, so that the rest stay free for other work.</summary>
    public static TaskFactory AtMost(int threads) =>
        new(new ConcurrentExclusiveSchedulerPair(Scheduler, Math.Max(threads, 1)).ConcurrentScheduler);

    public override int MaximumConcurrencyLevel { get; }

    protected override void QueueTask(Task task) => queue.Add(task);

    // A thread that waits for such work does it itself, at its own priority, when no background thread has begun it.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        !taskWasPreviouslyQueued && TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();

    private void Serve()
    {
        LowerThisThread();
        foreach (Task task in queue.GetConsumingEnumerable())
            TryExecuteTask(task);
    }

    // The runtime's priorities change nothing on Linux, where a thread's own niceness does.
    private static void LowerThisThread()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = setpriority(0, gettid(), LinuxLowestNice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the work runs at the usual priority.
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int setpriority(int which, int who, int priority);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int gettid();
}
