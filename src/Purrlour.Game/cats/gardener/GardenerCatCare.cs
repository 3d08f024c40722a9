namespace Purrlour.Game.Gardener;

/// <summary>The gardener's visit: garden, spa and farewell. Each stage is loaded while the last plays.</summary>
public sealed class GardenerCatCare() : CatCareBase(
    new VisitStage(baseId_pre) { Music = SoundType.b11_gardenerBg },
    new VisitStage(baseId_spa) { FadesOut = true },
    new VisitStage(baseId_end))
{
    public const int baseId_ctrl = 5021, baseId_pre = 5023, baseId_spa = 5022, baseId_end = 5024;

    public void Test_JumpToEnd()
    {
        StopAllRoutines();
        foreach (IEntityBase entity in Node.GetAllBelow<IEntityBase>(includeInactive: true))
        {
            if (entity != this)
                SpawnManager.Instance.MyDestory(entity);
        }

        CreateStage<GardenerCat_End>(baseId_end).onFin += () => onFin?.Invoke();
    }
}
