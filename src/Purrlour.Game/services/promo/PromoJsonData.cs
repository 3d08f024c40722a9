using System.Text.Json.Serialization;

namespace Purrlour.Game;

/// <summary>One entry of the more-apps list, as the server sends it.</summary>
public sealed record PromoJsonGameItem(string icon = "", string link = "", string name = "");

/// <summary>A promotion reply that holds only the more-apps list.</summary>
public class SimplePromoJsonData
{
    public string baseUrl = "";
    public List<PromoJsonGameItem> apps = [];

    [JsonIgnore]
    public List<PromoItemData> games = [];

    [JsonIgnore]
    public List<PromoItemData> Games => games;

    public void Parse() => games = apps.ConvertAll(app => new PromoItemData(baseUrl + app.icon, app.link, app.name));
}

/// <summary>The promotion server's reply.</summary>
public sealed class PromoJsonData : SimplePromoJsonData
{
    public PromoLoadingData loading = new();
}
