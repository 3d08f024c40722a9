/*
 * Starts an item at once while fewer than three are loading and queues it otherwise. Each item
 * must raise OnLoaded when it ends, since that alone frees its place and starts the next.
 */
namespace Purrlour.Game.VuvoFMK;

/// <summary>Runs a few downloads at a time; the others wait in the order in which they came.</summary>
public sealed class DownloadManager
{
    public const int MAX_THREADS = 3;

    private static readonly WorldLocal<DownloadManager> instance = new(() => new DownloadManager());

    private readonly List<LoadableItem> loading = [];
    private readonly Queue<LoadableItem> queue = [];

    public static DownloadManager Instance => instance.Value;

    public void Add(LoadableItem item)
    {
        if (loading.Count >= MAX_THREADS)
        {
            queue.Enqueue(item);
            return;
        }

        loading.Add(item);
        item.OnLoaded += OnItemLoaded;
        item.DoLoad();
    }

    private void OnItemLoaded(LoadableItem item)
    {
        item.OnLoaded -= OnItemLoaded;
        // Must precede Add, which would otherwise still count three and queue the next item again.
        loading.Remove(item);
        if (queue.TryDequeue(out LoadableItem? next))
            Add(next);
    }
}
