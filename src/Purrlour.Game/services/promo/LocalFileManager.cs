/*
 * Keeps one CachedFile per link, so that requests for the same icon share one download. Get and
 * Add both call DoInit first, which puts the entries of the index in place before any new ones. A
 * CachedFile calls Add once its download has been decoded, and that rewrites the whole index.
 */
namespace Purrlour.Game.VuvoFMK;

/// <summary>The cache of promotion icons, which an index file carries from one launch to the next.</summary>
public sealed class LocalFileManager
{
    public const string FILE = "promos/data.dat";
    public const string CACHE_DIR = "promos/icons/";

    /// <summary>
    /// A SHA-1 digest has 20 bytes, written by CachedFile as two hex digits each.
    /// </summary>
    private const int DigestLength = 40;

    private static readonly WorldLocal<LocalFileManager> instance = new(() => new LocalFileManager());

    private readonly Dictionary<string, CachedFile> cachedFiles = [];
    private readonly string file = Path.Combine(World.Current.Platform.DataFolder, FILE);
    private bool inited;

    public static LocalFileManager Instance => instance.Value;

    public void DoInit()
    {
        if (inited)
            return;

        // Set before reading, so a failed read is not repeated; the entries read up to then stay.
        inited = true;
        try
        {
            if (File.Exists(file))
                ReadIndex();
        }
        catch (Exception e) when (e is FormatException || Disk.IsFailure(e))
        {
            Log.Warning($"The rest of {file} is dropped: {e.Message}");
        }
    }

    public CachedFile Get(string link)
    {
        DoInit();
        return cachedFiles.GetValueOrDefault(link) ?? (cachedFiles[link] = new CachedFile(link));
    }

    public void Add(CachedFile cached)
    {
        DoInit();
        cachedFiles[cached.remote] = cached;

        using var index = new MemoryStream();
        using var writer = new BinaryWriter(index);
        // Leaves out icons not yet decoded. ReadIndex expects the same order, local before remote.
        foreach (CachedFile entry in cachedFiles.Values.Where(entry => entry.state == IconState.READY))
        {
            writer.Write(entry.local);
            writer.Write(entry.remote);
        }

        Disk.WriteWhole(file, index.ToArray());
    }

    private void ReadIndex()
    {
        using var index = new BinaryReader(File.OpenRead(file));
        while (index.BaseStream.Position < index.BaseStream.Length)
        {
            string local = index.ReadString(), remote = index.ReadString();
            // Any name but a digest could lead out of the cache's folder.
            if (local.Length != DigestLength || !local.All(char.IsAsciiHexDigit))
                continue;

            var entry = new CachedFile(remote, local);
            // A picture that does not decode is left out, so Get later makes a fresh entry that
            // can download it again.
            if (entry.LoadPicture())
                cachedFiles[remote] = entry;
        }
    }
}
