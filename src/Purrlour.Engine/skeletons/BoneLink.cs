namespace Purrlour.Engine;

/// <summary>Ties a node to a bone of a skeleton.</summary>
public abstract class BoneLink : Component
{
    private int? index;

    /// <summary>The nearest one above the node, unless it is set.</summary>
    public Skeleton? Skeleton { get; set; }

    /// <summary>The node's own name, unless it is set.</summary>
    public string? Bone { get; set; }

    /// <summary>The bone, looked for once; when it is missing, that is logged.</summary>
    private protected (Skeleton Skeleton, int Bone)? Target
    {
        get
        {
            if (index is null)
            {
                Skeleton ??= Node.Parent?.GetAbove<Skeleton>();
                index = Skeleton?.FindBone(Bone ?? Node.Name) ?? Engine.Bone.None;
                if (Skeleton is null)
                    Log.Error($"{this}: there is no skeleton above it");
            }

            return index >= 0 && Skeleton.IsAlive() ? (Skeleton, index.Value) : null;
        }
    }
}
