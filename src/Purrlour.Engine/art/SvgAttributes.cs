/*
 * Turns the text of SVG attributes into flags, numbers, pivots and matrices. Numbers are picked
 * out by a pattern and parsed by Literal, which is handed the element's location for its errors.
 * Pivot and Transform build on those numbers and throw an error at the same location when the
 * count or the name does not fit.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Purrlour.Engine;

/// <summary>Reads the attributes of an <see cref="SvgFile"/>'s elements, blaming the line for a bad one.</summary>
public static partial class SvgAttributes
{
    /// <summary>
    /// Takes the nearest location noted on the element or an ancestor, or the default if there is
    /// none. The lookup goes by type object because the generic one accepts only classes.
    /// </summary>
    public static SourceLocation Location(this XElement element) =>
        element.Annotation(typeof(SourceLocation)) as SourceLocation? ?? element.Parent?.Location() ?? default;

    internal static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    internal static bool Flag(this XElement element, string name) =>
        element.Text(name) is { } text && Literal.Flag(text, element.Location());

    /// <summary>
    /// The fallback serves only an absent attribute; one that is present is always parsed.
    /// </summary>
    internal static float Number(this XElement element, string name, float otherwise = 0) =>
        element.Text(name) is { } text ? Literal.Number(text, element.Location()) : otherwise;

    internal static float[] Numbers(this XElement element, string name) => Numbers(element.Text(name) ?? "", element);

    /// <summary>
    /// An absent or empty attribute gives zero, and any count of numbers but two is an error.
    /// </summary>
    internal static Vector2 Pivot(this XElement element) => element.Numbers("data-pivot") switch
    {
        [] => Vector2.Zero,
        [var x, var y] => new Vector2(x, y),
        _ => throw element.Location().Error($"data-pivot '{element.Text("data-pivot")}' is not x y"),
    };

    internal static Matrix3x2 Transform(this XElement element)
    {
        Matrix3x2 total = Matrix3x2.Identity;
        foreach (Match step in StepPattern().Matches(element.Text("transform") ?? ""))
        {
            // Each step is multiplied in front of the total, so the last one written acts on a
            // point first, as SVG has it: "translate(10 0) scale(2)" takes x = 3 to 6 and then to
            // 16.
            total = (step.Groups[1].Value, Numbers(step.Groups[2].Value, element)) switch
            {
                ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
                ("scale", [var both]) => Matrix3x2.CreateScale(both),
                ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
                ("rotate", [var turn]) => Matrix3x2.CreateRotation(float.DegreesToRadians(turn)),
                ("rotate", [var turn, var x, var y]) =>
                    Matrix3x2.CreateRotation(float.DegreesToRadians(turn), new Vector2(x, y)),
                ("skewX", [var slant]) => Matrix3x2.CreateSkew(float.DegreesToRadians(slant), 0),
                ("skewY", [var slant]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(slant)),
                ("matrix", [var a, var b, var c, var d, var x, var y]) => new Matrix3x2(a, b, c, d, x, y),
                _ => throw element.Location().Error($"'{step.Value}' is not a transform"),
            } * total;
        }

        return total;
    }

    /// <summary>
    /// Whatever lies between matches separates them, and a sign can start a new number: "10,-5"
    /// gives 10 and -5, and "1-2" gives 1 and -2.
    /// </summary>
    private static float[] Numbers(string text, XElement element) =>
        [.. NumberPattern().Matches(text).Select(number => Literal.Number(number.Value, element.Location()))];

    /// <summary>
    /// Captures a step's name and the text inside its brackets, as in "rotate" and "90 5 5".
    /// </summary>
    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex StepPattern();

    [GeneratedRegex(@"[-+]?(\d*\.\d+|\d+)([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();
}
