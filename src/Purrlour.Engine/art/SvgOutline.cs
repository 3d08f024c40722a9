/*
 * Follows a group's clip-path reference and turns what it finds into one Skia path. Trace handles
 * a single element and calls itself through Union for containers and for the targets of a use,
 * applying each element's transform on the way back up.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Turns a group's clip path into a path that can hold in things that move.</summary>
internal static class SvgOutline
{
    /// <summary>
    /// Null means there is nothing to clip to: no clip-path, or one without a url, such as 'none'.
    /// A url to an unknown id throws.
    /// </summary>
    public static SKPath? ClipOf(SvgFile file, XElement group) =>
        group.Attribute("clip-path") is { } clip && file.TargetsOf(clip).FirstOrDefault() is { } shapes
            ? Trace(file, shapes)
            : null;

    private static SKPath Trace(SvgFile file, XElement e)
    {
        // A missing radius borrows the other, and a circle's r serves for both: r=5 gives 5 and 5,
        // and a rect with only ry=3 gets 3 and 3.
        float rx = e.Number("rx", e.Number("ry", e.Number("r"))), ry = e.Number("ry", rx);
        SKPath path = e.Name.LocalName switch
        {
            "path" => Parse(e, e.Text("d")),
            "polygon" or "polyline" => Parse(e, $"M{e.Text("points")}z"),
            "rect" => Rounded(SKRect.Create(e.Number("x"), e.Number("y"), e.Number("width"), e.Number("height"))),
            "circle" or "ellipse" => Rounded(SKRect.Create(e.Number("cx") - rx, e.Number("cy") - ry, 2 * rx, 2 * ry)),
            "use" => Union(file, e.Attributes().Where(a => a.Name.LocalName == "href").SelectMany(file.TargetsOf)),
            _ => Union(file, e.Elements()),
        };
        if (e.Text("clip-rule") == "evenodd")
            path.FillType = SKPathFillType.EvenOdd;
        // The offset of a use goes before its transform, so that the transform also turns or
        // scales the offset.
        if (e.Name.LocalName == "use")
            path.Transform(SKMatrix.CreateTranslation(e.Number("x"), e.Number("y")));
        path.Transform(e.Transform().ToSkia());
        return path;

        SKPath Rounded(SKRect box)
        {
            using var builder = new SKPathBuilder();
            builder.AddRoundRect(box, rx, ry);
            return builder.Detach();
        }
    }

    private static SKPath Parse(XElement element, string? data) =>
        SKPath.ParseSvgPathData(data ?? "") ?? throw element.Location().Error($"'{data}' is not a path");

    /// <summary>
    /// Op returns null when it fails; the outline gathered so far is then kept.
    /// </summary>
    private static SKPath Union(SvgFile file, IEnumerable<XElement> shapes) =>
        shapes.Select(shape => Trace(file, shape)).DefaultIfEmpty(new SKPath())
            .Aggregate((all, next) => all.Op(next, SKPathOp.Union) ?? all);
}
