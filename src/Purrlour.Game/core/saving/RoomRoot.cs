namespace Purrlour.Game;

/// <summary>What a room's root must have in common with the one in its initial data.</summary>
/// <remarks>No room moves, so a root saved in another pose is damage, and would be out of sight for good.</remarks>
internal readonly record struct RoomRoot(int BaseId, Vector3 Position, Vector3 Angles, Vector3 Scale, int Order)
{
    /// <summary>The room's root among the records; null unless there is exactly one.</summary>
    public static RoomRoot? In(RecordMap records, RoomNameType room)
    {
        List<PosedSaveData> roots =
            [.. records.Flatten().OfType<PosedSaveData>().Where(record => record.parPath == room.ToString())];
        return roots is [var root]
            ? new RoomRoot(root.id.baseId, root.lPos, root.lEulerAngle, root.lScale, root.order)
            : null;
    }
}
