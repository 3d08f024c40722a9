namespace Purrlour.Engine;

/// <summary>The look of one bone of a skeleton. What is set here lasts across clips, unless a clip keys it.</summary>
public sealed class Slot
{
    private readonly Rig rig;
    private readonly int index;
    private Held? held;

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

    /// <summary>The pictures it can show, in the order of the drawing of its skin.</summary>
    public IReadOnlyList<string> Attachments => rig.AttachmentsOf(Chooser.index);

    internal string? Worn { get; private set; }

    /// <summary>Shows the attachment, or none for null, even where a playing clip keys another, until <see cref="LetGo"/>.</summary>
    public void Hold(string? attachment)
    {
        if (attachment is null || rig.HasAttachment(Chooser.index, attachment))
            Chooser.held = new Held(attachment);
        else
            Log.Error($"The slot '{BoneName}' of {rig} has no attachment '{attachment}'");
    }

    /// <summary>Gives the slot back to the clips and to <see cref="Attachment"/>.</summary>
    public void LetGo() => Chooser.held = null;

    /// <summary>What the slot shows, given what the clips key for it, if anything.</summary>
    internal string? Showing(string? keyed) => Chooser.held is { } held ? held.Attachment : keyed ?? Chooser.Worn;

    /// <summary>The slot whose attachments this one chooses from; see <see cref="Rig.SlotOf"/>.</summary>
    internal Slot Chooser { private get => field ?? this; set; }

    /// <summary>An attachment held by code, null for none.</summary>
    private sealed record Held(string? Attachment);
}
