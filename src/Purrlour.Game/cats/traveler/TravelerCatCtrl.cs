namespace Purrlour.Game.Traveler;

/// <summary>
/// The traveler's visit: the camping morning with its music, then the foot spa, which stops the music and plays
/// without. The spa is made hidden as the camp's last clip starts moving and shown when it ends.
/// </summary>
public sealed class TravelerCatCtrl() : CatCareBase(
    new VisitStage(baseId_pre) { Music = SoundType.f00_travelerCatPre_bg },
    new VisitStage(baseId_spa))
{
    public const int baseId_ctrl = 5034, baseId_pre = 5035, baseId_spa = 5036;
}
