using Purrlour.Game;
using Purrlour.Game.Astronomer;

namespace Purrlour.Playtest;

/// <summary>
/// What the astronomer's content must hold to, or a visit could never be finished: its stars where the markers can
/// meet them, a place in the box for everything to pack, and the clips in which a stage waits a fixed time longer
/// than that time.
/// </summary>
internal static class AstronomerCheck
{
    /// <summary>The depth at which the star item carries its markers, which are matched to the stars in three dimensions.</summary>
    private const float StarDepth = -1;

    /// <summary>Clips in which a stage waits a fixed time before it goes on, by the skeleton that plays them.</summary>
    private static readonly (string Skeleton, string Clip, float Waited)[] NightWaits = [("preSpine", "9", 5), ("preSpine", "1", 4)];

    private static readonly (string Skeleton, string Clip, float Waited)[] SpaWaits =
        [("shouT/hand", "4_1gai", 3), ("shouT/hand", "7_1", 7), ("shouT/hand", "7_mao3", 2), ("daocha", "daoshui", 14)];

    public static IEnumerable<string> Night(ContentStore content, string address)
    {
        using var world = new World(content, new HeadlessPlatform(Path.GetTempPath()));
        Node night = Unwoken(content, address, typeof(StarGameItem), typeof(BoxGameItem));
        foreach (StarGameItem item in night.GetAllBelow<StarGameItem>(includeInactive: true))
        {
            if (item.shapes.Count == 0)
                yield return $"{address}: {item.Node.Path} has no star shapes to meet";
            foreach (Node shape in item.shapes)
            {
                float z = shape.Children.Take(3).Average(star => star.Position.Z);
                if (MathF.Abs(z - StarDepth) > 0.01f)
                    yield return $"{address}: the stars of {shape.Path} lie at a mean depth of {z:0.##}, where the markers, at {StarDepth}, never meet them";
            }
        }

        BoxGameItem[] items = [.. night.GetAllBelow<BoxGameItem>(includeInactive: true)];
        foreach (BoxGameItem item in items)
        {
            if (item.targetPos.Count == 0)
                yield return $"{address}: {item.Node.Path} has no place in the box";
            foreach (BoxGameItem other in items.Where(other => other != item && string.CompareOrdinal(other.Node.Path, item.Node.Path) > 0))
            {
                if (!item.targetPos.ToHashSet().SetEquals(other.targetPos) && item.targetPos.Intersect(other.targetPos).Any())
                    yield return $"{address}: {item.Node.Path} and {other.Node.Path} share some places and not others, so one can be left with none";
            }
        }

        foreach (string finding in Outlasting(address, night, NightWaits))
            yield return finding;
    }

    public static IEnumerable<string> Spa(ContentStore content, string address)
    {
        using var world = new World(content, new HeadlessPlatform(Path.GetTempPath()));
        Node spa = Unwoken(content, address, typeof(AstronomyPaintHand));
        foreach (AstronomyPaintHand cloth in spa.GetAllBelow<AstronomyPaintHand>(includeInactive: true).Where(cloth => cloth.paints.Length == 0))
            yield return $"{address}: {cloth.Node.Path} has nothing to wipe";
        foreach (string finding in Outlasting(address, spa, SpaWaits))
            yield return finding;
    }

    /// <summary>The template with its engine parts and the named game parts set up, none of them woken.</summary>
    private static Node Unwoken(ContentStore content, string address, params Type[] parts) =>
        content.Load<Template>(address).Instantiate(active: false,
            keep: type => type.Assembly == typeof(Component).Assembly || parts.Contains(type));

    private static IEnumerable<string> Outlasting(string address, Node root, (string Skeleton, string Clip, float Waited)[] waits)
    {
        foreach ((string path, string name, float waited) in waits)
        {
            if (root.FindInChild(path)?.Get<Skeleton>() is not { } skeleton)
                yield return $"{address}: there is no skeleton at {path}";
            else if (skeleton.Rig.FindClip(name) is not { } clip)
                yield return $"{address}: {path} has no clip '{name}', in which the stage waits {waited} s";
            else if (clip.Duration <= waited)
                yield return $"{address}: {path}'s clip '{name}' lasts {clip.Duration} s, not longer than the {waited} s that the stage waits in it";
        }
    }
}
