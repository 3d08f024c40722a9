/*
 * Builds a self-contained SVG document around chosen shapes and hands it out as an SvgPiece. Cut
 * follows references from the shapes, then from their ancestors, to collect the definitions they
 * need, wraps copies of the shapes in the ancestors' inherited attributes and writes it all as
 * text. That text is the key into a dictionary shared by the users of one cutter. The source tree
 * is only read; what goes into the document is copied.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Purrlour.Engine;

/// <summary>Cuts runs of shapes out of SVG files as pieces that stand alone. Equal cuts share one piece.</summary>
internal sealed class SvgCutter : IAsset<SvgCutter>
{
    private static readonly XNamespace Links = "http://www.w3.org/1999/xlink";

    /// <summary>
    /// These place or frame the element they stand on, so handing them to a wrapper would move,
    /// fade or hide the shapes a second time.
    /// </summary>
    private static readonly HashSet<string> NotInherited =
    [
        "id", "transform", "opacity", "display", "clip-path", "mask",
        "viewBox", "x", "y", "width", "height", "version", "preserveAspectRatio",
    ];

    private readonly ConcurrentDictionary<string, SvgPiece> pieces = [];

    /// <summary>The one cutter of a store.</summary>
    public static SvgCutter Of(ContentStore content) => content.Load<SvgCutter>("");

    public static SvgCutter Read(ContentStore content, string address) => new();

    /// <summary>Cuts out children of a group, in its coordinates, with its clip and the paint they inherit.</summary>
    public SvgPiece Cut(SvgFile file, XElement group, IReadOnlyList<XElement> shapes)
    {
        // Styles are taken whether or not a reference leads to them, since their selectors may
        // match a shape.
        var needed = new List<XElement>(file.Root.Descendants(SvgFile.Svg + "style"));
        foreach (XElement shape in shapes)
            NeedTargetsOf(shape);

        XElement[] body = [.. shapes.Select(Copy)];
        // Works outwards, so the group's wrapper ends up innermost and nearer paint overrides
        // farther paint. The group's transform is left off, which keeps the shapes in its own
        // coordinates.
        foreach (XElement ancestor in group.AncestorsAndSelf())
        {
            XAttribute[] passed = [.. ancestor.Attributes().Where(a => IsPassedDown(a, ancestor == group))];
            foreach (XElement target in passed.SelectMany(file.TargetsOf))
                Need(target);
            if (passed.Length > 0)
                body = [new XElement(SvgFile.Svg + "g", passed, body)];
        }

        // A definition inside another needed one travels with it, and one inside a cut shape is
        // already in the body. Listing either again would write its id twice.
        IEnumerable<XElement> definitions = needed.Where(
            e => !e.Ancestors().Any(needed.Contains) && !e.AncestorsAndSelf().Any(shapes.Contains));
        var document = new XElement(
            SvgFile.Svg + "svg",
            new XAttribute(XNamespace.Xmlns + "xlink", Links),
            new XAttribute("width", 2 * SvgPiece.Reach),
            new XAttribute("height", 2 * SvgPiece.Reach),
            new XAttribute("viewBox", $"{-SvgPiece.Reach} {-SvgPiece.Reach} {2 * SvgPiece.Reach} {2 * SvgPiece.Reach}"),
            new XElement(SvgFile.Svg + "defs", definitions.Select(Copy)),
            body);
        // The location is not part of the key, so equal cuts from several places report errors at
        // the place that made the piece. There must be at least one shape.
        return pieces.GetOrAdd(
            document.ToString(SaveOptions.DisableFormatting),
            static (text, at) => new SvgPiece(text, at),
            shapes[0].Location());

        void NeedTargetsOf(XElement element)
        {
            foreach (XElement target in element.DescendantsAndSelf().SelectMany(file.TargetsOf))
                Need(target);
        }

        void Need(XElement target)
        {
            // Checked and added before its own references are followed, so definitions that point
            // at each other in a circle still come to an end.
            if (needed.Contains(target))
                return;
            needed.Add(target);
            NeedTargetsOf(target);
        }
    }

    private static bool IsPassedDown(XAttribute attribute, bool fromParent) => attribute.Name.LocalName switch
    {
        "clip-path" or "mask" => fromParent,
        var name => IsDrawing(attribute) && !NotInherited.Contains(name),
    };

    private static bool IsDrawing(XAttribute attribute) =>
        !attribute.IsNamespaceDeclaration && !attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal);

    private static XElement Copy(XElement element)
    {
        // On a shape that is a bone by itself, the bone takes over the placing.
        bool isBone = RigBuilder.IsBone(element) && !RigBuilder.IsGroup(element);
        IEnumerable<XAttribute> attributes = element.Attributes()
            .Where(a => IsDrawing(a) && !(isBone && a.Name.LocalName is ("transform" or "opacity" or "display")))
            .Select(a => a.Name == "href" ? new XAttribute(Links + "href", a.Value) : a);
        // A style's rules are text, so they are taken as a value; other elements are rebuilt from
        // their child elements.
        object content = element.Name.LocalName == "style" ? element.Value : element.Elements().Select(Copy);
        return new XElement(element.Name, attributes, content);
    }
}
