using System.Text.Json;

namespace Purrlour.Engine;

/// <summary>Typed records under string keys, in one readable file. Trouble with it is logged, never thrown.</summary>
/// <remarks>
/// Beside the file lie its last good version (<c>.bak</c>) and every damaged version met so far (<c>.damaged-N</c>).
/// A record that is not changed, under a key that the game knows or not, is written back byte for byte as it was read.
/// </remarks>
public sealed class SaveFile
{
    public const string DefaultName = "save.json";

    /// <summary>A save far larger than any the game writes, which is damaged and set aside unread.</summary>
    public const long MostBytes = 64L << 20;

    private readonly string path;
    private readonly string backupPath;
    private readonly RecordFormat format;

    // Each record as the bytes of its JSON, which never change once stored, so a commit soon takes them as they stand.
    private readonly OrderedDictionary<string, ReadOnlyMemory<byte>> records;

    // Damaged files that could not be moved aside yet. Nothing is written while one is in the way.
    private readonly List<string> damaged = [];

    // The file as it was found, until a copy of it has been kept.
    private byte[]? found;

    // Whatever moves, copies or writes the files holds this, for a write asked for soon goes on beside the game.
    private readonly Lock files = new();

    // The newest commit asked for soon that is not yet being written, if any: a commit that finds one takes its place.
    private readonly Lock waitingGate = new();
    private KeyValuePair<string, ReadOnlyMemory<byte>>[]? waiting;

    public SaveFile(string path, RecordFormat format)
    {
        this.path = path;
        this.format = format;
        backupPath = path + ".bak";
        records = Open(path) ?? Open(backupPath) ?? [];
        Try("move a damaged file aside", MoveDamagedAside);
        Try("remove what an interrupted save left", () => Disk.RemoveLeftovers(path));
    }

    public bool Contains(string key) => records.ContainsKey(key);

    /// <summary>A new copy of the record under a key, as far as it is sound; null if there is none.</summary>
    public T? Read<T>(string key) where T : class
    {
        if (!records.TryGetValue(key, out ReadOnlyMemory<byte> bytes))
            return null;

        var reader = new RecordReader(format);
        using var json = JsonDocument.Parse(bytes, SaveText.Reading);
        var record = (T?)reader.Read(json.RootElement, typeof(T), key);
        if (reader.Faults.Count + reader.Missing.Count > 0)
            Damaged(string.Join("; ", reader.Faults.Concat(reader.Missing)));
        return record;
    }

    /// <summary>Logs what is wrong with the file, which is read on from what is sound, and keeps a copy of it as it was
    /// found.</summary>
    public void Damaged(string fault)
    {
        Log.Warning($"{path}: {fault}");
        Try("keep a copy of the damaged file", KeepCopy);
    }

    /// <summary>Stores a record and writes the file. False if it could not be written.</summary>
    public bool Write<T>(string key, T record) where T : class
    {
        Set(key, record);
        return Commit();
    }

    /// <summary>Stores a record as it is now, for the next <see cref="Commit"/>.</summary>
    public void Set<T>(string key, T record) where T : class =>
        records[key] = SaveText.ToBytes(new RecordWriter(format).Write(record, typeof(T)));

    /// <summary>Drops a record, for the next <see cref="Commit"/>.</summary>
    public void Remove(string key) => records.Remove(key);

    /// <summary>Stores a record and has the file written soon, on another thread, as <see cref="CommitSoon"/> does.</summary>
    public void WriteSoon<T>(string key, T record) where T : class
    {
        Set(key, record);
        CommitSoon();
    }

    /// <summary>Writes all changes as one, after the commits asked for soon. If that fails they stay in memory and go
    /// out with the next.</summary>
    public bool Commit()
    {
        Disk.Settle();
        return Try("save", () => WriteWhole([.. records]));
    }

    /// <summary>Writes all changes as one soon, on another thread, so that the caller waits neither for the disk nor
    /// for the file to be put together; see <see cref="Disk.Settle"/>. If that fails, it is logged at the next tick,
    /// and the changes stay in memory and go out with the next commit.</summary>
    public void CommitSoon()
    {
        KeyValuePair<string, ReadOnlyMemory<byte>>[] now = [.. records];
        lock (waitingGate)
        {
            bool isAsked = waiting is not null;
            waiting = now;
            if (isAsked)
                return;
        }

        Disk.Soon(WriteWaiting, e => new LogEntry(LogLevel.Error, $"{path}: could not save: {e.Message}"));
    }

    private void WriteWaiting()
    {
        KeyValuePair<string, ReadOnlyMemory<byte>>[] now;
        lock (waitingGate)
            (now, waiting) = (waiting!, null);
        WriteWhole(now);
    }

    private void WriteWhole(KeyValuePair<string, ReadOnlyMemory<byte>>[] now)
    {
        byte[] bytes = SaveText.ToBytes(now);
        lock (files)
        {
            MoveDamagedAside();
            Disk.WriteWhole(path, bytes, keepOldAs: backupPath);
        }
    }

    private OrderedDictionary<string, ReadOnlyMemory<byte>>? Open(string file)
    {
        if (!Disk.IsThere(file))
            return null;

        List<string> faults = [];
        try
        {
            byte[] bytes = ReadSound(file);
            OrderedDictionary<string, ReadOnlyMemory<byte>> opened = SaveText.Parse(bytes, faults);
            found = bytes;
            if (faults.Count > 0)
                Damaged(string.Join("; ", faults));
            return opened;
        }
        catch (Exception e) when (e is JsonException || Disk.IsFailure(e))
        {
            Log.Error($"{file} is damaged and is moved aside: {e.Message}");
            damaged.Add(file);
            return null;
        }
    }

    /// <summary>The bytes of a file that may be a save: a plain file, and none far larger than any save.</summary>
    /// <exception cref="IOException">It is none.</exception>
    private static byte[] ReadSound(string file)
    {
        // What a link leads to is what would be read; nothing is opened before it is known to be a plain file, since
        // opening a pipe waits for a writer, and a device may never end.
        FileSystemInfo target = new FileInfo(file) is { LinkTarget: not null } link
            ? link.ResolveLinkTarget(returnFinalTarget: true) ?? link
            : new FileInfo(file);
        if (target is not FileInfo { Exists: true, Length: > 0 and var length })
            throw new IOException("it is empty, or not a file");
        if (length > MostBytes)
            throw new IOException($"it is {length} bytes long, far more than any save");

        // It may yet have grown since.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        byte[] bytes = new byte[length];
        stream.ReadExactly(bytes);
        return stream.ReadByte() < 0 ? bytes : throw new IOException("it grew while it was read");
    }

    private void MoveDamagedAside()
    {
        for (; damaged.Count > 0; damaged.RemoveAt(0))
        {
            string file = damaged[0];
            if (Directory.Exists(file) && new DirectoryInfo(file).LinkTarget is null)
                Directory.Move(file, UnusedName());
            else if (Disk.IsThere(file))
                File.Move(file, UnusedName());
        }
    }

    private void KeepCopy()
    {
        lock (files)
        {
            if (found is not null)
            {
                using var copy = new FileStream(UnusedName(), FileMode.CreateNew, FileAccess.Write);
                copy.Write(found);
            }

            found = null;
        }
    }

    private string UnusedName() => Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}")
        .First(name => !Disk.IsThere(name));

    private bool Try(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (Disk.IsFailure(e))
        {
            Log.Error($"{path}: could not {what}: {e.Message}");
            return false;
        }
    }
}
