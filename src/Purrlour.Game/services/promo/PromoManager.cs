using System.Text.Json;

namespace Purrlour.Game;

/// <summary>What the two promotion frameworks share: asking the server which apps to advertise.</summary>
public abstract class PromoManager<TSelf>(string path) where TSelf : PromoManager<TSelf>, new()
{
    private static readonly WorldLocal<TSelf> instance = new(() => new TSelf());
    private static readonly JsonSerializerOptions Reading =
        new() { IncludeFields = true, RespectNullableAnnotations = true };

    public Action? OnReady;
    public Action<string>? AnalyticsListener;
    public PromoJsonData? jsonData;
    public PromoLoadingData? loadingData;

    private bool ready;

    public static TSelf Instance => instance.Value;

    public bool Ready => ready;

    public void DoInit()
    {
        ServiceSettings settings = ServiceSettings.Current;
        float cacheBreaker = World.Current.Random.NextSingle();
        string address =
            $"{settings.PromoHost}{path}?app_id={settings.ApplicationId}&platform=android&ver=2&cache={cacheBreaker}";
        Log.Info(address);
        WebRequest.GetText(address, reply =>
        {
            if (reply.Error is null)
                ParseData(reply.Text);
        });
    }

    /// <summary>Takes in a reply. A malformed one throws and changes nothing.</summary>
    public void ParseData(string source)
    {
        Log.Info(source);
        PromoJsonData reply = JsonSerializer.Deserialize<PromoJsonData>(source, Reading)
            ?? throw new InvalidDataException("The reply is empty.");
        reply.Parse();
        reply.loading.Parse(BrandsOf(reply.loading));
        (jsonData, loadingData, ready) = (reply, reply.loading, true);
        OnReady?.Invoke();
        Log.Info("成功获取到数据");
    }

    /// <summary>A fresh selection for the loading page; empty until the data is there.</summary>
    public PromoItemData[] GetLoadingPromo() => loadingData?.GetList() ?? [];

    public List<PromoItemData> GetMoreApps() => jsonData?.games ?? [];

    public void LogEvent(string eventName)
    {
        if (AnalyticsListener is null)
            Log.Error($"Error! 需要监听 {typeof(TSelf).Name}.Instance.AnalyticsListener");
        else
            AnalyticsListener(eventName);
    }

    /// <summary>The brands that this framework reads, in the order in which they fill the page.</summary>
    protected abstract PromoBrandInfo[] BrandsOf(PromoLoadingData data);
}
