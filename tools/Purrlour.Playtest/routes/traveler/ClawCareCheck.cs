using Purrlour.Game;
using Purrlour.Game.Traveler;

namespace Purrlour.Playtest;

/// <summary>
/// What the claw care's content must hold to, or the pads could never all be on: the pack's clip lasts beyond the wait
/// for its tear, and the lay of a pad beyond the moment its pad shows, since the cotton hand counts the pads only at
/// the end of each lay.
/// </summary>
internal static class ClawCareCheck
{
    /// <summary>Clips of the cotton hand in which it waits a fixed time, and how long.</summary>
    private static readonly (string Clip, float Waited)[] CottonWaits =
        [("10", Tr_Ch_CottonHand.packWait), ("10_2tie", Tr_Ch_CottonHand.padShowsAfter)];

    public static IEnumerable<string> Inspect(ContentStore content, string address)
    {
        using var world = new World(content, new HeadlessPlatform(Path.GetTempPath()));
        Node scene = content.Load<Template>(address)
            .Instantiate(active: false, keep: type => type.Assembly == typeof(Component).Assembly);
        if (scene.FindInChild("cottonHand")?.GetBelow<Skeleton>(includeInactive: true) is not { } hand)
        {
            yield return $"{address}: there is no cotton hand with a skeleton";
            yield break;
        }

        foreach ((string name, float waited) in CottonWaits)
        {
            if (hand.Rig.FindClip(name) is not { } clip)
                yield return $"{address}: the cotton hand has no clip '{name}', in which it waits {waited} s";
            else if (clip.Duration <= waited)
                yield return $"{address}: the cotton hand's clip '{name}' lasts {clip.Duration} s, not longer than the {waited} s that it waits in it";
        }
    }
}
