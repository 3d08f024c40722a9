using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A group of a rig as it was drawn. Bones refer to each other by index, and a parent comes first.</summary>
internal sealed record Bone
{
    public const int None = -1;

    /// <summary>Null for groups that only hold bones together, and for attachments without an id.</summary>
    public string? Name { get; init; }

    public int Parent { get; init; } = None;

    /// <summary>From the bone's drawing to its parent's.</summary>
    public Matrix3x2 Rest { get; init; } = Matrix3x2.Identity;

    public Vector2 Pivot { get; init; }

    public float Opacity { get; init; } = 1;

    public bool Shown { get; init; } = true;

    public int? Layer { get; init; }

    /// <summary>The bone that holds this bone's rig, from whose layer this one's is counted.</summary>
    public int Holder { get; init; } = None;

    /// <summary>The rig held here; its bones follow this one directly.</summary>
    public Rig? Held { get; init; }

    /// <summary>The name under which <see cref="Slot"/> can choose this bone.</summary>
    public string? Attachment { get; init; }

    public int Slot { get; init; } = None;

    /// <summary>The attachment that shows to begin with.</summary>
    public string? Wears { get; init; }

    /// <summary>The outline that the bones inside stay within.</summary>
    public SKPath? Window { get; init; }

    /// <summary>The window's outline as art that the pieces inside are cut to, where a clip would be dear.</summary>
    public Art? WindowMask { get; init; }

    public Pull? Pull { get; init; }

    /// <summary>This bone as part of a rig that holds its rig.</summary>
    public Bone HeldBy(int holder, string? holderName)
    {
        int first = holder + 1;
        return this with
        {
            Name = Name is null || holderName is null ? null : $"{holderName}.{Name}",
            Parent = first + Parent,
            Holder = first + Holder,
            Slot = Slot == None ? None : first + Slot,
            Pull = Pull is null ? null : Pull with { Tip = first + Pull.Tip },
        };
    }
}

/// <summary>How a bone's drawing follows a bone inside it: all of it stretches, or what is near gives.</summary>
/// <param name="Tip">The bone that pulls.</param>
/// <param name="From">Where it rests, in the drawing's coordinates.</param>
/// <param name="Radius">How far the drawing gives; null when it stretches.</param>
internal sealed record Pull(int Tip, Vector2 From, float? Radius);

/// <summary>A run of shapes carried by a bone. One without art marks where its bone begins in the order.</summary>
internal readonly record struct Piece(int Bone, Art? Art);
