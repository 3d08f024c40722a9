namespace Purrlour.Game.MorvaFMK;

/// <summary>The first promotion framework, whose three brands fill the loading page.</summary>
public sealed class MorvaPromoIconManager() : PromoManager<MorvaPromoIconManager>("/qmp/getInfo")
{
    protected override PromoBrandInfo[] BrandsOf(PromoLoadingData data) => [data.morva, data.vv, data.zz];
}
