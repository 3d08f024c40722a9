namespace Purrlour.Game.VuvoFMK;

/// <summary>The second promotion framework, which has two brands and no pages of its own.</summary>
public sealed class PromoIconManager() : PromoManager<PromoIconManager>("/qvp/getUnityInfo")
{
    protected override PromoBrandInfo[] BrandsOf(PromoLoadingData data) => [data.vv, data.zz];
}

/// <summary>The start-up of the second framework's icon cache.</summary>
public static class VuvoFMKUtils
{
    public static void Init() => LocalFileManager.Instance.DoInit();
}
