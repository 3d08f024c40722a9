namespace Purrlour.Game;

/// <summary>The game's id in the iOS store, and its ids with the ad network.</summary>
public sealed record MyID
{
    public string platformID { get; init; } = "";
    public string Ad_appId { get; init; } = "";
    public string Ad_banner { get; init; } = "";
    public string Ad_interstitial { get; init; } = "";
    public string Ad_video { get; init; } = "";
    public string Ad_native { get; init; } = "";
    public string Ad_splash { get; init; } = "";
    public string Ad_open { get; init; } = "";
}
