namespace Purrlour.Engine;

/// <summary>File operations that survive a full disk and a pulled plug.</summary>
public static class Disk
{
    private const string LeftoverEnding = ".tmp";

    private static readonly Lock QueueGate = new();

    // The writes asked for away from the game's thread, one after another in the order asked: the last of them.
    private static Task queue = Task.CompletedTask;

    /// <summary>Whether an exception says that the file system refused, not that the caller is at fault.</summary>
    public static bool IsFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>Runs a write on another thread, after every write asked for so before it, so that the game never waits
    /// for the disk: written and flushed in the tick that asked for it, a save made that tick 1 to 2 ms longer. A write
    /// that the file system refuses is logged as <paramref name="refused"/> words it, in the world that asked for it, at
    /// its next tick.</summary>
    public static void Soon(Action write, Func<Exception, LogEntry> refused)
    {
        World? asking = World.CurrentOrNull;
        lock (QueueGate)
        {
            queue = queue.ContinueWith(
                _ => Run(write, refused, asking), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every write asked for so far has been done, or has failed.</summary>
    public static void Settle()
    {
        Task last;
        lock (QueueGate)
            last = queue;
        last.Wait();
    }

    /// <summary>Adds text to a file soon, making the file and its folder if need be.</summary>
    public static void AppendSoon(string path, string text, Func<Exception, LogEntry> refused) =>
        Soon(() => Append(path, text), refused);

    /// <summary>Adds text to a file, making the file and its folder if need be.</summary>
    public static void Append(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, text);
    }

    /// <summary>Writes a file so that it is at every moment either the old one or the new one, whole.</summary>
    /// <remarks>The bytes go first to a file of their own beside it, made new, so that nothing already there, a link
    /// least of all, is written through.</remarks>
    /// <param name="keepOldAs">Where the file that is replaced goes.</param>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes, string? keepOldAs = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = $"{path}.{Path.GetRandomFileName()}{LeftoverEnding}";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            if (keepOldAs is not null && File.Exists(path))
                File.Replace(temporary, path, keepOldAs);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (IsFailure(e))
        {
            // What the file system refused to finish it will most likely let go of; if not, the next launch does.
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (IsFailure(again))
            {
            }

            throw;
        }
    }

    /// <summary>Whether anything is at a path, a link that leads nowhere included.</summary>
    public static bool IsThere(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Removes the files that writes of <paramref name="path"/> left when they were cut off.</summary>
    public static void RemoveLeftovers(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
            return;

        string name = Path.GetFileName(path);
        IEnumerable<string> leftovers = Directory.EnumerateFileSystemEntries(folder, $"{name}.*{LeftoverEnding}");
        foreach (string leftover in leftovers.Append(path + LeftoverEnding).Where(IsThere))
        {
            // A link is removed itself, never what it leads to.
            if (!Directory.Exists(leftover) || new DirectoryInfo(leftover).LinkTarget is not null)
                File.Delete(leftover);
        }
    }

    private static void Run(Action write, Func<Exception, LogEntry> refused, World? asking)
    {
        LogEntry? trouble = null;
        try
        {
            write();
        }
        catch (Exception e) when (IsFailure(e))
        {
            trouble = refused(e);
        }
        catch (Exception e)
        {
            trouble = new LogEntry(LogLevel.Exception, $"{e.GetType().Name}: {e.Message}", e.StackTrace ?? "");
        }

        if (trouble is not { } entry)
            return;
        if (asking is null)
            Log.Write(entry);
        else
            asking.Post(() => Log.Write(entry));
    }
}
