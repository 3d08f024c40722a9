namespace Purrlour.Game.Popstar;

/// <summary>The popstar's visit: her dressing room, then the dentist's, which is made hidden while the dressing room plays
/// its last clips. The stages play their own music.</summary>
public sealed class PopstarCatCtrl() : CatCareBase(new VisitStage(baseId_pre), new VisitStage(baseId_spa))
{
    public const int baseId_ctrl = 5200, baseId_pre = 5201, baseId_spa = 5202;

    /// <summary>Read by nothing.</summary>
    public const float MUL = 5.0f;
}
