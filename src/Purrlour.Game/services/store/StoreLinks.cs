/*
 * Builds store addresses from the service settings and the game's id, afresh at each read, and
 * hands links to the platform to open.
 */
namespace Purrlour.Game;

/// <summary>The addresses of store pages.</summary>
public static class StoreLinks
{
    public static string OwnPage => Market(ServiceSettings.Current.ApplicationId);

    public static string Reviews => $"{OwnPage}&showAllReviews=true";

    public static string IosPage => $"{ServiceSettings.Current.IosStoreHost}/us/app/id{MyConst.MyGameId.platformID}";

    public static string Market(string packageName) => $"market://details?id={packageName}";

    public static void Open(string link) => World.Current.Platform.OpenUrl(link);
}
