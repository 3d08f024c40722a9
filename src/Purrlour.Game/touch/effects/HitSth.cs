namespace Purrlour.Game;

/// <summary>
/// Finds the drop targets under something that is dragged. One is listed once for each type it matches.
/// </summary>
public sealed class HitSth : MonoSingleton<HitSth>
{
    public List<IDragHitTar> HitSthOnDrag(Collider collider, params Type[] types) =>
        Targets(types, bounds => bounds.Intersects_IgnoreZ(collider.Bounds));

    public List<IDragHitTar> HitSthOnDrag(Vector3 point, params Type[] types) =>
        Targets(types, bounds => bounds.Contains_IgnoreZ(point));

    private static List<IDragHitTar> Targets(Type[] types, Predicate<Bounds> isHit) =>
    [
        .. from target in MyGlobal.AllDragHitTars
           from type in types
           where type.IsInstanceOfType(target) && target.this_Coll2D is { IsRunning: true } shape && isHit(shape.Bounds)
           select target,
    ];
}
