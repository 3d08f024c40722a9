/*
 * Loads an SVG into an XML tree whose references can be followed by id. Read parses the drawing,
 * lets Dress recolour it and swap in the parts of a skin, adds a crop clip if asked, and only then
 * calls the constructor, which indexes ids and so must see the finished tree. TargetsOf looks
 * references up in that index, and the locations that Parse attaches let errors name a file and
 * line.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>An SVG as XML whose elements remember their file and line, wearing a skin if one is asked for.</summary>
public sealed partial class SvgFile : IAsset<SvgFile>
{
    internal static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly Dictionary<string, XElement> byId = [];

    private SvgFile(XElement root)
    {
        Root = root;
        // The root's own id is not indexed, so a reference to it is reported as missing.
        foreach (XElement element in root.Descendants())
        {
            if (element.Text("id") is { } id && !byId.TryAdd(id, element))
                throw element.Location().Error($"the id '{id}' is also used at {byId[id].Location()}");
        }
    }

    public XElement Root { get; }

    /// <summary>
    /// Null unless the attribute holds exactly four numbers.
    /// </summary>
    public SKRect? ViewBox =>
        Root.Numbers("viewBox") is [var x, var y, var w, var h] ? SKRect.Create(x, y, w, h) : null;

    public static SvgFile Read(ContentStore content, string address)
    {
        RigAddress parts = RigAddress.Parse(address);
        XElement root = Parse(content, parts.File);
        if (parts.Skin is not null)
            Dress(root, Parse(content, $"{parts.SkinFolder}{parts.Skin}.svg"));
        if (root.Flag("data-crop"))
            CropToViewBox(root);
        return new SvgFile(root);
    }

    public XElement? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>The elements that this one's attributes point at.</summary>
    internal IEnumerable<XElement> TargetsOf(XElement element) => element.Attributes().SelectMany(TargetsOf);

    /// <summary>
    /// An href is one whole reference, while other attributes may hold several url(...) parts or
    /// none. '#cat' looks up 'cat'; a reference without the # is an error. The lookup is lazy, so a
    /// bad reference throws only when the result is enumerated.
    /// </summary>
    internal IEnumerable<XElement> TargetsOf(XAttribute attribute)
    {
        IEnumerable<string> references = attribute.Name.LocalName == "href"
            ? [attribute.Value]
            : UrlPattern().Matches(attribute.Value).Select(match => match.Groups[1].Value);
        return references.Select(reference => (reference is ['#', .. var id] ? Find(id) : null)
            ?? throw attribute.Parent!.Location().Error($"'{reference}' is not in this file"));
    }

    private static XElement Parse(ContentStore content, string file)
    {
        try
        {
            XElement root = XElement.Parse(content.ReadText(file), LoadOptions.SetLineInfo);
            foreach (XElement element in root.DescendantsAndSelf())
            {
                // The line number is there only because of SetLineInfo above. Elements without a
                // namespace are moved into SVG's, so that lookups by qualified name find them.
                element.AddAnnotation(new SourceLocation(file, ((IXmlLineInfo)element).LineNumber));
                if (element.Name.Namespace == XNamespace.None)
                    element.Name = Svg + element.Name.LocalName;
            }

            return root;
        }
        catch (XmlException e)
        {
            throw new SourceLocation(file, Math.Max(e.LineNumber, 1)).Error(e.Message);
        }
    }

    private static void Dress(XElement root, XElement skin)
    {
        var swaps = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string pair in Outline.SplitWords(skin.Text("data-recolor"), skin.Location()))
        {
            if (pair.Split(':') is not [var from, var to])
                throw skin.Location().Error($"'{pair}' is not colour:colour");
            swaps[from] = to;
        }

        // Recolours before any skin part moves in, so the skin's own colours stay as written. Each
        // colour is looked up once, so '#fff:#000 #000:#fff' exchanges the two. An href is passed
        // over because an id such as #bed also reads as a colour.
        foreach (XAttribute paint in root.DescendantsAndSelf().Attributes().Where(a => a.Name.LocalName != "href"))
            paint.Value = ColorPattern().Replace(paint.Value, m => swaps.GetValueOrDefault(m.Value, m.Value));

        // Must run before the skin joins the root, or its ids would be found in the skin itself.
        Replace(skin);

        // What replaced nothing is there for the skin's own drawing to refer to.
        skin.Name = Svg + "defs";
        skin.RemoveAttributes();
        root.Add(skin);

        void Replace(XElement parent)
        {
            foreach (XElement part in parent.Elements().ToList())
            {
                // A part whose id exists in the drawing replaces that element with its whole
                // subtree; otherwise the search goes on among its children. The loop runs over a
                // list because parts are removed on the way.
                if (part.Text("id") is { } id && root.Descendants().FirstOrDefault(e => e.Text("id") == id) is { } old)
                {
                    // Detached first, for an element that still has a parent would be cloned on
                    // insertion and its id would remain in the skin too.
                    part.Remove();
                    old.ReplaceWith(part);
                }
                else
                {
                    Replace(part);
                }
            }
        }
    }

    private static void CropToViewBox(XElement root)
    {
        if (root.Numbers("viewBox") is not [var x, var y, var width, var height])
            throw root.Location().Error("data-crop needs a viewBox");

        // A viewBox of '0 0 100 50' gives M0 0h100v50h-100z. Invariant formatting keeps a decimal
        // comma out of the path data.
        string outline = FormattableString.Invariant($"M{x} {y}h{width}v{height}h{-width}z");
        var frame = new XElement(Svg + "path", new XAttribute("d", outline));
        root.Add(new XElement(Svg + "clipPath", new XAttribute("id", "viewBox-crop"), frame));
        root.SetAttributeValue("clip-path", "url(#viewBox-crop)");
    }

    [GeneratedRegex("""url\(\s*['"]?([^'")\s]+)""")]
    private static partial Regex UrlPattern();

    [GeneratedRegex(@"(?<!url\()#[0-9a-fA-F]{3,8}\b")]
    private static partial Regex ColorPattern();
}
