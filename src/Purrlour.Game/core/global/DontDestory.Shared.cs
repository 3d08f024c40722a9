namespace Purrlour.Game;

public sealed partial class DontDestory
{
    private const string MarketPage = "market://details?id=";

    public float HalfScreenWidth_World => SceneProperty.Instance.HalfScreenWidth_World;

    public static void OpenMarket_Link(string marketLink) => World.Current.Platform.OpenUrl(marketLink);

    public static void OpenMarket_BkgName(string BkgName) => OpenMarket_Link(MarketPage + BkgName);

    /// <summary>The click of every button and touch that has no sound of its own.</summary>
    public void PlayClickSound() => AudioManager.Instance.PlaySound(SoundType.skipBtn);
}
