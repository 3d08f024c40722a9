namespace Purrlour.Game;

/// <summary>An effect whose user may raise its sorting order for one use.</summary>
public sealed class WaterDropEffect : Effect
{
    public SortingGroup sortingGroup = null!;

    public override void InitAll() => sortingGroup = Node.Get<SortingGroup>()!;

    public override void OnCollect()
    {
        base.OnCollect();
        sortingGroup.Order = 0;
    }
}
