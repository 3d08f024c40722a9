namespace Purrlour.Game;

/// <summary>One advertised app.</summary>
public sealed record PromoItemData(string iconUri, string link, string name, string packageName = "");
