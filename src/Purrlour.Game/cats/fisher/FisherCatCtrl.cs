using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Fisher;

/// <summary>
/// The fisher's visit: a day on the beach with its music, then the face-care spa, which is quiet: the beach music is
/// paused as the spa is shown.
/// </summary>
public sealed class FisherCatCtrl() : CatCareBase(
    new VisitStage(baseId_pre) { Music = d01_fisherPre_bg },
    new VisitStage(baseId_spa))
{
    public const int baseId_ctrl = 5028, baseId_pre = 5029, baseId_spa = 5030;
}
