namespace Purrlour.Engine;

/// <summary>The look of one bone of a skeleton. What is set here lasts across clips, unless a clip keys it.</summary>
public sealed class Slot
{
    private readonly Rig rig;
    private readonly int index;

    internal Slot(Rig rig, int index)
    {
        (this.rig, this.index) = (rig, index);
        Color = Color.White.WithAlpha(rig.Bones[index].Opacity);
        Worn = rig.Bones[index].Wears;
    }

    /// <summary>A slot is named like the bone that carries it.</summary>
    public string BoneName => rig.Bones[index].Name ?? "";

    public Color Color { get; set; }

    /// <summary>The picture that the slot shows, or null for none.</summary>
    public string? Attachment
    {
        get => Chooser.Worn;
        set
        {
            if (value is null || rig.HasAttachment(Chooser.index, value))
                Chooser.Worn = value;
            else
                Log.Error($"The slot '{BoneName}' of {rig} has no attachment '{value}'");
        }
    }

    internal string? Worn { get; private set; }

    /// <summary>The slot whose attachments this one chooses from; see <see cref="Rig.SlotOf"/>.</summary>
    internal Slot Chooser { private get => field ?? this; set; }
}
