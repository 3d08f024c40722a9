namespace Purrlour.Engine;

/// <summary>File operations that survive a full disk and a pulled plug.</summary>
public static class Disk
{
    /// <summary>Whether an exception says that the file system refused, not that the caller is at fault.</summary>
    public static bool IsFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>Adds text to a file, making the file and its folder if need be.</summary>
    public static void Append(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, text);
    }

    /// <summary>Writes a file so that it is at every moment either the old one or the new one, whole.</summary>
    /// <param name="keepOldAs">Where the file that is replaced goes.</param>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes, string? keepOldAs = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        if (keepOldAs is not null && File.Exists(path))
            File.Replace(temporary, path, keepOldAs);
        else
            File.Move(temporary, path, overwrite: true);
    }
}
