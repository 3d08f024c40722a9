using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>The artist's visit: a day in the studio, then a manicure at the spa, each with its own music.</summary>
public sealed class ArtistCatCtrl() : CatCareBase(
    new VisitStage(baseId_pre) { Music = artistCarPre_bg },
    new VisitStage(baseId_spa) { Music = spaing_bg })
{
    public const int baseId_ctrl = 5025, baseId_pre = 5026, baseId_spa = 5027;
}
