using System.Diagnostics.CodeAnalysis;

namespace Purrlour.Game;

/// <summary>What every stage and tool uses: one axis of a pose, alpha, boxes, finding by name.</summary>
public static partial class MyExtension
{
    public static void SetColorA(this Visual visual, float alpha) => visual.Alpha = alpha;

    public static void SetFade(this Visual visual, float fade) => visual.Alpha = fade;

    /// <summary>The border counts as inside.</summary>
    public static bool Contains_IgnoreZ(this Bounds bounds, Vector3 point) => bounds.Contains_IgnoreZ(point.XY());

    /// <inheritdoc cref="Contains_IgnoreZ(Bounds, Vector3)"/>
    public static bool Contains_IgnoreZ(this Bounds bounds, Vector2 point) =>
        bounds.Intersects_IgnoreZ(new Bounds(point.WithZ(0), Vector3.Zero));

    /// <summary>Boxes that only touch count as overlapping.</summary>
    public static bool Intersects_IgnoreZ(this Bounds bounds, Bounds targetBounds) =>
        Vector2.LessThanOrEqualAll(bounds.Min.XY(), targetBounds.Max.XY())
        && Vector2.GreaterThanOrEqualAll(bounds.Max.XY(), targetBounds.Min.XY());

    public static Vector3 GetUpPoint(this Bounds bounds) => bounds.Center with { Y = bounds.Max.Y };

    public static Vector3 GetDownPoint(this Bounds bounds) => bounds.Center with { Y = bounds.Min.Y };

    public static Vector2 TopCenter(this Bounds bounds) => bounds.GetUpPoint().XY();

    public static Vector2 BottomCenter(this Bounds bounds) => bounds.GetDownPoint().XY();

    public static string ToStr(this Vector3 point) => $"{point.XY().ToStr()}  z: {point.Z}";

    public static string ToStr(this Vector2 point) => $"x: {point.X}  y: {point.Y}";

    /// <summary>Whether a text is blank, or one of the words that tables use for "nothing".</summary>
    public static bool IsNull([NotNullWhen(false)] this string? text) =>
        string.IsNullOrWhiteSpace(text) || text is "None" or "none" or "null" or "Null";

    /// <summary>The colour, with or without its "#"; clear when the text is none.</summary>
    public static Color TryParseHtmlString(this string htmlColor) =>
        Color.TryParse(htmlColor.StartsWith('#') ? htmlColor : '#' + htmlColor, out Color color) ? color : Color.Clear;

    /// <summary>A random point of a walkable mesh. No room has one, so the caller brings it.</summary>
    public static Vector3 GetNavMeshRandomPos(
        this Node obj, IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        Random random = obj.World.Random;
        int t = random.Next(indices.Count - 3);
        Vector3 point = Vector3.Lerp(vertices[indices[t]], vertices[indices[t + 1]], random.NextSingle());
        return Vector3.Lerp(point, vertices[indices[t + 2]], random.NextSingle());
    }
}
