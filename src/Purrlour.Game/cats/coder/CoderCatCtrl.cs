namespace Purrlour.Game.Coder;

/// <summary>The coder's visit: the office, then the hair-care spa. Each stage brings its own music, or silence.</summary>
public sealed class CoderCatCtrl() : CatCareBase(new VisitStage(baseId_pre), new VisitStage(baseId_spa))
{
    public const int baseId_ctrl = 5300, baseId_pre = 5301, baseId_spa = 5302;

    public const float MUL = 4.0f;
}
