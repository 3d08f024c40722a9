namespace Purrlour.Game.Host;

/// <summary>The host's visit: its shop, then the spa for both ears. The spa is made while the shop's last clip plays.</summary>
public sealed class HostCatCtrl() : CatCareBase(
    new VisitStage(baseId_pre) { Music = SoundType.e03_hostCat_bgm },
    new VisitStage(baseId_spa) { Music = SoundType.spaing_bg })
{
    public const int baseId_ctrl = 5031, baseId_pre = 5032, baseId_spa = 5033;
}
