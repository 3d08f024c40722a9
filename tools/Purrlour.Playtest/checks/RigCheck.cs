/*
 * Tests art by loading it and by comparing pictures of it. Drawing rejects unwanted SVG elements
 * and then reads the art of each rig that the file belongs to, where a skin belongs to the rigs
 * that Wearers finds. Clips looks at both sides of each seam in a looping clip: Seam first asks
 * which bones changed, and only then has LookDifferent compare pixels.
 */
using SkiaSharp;

namespace Purrlour.Playtest;

/// <summary>Checks drawings, skins and clips.</summary>
internal static class RigCheck
{
    /// <summary>
    /// In seconds: how far to either side of a seam the two stills are taken.
    /// </summary>
    private const float Instant = 1e-4f;

    public static IEnumerable<string> Drawing(ContentStore content, string address)
    {
        string[] path = address.Split('/');
        bool isSkin = path is [.., "skins", _];
        foreach (var element in content.Load<SvgFile>(address).Root.Descendants())
        {
            if (element.Name.LocalName is "filter" or "text" or "image")
                yield return $"{element.Location()}: <{element.Name.LocalName}> is not for our art";
        }

        // The rigs are read for the errors that this raises. It comes after the elements, so
        // findings already yielded are kept if a rig throws.
        IEnumerable<RigAddress> rigs = isSkin ? Wearers(content, address) : [new RigAddress(address)];
        foreach (RigAddress rig in rigs)
            content.Load<Rig>(rig.ToString()).ReadAllArt();
    }

    public static IEnumerable<string> Clips(ContentStore content, string address)
    {
        string drawing = Path.ChangeExtension(address, ".svg");
        if (content.Source.Read(drawing) is null)
        {
            // With no drawing beside them the clips have no rig to be posed on, so they are only
            // loaded, which brings out mistakes in the file.
            content.Load<NodeClips>(address);
            return [];
        }

        Rig rig = content.Load<Rig>(drawing);
        return rig.Clips.Where(clip => clip.IsLoop)
            .SelectMany(clip => clip.Seams.SelectMany(at => Seam(rig, clip, at)));
    }

    /// <summary>The rigs that a skin is for: those beside its folder that have clips.</summary>
    private static IEnumerable<RigAddress> Wearers(ContentStore content, string skin) => content.Source.Addresses
        .Where(address => address.EndsWith(".svg", StringComparison.Ordinal))
        .Select(address => new RigAddress(address, Skin: Path.GetFileNameWithoutExtension(skin)))
        .Where(rig => $"{rig.SkinFolder}{rig.Skin}.svg" == skin && content.Source.Read(rig.ClipsFile) is not null);

    /// <summary>A bone may jump unseen, out of the picture or by one repeat of a pattern, so pictures decide.</summary>
    private static IEnumerable<string> Seam(Rig rig, Clip clip, float time)
    {
        // A seam at 0 wraps round: in a clip of 2 s it compares 1.9999 with 0.0001, while a seam
        // at 1.5 compares 1.4999 with 1.5001.
        var before = new RigStill(rig, clip, (time > Instant ? time : clip.Duration) - Instant);
        var after = new RigStill(rig, clip, time + Instant);
        string jumping = string.Join(", ", before.BonesChangedIn(after));
        if (jumping != "" && LookDifferent(before, after, RigSheet.ViewOf(rig)))
            yield return $"{clip.Location}: the loop '{clip.Name}' has a seam at {time:0.##} s: {jumping}";
    }

    private static bool LookDifferent(Art first, Art second, SKRect view)
    {
        const int PlainChange = 40, Specks = 8;
        // Counts bytes, not whole pixels, so one pixel can count once for each of its colour
        // channels. Nine bytes that differ by more than 40 are enough.
        return Pixels(first).Zip(Pixels(second)).Count(p => Math.Abs(p.First - p.Second) > PlainChange) > Specks;

        // Edges snap to quarter pixels, so the least motion can change a whole row. Reducing evens that out.
        byte[] Pixels(Art art)
        {
            using SKBitmap large = Pictures.Of(art, view, 960);
            var size = new SKSizeI(large.Width / 2, large.Height / 2);
            using SKBitmap small = large.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            return small.Bytes;
        }
    }
}
