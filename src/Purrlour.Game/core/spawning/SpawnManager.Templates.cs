namespace Purrlour.Game;

public sealed partial class SpawnManager
{
    /// <summary>The loaded templates by config id, without its sign.</summary>
    public readonly Dictionary<int, Template> abGoCache = [];

    /// <summary>The background loads that are under way, one for each address.</summary>
    public readonly List<DAsyncHandler> AsyncReqs = [];

    /// <exception cref="ContentException">The template cannot be loaded.</exception>
    public Template LoadAbSync(int baseId) => CachedOrLoaded(baseId)
        ?? throw new SourceLocation(AddressOf(baseId), 0).Error($"the template of {baseId} cannot be loaded");

    public Template? LoadAb(int baseId) => MyAddressables.Load<Template>(AddressOf(baseId));

    /// <summary>Starts loading a template in the background; null when it is cached already.</summary>
    public LoadHandle<Template>? LoadAbAsync(int baseId) =>
        Cached(baseId) is null ? Request(baseId, _ => { }).handler : null;

    /// <summary>Whether the template is cached, so that creating from it reads nothing.</summary>
    public bool IsLoaded(int baseId) => Cached(baseId) is not null;

    public void ReleaseAb(Template template) => MyAddressables.Release(template);

    public void ReleasObj(int baseId)
    {
        if (abGoCache.Remove(Id.Unsigned(baseId), out Template? template))
            ReleaseAb(template);
        else
            Log.Error($"Ab缓存里没这个id {Id.Unsigned(baseId)}");
    }

    /// <summary>Loads templates at once. One that has no row or does not load is logged and left out.</summary>
    public void LoadObj(List<int> baseIds, CallBack<Dictionary<int, Template>> onFin)
    {
        Dictionary<int, Template> loaded = [];
        foreach (int baseId in WithRows(baseIds))
        {
            if (CachedOrLoaded(baseId) is { } template)
                loaded[baseId] = template;
        }

        onFin(loaded);
    }

    /// <summary>Loads templates in the background, with the same omissions as <see cref="LoadObj"/>.</summary>
    public IEnumerator<Wait> LoadObjAsync(List<int> baseIds, CallBack<Dictionary<int, Template>> onFin)
    {
        Dictionary<int, Template> loaded = [];
        int pending = 0;
        foreach (int baseId in WithRows(baseIds))
        {
            pending++;
            if (Cached(baseId) is { } cached)
                Arrived(cached);
            else
                Request(baseId, Arrived);

            void Arrived(Template? template)
            {
                pending--;
                if (template is not null)
                    loaded[baseId] = template;
            }
        }

        while (pending > 0)
            yield return Wait.NextFrame;
        onFin(loaded);
    }

    protected override void OnTick()
    {
        // Every load takes the same time, so they finish in the order they began.
        while (AsyncReqs is [{ handler.IsDone: true } request, ..])
        {
            AsyncReqs.RemoveAt(0);
            request.loadedComplete?.Invoke(request.handler);
        }
    }

    private static string AddressOf(int baseId) => ConfigManager.Instance.GetConfigModelItem(baseId).loadPath;

    private static IEnumerable<int> WithRows(List<int> baseIds) =>
        baseIds.Distinct().Where(baseId => ConfigManager.Instance.TryGetConfigModelItem(baseId, out _));

    private Template? Cached(int baseId) => abGoCache.GetValueOrDefault(Id.Unsigned(baseId));

    private Template? CachedOrLoaded(int baseId) => Cached(baseId) ?? Cache(baseId, LoadAb(baseId));

    /// <summary>Returns the template that is now cached: an earlier one stays.</summary>
    private Template? Cache(int baseId, Template? template)
    {
        if (template is not null)
            abGoCache.TryAdd(Id.Unsigned(baseId), template);
        return Cached(baseId);
    }

    private DAsyncHandler Request(int baseId, Action<Template?> onArrival)
    {
        string address = AddressOf(baseId);
        DAsyncHandler? request = AsyncReqs.Find(pending => pending.key == address);
        if (request is null)
            AsyncReqs.Add(request = new DAsyncHandler(address, MyAddressables.LoadAsync<Template>(address)));

        request.loadedComplete += handle =>
        {
            if (handle.Result is null)
                MyAddressables.LogFailure(address);
            onArrival(Cache(baseId, handle.Result));
        };
        return request;
    }

    /// <summary>One background load, and all who wait for it.</summary>
    public sealed class DAsyncHandler(string key, LoadHandle<Template> handler)
    {
        public readonly string key = key;
        public readonly LoadHandle<Template> handler = handler;
        public Action<LoadHandle<Template>>? loadedComplete;
    }
}
