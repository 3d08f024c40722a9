using System.Text.Json.Serialization;

namespace Purrlour.Game;

/// <summary>The apps that may appear on the loading page, and how its places are shared between the brands.</summary>
public sealed class PromoLoadingData
{
    public string base_url = "";

    /// <summary>One app each, as <c>key#unused#package#name</c>.</summary>
    public List<string> info = [];

    public PromoBrandInfo morva = new(), vv = new(), zz = new();

    [JsonIgnore]
    public Dictionary<string, PromoItemData> items = [];

    private PromoBrandInfo[] brands = [];

    /// <summary>Builds the apps, and takes the game itself out of the brands.</summary>
    /// <param name="brands">Those that the framework knows, in the order in which they fill the page.</param>
    /// <exception cref="InvalidDataException">An app is malformed or listed twice.</exception>
    public void Parse(params PromoBrandInfo[] brands)
    {
        this.brands = brands;
        items = [];
        string? ownKey = null;
        foreach (string app in info)
        {
            if (app.Split('#') is not [var key, _, var package, var name, ..])
                throw new InvalidDataException($"'{app}' has fewer than four fields.");

            var item = new PromoItemData($"{base_url}{key}.png", StoreLinks.Market(package), name, package);
            if (!items.TryAdd(key, item))
                throw new InvalidDataException($"'{key}' is listed twice.");
            if (package == ServiceSettings.Current.ApplicationId)
                ownKey = key;
        }

        if (ownKey is null)
            return;

        foreach (PromoBrandInfo brand in brands)
        {
            brand.high.Remove(ownKey);
            brand.random.Remove(ownKey);
        }
    }

    /// <summary>Draws anew an app for each place of the page.</summary>
    /// <exception cref="InvalidDataException">The brands do not fill each place once with a known app.</exception>
    public PromoItemData[] GetList()
    {
        var page = new PromoItemData[brands.Sum(brand => brand.slot.Count)];
        foreach ((int place, string key) in brands.SelectMany(brand => brand.slot.Zip(brand.Get())))
        {
            if (place < 0 || place >= page.Length || page[place] is not null)
                throw new InvalidDataException($"Slot {place} is off the page or filled twice.");
            page[place] = items.GetValueOrDefault(key) ?? throw new InvalidDataException($"There is no app '{key}'.");
        }

        return page;
    }
}
