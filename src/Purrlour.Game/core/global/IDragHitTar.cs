namespace Purrlour.Game;

/// <summary>Something that a dragged item can be dropped on. <see cref="MyGlobal"/> lists those that exist.</summary>
public interface IDragHitTar
{
    Collider this_Coll2D { get; }
}

/// <summary>A drop target that fills a cup with water.</summary>
public interface IDragAddCupWater_Machine : IDragHitTar;
