using System.Text.Json;
using System.Text.Json.Nodes;

namespace Purrlour.Engine;

/// <summary>Typed records under string keys, in one readable file. Trouble with it is logged, never thrown.</summary>
/// <remarks>
/// Beside the file lie its last good version (<c>.bak</c>) and every damaged version met so far (<c>.damaged-N</c>).
/// </remarks>
public sealed class SaveFile
{
    public const string DefaultName = "save.json";

    private readonly string path;
    private readonly string backupPath;
    private readonly RecordFormat format;
    private readonly JsonObject records;

    // Damaged files that could not be moved aside yet. Nothing is written while one is in the way.
    private readonly List<string> damaged = [];

    // The file as it was found, until a copy of it has been kept.
    private byte[]? found;

    // Whatever moves, copies or writes the files holds this, for a write asked for soon goes on beside the game.
    private readonly Lock files = new();

    // The newest commit asked for soon that is not yet being written, if any: a commit that finds one takes its place.
    private readonly Lock waitingGate = new();
    private byte[]? waiting;

    public SaveFile(string path, RecordFormat format)
    {
        this.path = path;
        this.format = format;
        backupPath = path + ".bak";
        records = Open(path) ?? Open(backupPath) ?? [];
        Try("move a damaged file aside", MoveDamagedAside);
    }

    public bool Contains(string key) => records[key] is not null;

    /// <summary>A new copy of the record under a key, as far as it is sound; null if there is none.</summary>
    public T? Read<T>(string key) where T : class
    {
        if (records[key] is not { } json)
            return null;

        var reader = new RecordReader(format);
        var record = (T?)reader.Read(json, typeof(T), key);
        if (reader.Faults.Count + reader.Missing.Count > 0)
        {
            Log.Warning($"{path}: {string.Join("; ", reader.Faults.Concat(reader.Missing))}");
            Try("keep a copy of the damaged file", KeepCopy);
        }

        return record;
    }

    /// <summary>Stores a record and writes the file. False if it could not be written.</summary>
    public bool Write<T>(string key, T record) where T : class
    {
        Set(key, record);
        return Commit();
    }

    /// <summary>Stores a record as it is now, for the next <see cref="Commit"/>.</summary>
    public void Set<T>(string key, T record) where T : class =>
        records[key] = new RecordWriter(format).Write(record, typeof(T));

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
        return Try("save", () => WriteWhole(SaveText.ToBytes(records)));
    }

    /// <summary>Writes all changes as one soon, on another thread, so that the caller never waits for the disk; see
    /// <see cref="Disk.Settle"/>. If that fails, it is logged at the next tick, and the changes stay in memory and go out
    /// with the next commit.</summary>
    public void CommitSoon()
    {
        byte[] bytes = SaveText.ToBytes(records);
        lock (waitingGate)
        {
            bool isAsked = waiting is not null;
            waiting = bytes;
            if (isAsked)
                return;
        }

        Disk.Soon(WriteWaiting, e => new LogEntry(LogLevel.Error, $"{path}: could not save: {e.Message}"));
    }

    private void WriteWaiting()
    {
        byte[] bytes;
        lock (waitingGate)
            (bytes, waiting) = (waiting!, null);
        WriteWhole(bytes);
    }

    private void WriteWhole(byte[] bytes)
    {
        lock (files)
        {
            MoveDamagedAside();
            Disk.WriteWhole(path, bytes, keepOldAs: backupPath);
        }
    }

    private JsonObject? Open(string file)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            byte[] bytes = File.ReadAllBytes(file);
            using var text = new StreamReader(new MemoryStream(bytes));
            JsonObject opened = SaveText.Parse(text.ReadToEnd());
            found = bytes;
            return opened;
        }
        catch (Exception e) when (e is JsonException || Disk.IsFailure(e))
        {
            Log.Error($"{file} is damaged and is moved aside: {e.Message}");
            damaged.Add(file);
            return null;
        }
    }

    private void MoveDamagedAside()
    {
        for (; damaged.Count > 0; damaged.RemoveAt(0))
        {
            if (File.Exists(damaged[0]))
                File.Move(damaged[0], UnusedName());
        }
    }

    private void KeepCopy()
    {
        lock (files)
        {
            if (found is not null)
                File.WriteAllBytes(UnusedName(), found);
            found = null;
        }
    }

    private string UnusedName() =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));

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
