namespace Purrlour.Game;

/// <summary>An entry of the respawn queue: an entity that comes back when its parent does.</summary>
public sealed class ReSaveData
{
    public int baseId;
    public int insId;

    /// <summary>The entity's initial record, looked up when it is first needed.</summary>
    public ISaveData? saveData;
    public int parBaseId;
    public int parInsId;

    public void SetParId()
    {
        if (HierarchyPath.Parse((saveData as BaseSaveData)?.parPath ?? "").Anchor is { } parent)
            (parBaseId, parInsId) = (parent.baseId, parent.insId);
    }
}
