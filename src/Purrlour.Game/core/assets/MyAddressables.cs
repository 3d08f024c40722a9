namespace Purrlour.Game;

/// <summary>The one gate through which the game loads content by address. Each load holds one reference.</summary>
public static class MyAddressables
{
    public const string rootPath = "Assets/GameResources/";

    private static readonly WorldLocal<Dictionary<object, Holding>> Held = new(() => []);

    /// <summary>The address with the root in front, once.</summary>
    public static string CheckPath(string path) =>
        path.StartsWith(rootPath, StringComparison.Ordinal) ? path : rootPath + path;

    /// <summary>The asset; null, with an error in the log, when it cannot be loaded.</summary>
    public static T? Load<T>(string path) where T : class, IAsset<T>
    {
        ContentStore content = World.Current.Content;
        return Take(path, () => content.Load<T>(InContent(path)));
    }

    public static LoadHandle<T> LoadAsync<T>(string path) where T : class, IAsset<T>
    {
        ContentStore content = World.Current.Content;
        Task<T> reading = Task.Run(() => content.Load<T>(InContent(path)));
        return new LoadHandle<T>(() => Take(path, reading.GetAwaiter().GetResult));
    }

    public static void LoadAsync<T>(string path, CallBack<T>? onFin) where T : class, IAsset<T>
    {
        LoadHandle<T> handle = LoadAsync<T>(path);
        CoroutineHelper.Instance.DelayUntilCall(() => handle.IsDone, () =>
        {
            if (handle.Result is { } asset)
                onFin?.Invoke(asset);
            else
                LogFailure(CheckPath(path));
        });
    }

    /// <summary>Loads the asset at an address, or all that lie in the folder of that name.</summary>
    public static List<T> LoadAll<T>(string labels) where T : class, IAsset<T> =>
    [
        .. World.Current.Content.Source.Addresses
            .Where(address => address == labels || address.StartsWith(labels + '/', StringComparison.Ordinal))
            .Select(Load<T>)
            .OfType<T>(),
    ];

    /// <summary>Loads a text and releases it at once.</summary>
    public static string? ReadText(string path)
    {
        TextAsset? asset = Load<TextAsset>(path);
        Release(asset);
        return asset?.Text;
    }

    /// <summary>Gives one reference back. The asset is unloaded with its last.</summary>
    public static void Release<T>(T? asset) where T : class, IAsset<T>
    {
        if (asset is null || !Held.Value.Remove(asset, out Holding holding))
            return;

        if (holding.Count > 1)
            Held.Value[asset] = holding with { Count = holding.Count - 1 };
        else
            World.Current.Content.Unload<T>(holding.Address);
    }

    public static void ReleaseIns(Node instance) => instance.Destroy();

    internal static void LogFailure(string path) => Log.Error($"Asset for {path} failed to load.");

    internal static string InContent(string path) => CheckPath(path)[rootPath.Length..];

    private static T? Take<T>(string path, Func<T> load) where T : class
    {
        try
        {
            T asset = load();
            Held.Value[asset] = new Holding(InContent(path), Held.Value.GetValueOrDefault(asset).Count + 1);
            return asset;
        }
        catch (Exception e) when (e is ContentException || Disk.IsFailure(e))
        {
            Log.Error(e.Message);
            return null;
        }
    }

    private readonly record struct Holding(string Address, int Count);
}
