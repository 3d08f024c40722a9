namespace Purrlour.Game.VuvoFMK;

/// <summary>The second promotion framework, which has two brands and no pages of its own.</summary>
public sealed class PromoIconManager() : PromoManager<PromoIconManager>("/qvp/getUnityInfo")
{
    protected override PromoBrandInfo[] BrandsOf(PromoLoadingData data) => [data.vv, data.zz];
}
