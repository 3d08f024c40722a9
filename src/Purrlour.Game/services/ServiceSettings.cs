namespace Purrlour.Game;

/// <summary>The game's names in the outside world, and the hosts it would call. A host includes its scheme.</summary>
public sealed record ServiceSettings(
    string ProductName,
    string ApplicationId,
    string JavaPackage,
    string HuaweiMarketId,
    string ContactAddress,
    string PrivacyHost,
    string PromoHost,
    string LookupHost,
    string IosStoreHost,
    MyID GameId)
{
    private static readonly WorldLocal<ServiceSettings> current =
        new(() => JsonContent.Read<ServiceSettings>("general/services.json")!);

    public static ServiceSettings Current
    {
        get => current.Value;
        set => current.Value = value;
    }
}
