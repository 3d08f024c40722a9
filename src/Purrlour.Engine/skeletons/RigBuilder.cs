/*
 * Flattens the element tree of an SVG into the bone and piece arrays of a Rig. Build starts at the
 * root, and Add works depth first: it appends the bone, then the bones and pieces of a rig it
 * holds, then its children, with plain shapes between bones gathered into one piece per run. Bones
 * refer to one another by their index in the shared list, so nothing may be inserted into it or
 * removed. An instance serves one Build, because the bones are never emptied.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Walks an SVG, making bones of its named groups and pieces of the shapes between them.</summary>
internal sealed class RigBuilder(ContentStore content, RigAddress address)
{
    private static readonly string[] BoneMarks =
        ["data-attachment", "data-layer", "data-rig", "data-on", "data-stretch", "data-give"];

    private static readonly HashSet<string> Undrawn =
    [
        "defs", "clipPath", "mask", "linearGradient", "radialGradient", "pattern", "symbol", "marker", "filter",
        "style", "title", "desc", "metadata",
    ];

    private readonly SvgFile file = content.Load<SvgFile>((address with { Group = null }).ToString());
    private readonly SvgCutter cutter = SvgCutter.Of(content);
    private readonly List<Bone> bones = [];
    private List<Piece> pieces = [];

    public static bool IsGroup(XElement element) => element.Name.LocalName is "g" or "svg";

    public static bool IsBone(XElement element) =>
        (IsGroup(element) && element.Text("id") is not null) || BoneMarks.Any(mark => element.Text(mark) is not null);

    public Rig Build()
    {
        XElement root = address.Group is null
            ? file.Root
            : file.Find(address.Group)
                ?? throw new SourceLocation(address.File, 0).Error($"there is no group '{address.Group}'");
        // The root's own transform gives way to one that puts its pivot at the rig's origin. It
        // must not stay an attachment, since JoinSlot would look for a parent that it lacks.
        Add(root, Describe(root, Bone.None) with
        {
            Rest = Matrix3x2.CreateTranslation(-root.Pivot()),
            Shown = true,
            Attachment = null,
        });
        return new Rig(address, [.. bones], [.. pieces]) { ViewBox = file.ViewBox };
    }

    private static bool HoldsBones(XElement element) =>
        IsBone(element) || (IsGroup(element) && element.Elements().Any(HoldsBones));

    private static bool IsDisplayed(XElement element) => element.Text("display") != "none";

    /// <summary>
    /// An attachment counts as shown even with display none, because what its slot wears decides
    /// whether it is seen.
    /// </summary>
    private static Bone Describe(XElement element, int parent) => new()
    {
        Name = element.Text("id"),
        Parent = parent,
        Rest = element.Transform(),
        Pivot = element.Pivot(),
        Opacity = element.Number("opacity", 1),
        Shown = IsDisplayed(element) || element.Text("data-attachment") is not null,
        Layer = element.Text("data-layer") is { } layer ? Literal.Integer(layer, element.Location()) : null,
        Attachment = element.Text("data-attachment"),
    };

    private void Add(XElement element, Bone bone)
    {
        int index = bones.Count;
        bones.Add(bone.Attachment is null ? bone : JoinSlot(element, bone));
        // This piece without art is never drawn; it marks where the bone begins in the drawing
        // order, and AddProp looks for it.
        pieces.Add(new Piece(index, null));
        if (element.Text("data-rig") is { } reference)
            Hold(index, reference, element);

        if (IsGroup(element))
            AddChildren(index, element);
        else
            pieces.Add(new Piece(index, cutter.Cut(file, element, [element])));

        // A clip becomes a window only on the root or on a bone that gained others inside it,
        // which is known only once the children are in.
        SKPath? window = index == 0 || bones.Count > index + 1 ? SvgOutline.ClipOf(file, element) : null;
        // Copies the bone as it now stands in the list, not the parameter, since Hold and JoinSlot
        // may have set Held and Wears on it meanwhile.
        bones[index] = bones[index] with
        {
            Window = window,
            WindowMask = WindowMask.For(window),
            Pull = ReadPull(index, element),
        };
    }

    private void AddChildren(int index, XElement group)
    {
        var run = new List<XElement>();
        foreach (XElement child in group.Elements().Where(child => !Undrawn.Contains(child.Name.LocalName)))
        {
            if (!HoldsBones(child))
            {
                if (IsDisplayed(child))
                    run.Add(child);
                continue;
            }

            // The shapes so far must become a piece before the child adds its own, or they would
            // be drawn over it.
            EndRun();
            if (child.Text("data-on") is { } carrier)
                AddProp(child, index, carrier);
            else
                Add(child, Describe(child, index));
        }

        EndRun();

        void EndRun()
        {
            if (run.Count > 0)
                pieces.Add(new Piece(index, cutter.Cut(file, group, run)));
            run.Clear();
        }
    }

    private Bone JoinSlot(XElement element, Bone attachment)
    {
        int slot = attachment.Parent;
        // Unnamed groups are climbed past, so an attachment may sit in plain groups inside its
        // slot; the root ends the climb.
        while (bones[slot] is { Name: null, Parent: not Bone.None })
            slot = bones[slot].Parent;

        // The first displayed attachment is the one worn at rest; later ones leave it alone.
        if (bones[slot].Wears is null && IsDisplayed(element))
            bones[slot] = bones[slot] with { Wears = attachment.Attachment };
        return attachment with { Slot = slot };
    }

    private void Hold(int holder, string reference, XElement element)
    {
        string skin = element.Text("data-skin") is { } name ? $"@{name}" : "";
        Rig held = content.Load<Rig>(reference + skin, element.Location());
        bones[holder] = bones[holder] with { Held = held };
        bones.AddRange(held.Bones.Select(bone => bone.HeldBy(holder, bones[holder].Name)).ToList());
        // The held bones lie straight after the holder, so with the holder at 4, held bone 2
        // becomes 7.
        pieces.AddRange(held.Pieces.Select(piece => piece with { Bone = holder + 1 + piece.Bone }));
    }

    private void AddProp(XElement prop, int holder, string carrierName)
    {
        int within = bones[holder].Held?.FindBone(carrierName) ?? Bone.None;
        if (within == Bone.None)
            throw prop.Location().Error($"data-on: the group around it holds no rig with a bone '{carrierName}'");

        int carrier = holder + 1 + within;
        // Under the carrier means just before its marker; otherwise the prop follows the last
        // piece of the carrier or of anything on it, earlier props included.
        int place = prop.Flag("data-under")
            ? pieces.IndexOf(new Piece(carrier, null))
            : pieces.FindLastIndex(piece => Lineage(piece.Bone).Contains(carrier)) + 1;
        // The prop's pieces gather in a list of their own, then go in as one block at the place
        // found.
        List<Piece> around = pieces;
        pieces = [];
        Add(prop, Describe(prop, carrier));
        around.InsertRange(place, pieces);
        pieces = around;
    }

    private Pull? ReadPull(int index, XElement element)
    {
        SourceLocation at = element.Location();
        (string? name, float? radius) = element.Text("data-give") is not { } give
            ? (element.Text("data-stretch"), (float?)null)
            : Outline.SplitWords(give, at) is [var bone, var pixels]
                ? (bone, Literal.Number(pixels, at))
                : throw at.Error($"data-give '{give}' is not a bone and a radius");
        if (name is null)
            return null;

        // Bones after this index were all added from inside this element, so the search cannot
        // find one elsewhere.
        int tip = bones.FindIndex(index + 1, bone => bone.Name == name);
        if (tip == Bone.None)
            throw at.Error($"there is no bone '{name}' inside this one");

        // Carries the tip's pivot up through each rest matrix into this bone's coordinates: a
        // pivot at (10, 0) under shifts of (5, 0) and (0, 3) ends at (15, 3).
        Vector2 from = Lineage(tip).TakeWhile(bone => bone != index)
            .Aggregate(bones[tip].Pivot, (point, bone) => Vector2.Transform(point, bones[bone].Rest));
        // A stretch needs a direction at rest, and Figure could not invert a frame of no length; a
        // give needs only a centre.
        return radius is null && from == bones[index].Pivot
            ? throw at.Error($"'{name}' is at the origin of the bone that should stretch to it")
            : new Pull(tip, from, radius);
    }

    private IEnumerable<int> Lineage(int bone)
    {
        for (; bone != Bone.None; bone = bones[bone].Parent)
            yield return bone;
    }
}
