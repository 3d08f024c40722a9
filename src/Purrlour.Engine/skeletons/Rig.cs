using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>An SVG cut into bones and pieces, with the rigs it holds and its clips. See docs/rigs.md.</summary>
public sealed class Rig : IAsset<Rig>
{
    // Art read ahead keeps to a quarter of the cores, in the background, so that what a frame is waiting for is never
    // starved by art that a room merely might show next.
    private static readonly TaskFactory Readers = Background.AtMost(Environment.ProcessorCount / 4);

    private readonly Dictionary<string, int> boneByName = [];
    private readonly OrderedDictionary<string, Clip> clips = [];

    internal Rig(RigAddress address, Bone[] bones, Piece[] pieces)
    {
        (Address, Bones, Pieces) = (address, bones, pieces);
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i].Name is { } name)
                boneByName[name] = i;
        }
    }

    public RigAddress Address { get; }

    /// <summary>The frame that it was drawn in, if its file has one.</summary>
    public SKRect? ViewBox { get; internal init; }

    public IReadOnlyList<Clip> Clips => clips.Values;

    internal Bone[] Bones { get; }

    /// <summary>In the order of the file.</summary>
    internal Piece[] Pieces { get; }

    public static Rig Read(ContentStore content, string address)
    {
        RigAddress parts = RigAddress.Parse(address);
        Rig rig = new RigBuilder(content, parts).Build();
        if (content.Source.Read(parts.ClipsFile) is { } text)
            rig.ReadClips(Outline.Parse(parts.ClipsFile, text), name => rig.IsInAnotherVariant(content, name));
        if (content.ReadsArtAhead)
            rig.StartReadingArt();
        return rig;
    }

    public Clip? FindClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Reads the art of the pieces on spare cores, so that what is loaded in one tick and shown in the next is
    /// not read one piece after another while the frame waits.</summary>
    /// <remarks>A piece that cannot be read throws again, with its place, when it is first needed.</remarks>
    private void StartReadingArt()
    {
        foreach (Piece piece in Pieces)
        {
            if (piece.Art is { } art)
                Readers.StartNew(ReadAhead, art);
        }
    }

    private static void ReadAhead(object? art)
    {
        try
        {
            _ = ((Art)art!).Bounds;
        }
        catch (ContentException)
        {
        }
    }

    /// <summary>Reads the art of every piece now, which otherwise waits until the piece is needed.</summary>
    public void ReadAllArt()
    {
        foreach (Piece piece in Pieces)
            _ = piece.Art?.Bounds;
    }

    public override string ToString() => Address.ToString();

    internal int FindBone(string name) => boneByName.GetValueOrDefault(name, Bone.None);

    /// <summary>A holder without attachments of its own chooses from those of the group it holds.</summary>
    internal int SlotOf(int bone) =>
        Bones[bone].Held is { Address.Group: not null } && !Bones.Any(other => other.Slot == bone) ? bone + 1 : bone;

    /// <summary>How much a bone is enlarged as it was drawn; one shrunk to nothing is waiting to grow.</summary>
    internal float DrawnScale(int bone) => bone == Bone.None
        ? 1
        : DrawnScale(Bones[bone].Parent) * (Bones[bone].Rest.LargestScale() is var own and > 0.05f ? own : 1);

    internal List<string> AttachmentsOf(int slot) =>
        [.. Bones.Where(bone => bone.Slot == slot && bone.Attachment is not null).Select(bone => bone.Attachment!).Distinct()];

    internal bool HasAttachment(int slot, string name)
    {
        foreach (Bone bone in Bones)
        {
            if (bone.Slot == slot && bone.Attachment == name)
                return true;
        }

        return false;
    }

    internal void ReadClips(IReadOnlyList<OutlineLine> lines, Func<string, bool> mayBeAbsent)
    {
        foreach (Clip clip in new ClipReader(this, lines, mayBeAbsent).ReadAll())
            clips[clip.Name] = clip;
    }

    /// <summary>One file of clips serves every skin and group of a drawing, and not all have every bone.</summary>
    private bool IsInAnotherVariant(ContentStore content, string pattern)
    {
        string id = pattern.Split('.')[0];
        return content.Source.Addresses
            .Where(file => file.StartsWith(Address.SkinFolder, StringComparison.Ordinal) && file.EndsWith(".svg"))
            .Prepend(Address.File)
            .SelectMany(file => content.Load<SvgFile>(file).Root.Descendants().Where(RigBuilder.IsGroup))
            .Where(group => !group.Ancestors(SvgFile.Svg + "defs").Any())
            .Any(group => group.Text("id") is { } name && ClipReader.Matches(id, name) && FindBone(name) == Bone.None);
    }
}
