/*
 * Saves pictures of one rig as its arguments ask. With no clip named, Make saves the rig as it
 * stands and then goes through all its clips; otherwise it draws just the named ones. Each clip
 * gives one picture per time under "at", or a contact sheet if "at" is absent. ViewOf chooses the
 * frame for both kinds.
 */
using SkiaSharp;

namespace Purrlour.Playtest;

/// <summary>Draws a rig as it stands, and frames of its clips.</summary>
internal static class RigSheet
{
    private const int SheetWidth = 1920, Margin = 20;

    public static bool Make(ContentStore content, string address, string stem, Arguments arguments)
    {
        if (arguments.Text("skin") is { } skin)
            (address, stem) = ($"{address}@{skin}", $"{stem}-{skin}");

        Rig rig = content.Load<Rig>(address);
        // Names are resolved before anything is drawn, so an unknown clip throws before a file is
        // written.
        Clip[] clips = [.. arguments.List("clip").Select(name => rig.FindClip(name)
            ?? throw new SourceLocation(rig.Address.ClipsFile, 0).Error($"there is no clip '{name}'"))];
        if (clips.Length == 0)
        {
            SaveFrame(content.Load<SvgArt>(address), rig, $"{stem}.png");
            clips = [.. rig.Clips];
        }

        foreach (Clip clip in clips)
        {
            foreach (float time in arguments.Numbers("at"))
                SaveFrame(new RigStill(rig, clip, time), rig, $"{stem}-{clip.Name}-{time}.png");
            if (!arguments.Has("at"))
                SaveFrames(rig, clip, arguments, $"{stem}-{clip.Name}.png");
        }

        return true;
    }

    /// <summary>What the screen shows of a scene; for anything smaller, all that the stills draw.</summary>
    public static SKRect ViewOf(Rig rig, params IEnumerable<Art> stills)
    {
        // The union of all the stills' bounds keeps a moving part in view throughout.
        SKRect drawn = stills.DefaultIfEmpty(new RigStill(rig)).Select(still => still.Bounds).Aggregate(SKRect.Union);
        return rig.ViewBox is { Width: >= SheetWidth } scene && rig.Address.Group is null
            ? scene
            : SKRect.Inflate(drawn, Margin, Margin);
    }

    private static void SaveFrame(Art still, Rig rig, string path)
    {
        SKRect view = ViewOf(rig, still);
        using SKBitmap picture = Pictures.Of(still, view, Math.Max(Math.Max(view.Width, view.Height), 600));
        Pictures.Save(picture, path);
    }

    private static void SaveFrames(Rig rig, Clip clip, Arguments arguments, string path)
    {
        (float from, float to) = arguments.Numbers("span") is [var start, var end] ? (start, end) : (0, clip.Duration);
        // An empty or reversed span gives a single frame, at its start.
        int count = to > from ? (int)Math.Max(arguments.Number("frames") ?? (to - from > 6 ? 20 : 12), 1) : 1;
        // Both ends are included: 5 frames from 0 to 2 fall at 0, 0.5, 1, 1.5 and 2. The inner Max
        // avoids dividing zero by zero for one frame.
        float[] times = [.. Enumerable.Range(0, count).Select(i => float.Lerp(from, to, i / Math.Max(count - 1f, 1)))];
        RigStill[] stills = [.. times.Select(time => new RigStill(rig, clip, time))];
        // One view for all stills makes the pictures equal in size, as ContactSheet needs.
        SKRect view = ViewOf(rig, stills);
        int columns = view.Width > view.Height * 1.2f ? 4 : 6;
        // The size is that of the longer side, so a tall view gets more than its column's width:
        // 100 by 150 in 6 columns gives 320 * 1.5 = 480 high and 320 wide.
        float size = Math.Min(SheetWidth / columns * Math.Max(view.Height / view.Width, 1), 640);
        List<(string, SKBitmap Picture)> frames =
            [.. times.Zip(stills, (time, still) => ($"{clip.Name} {time:0.00}", Pictures.Of(still, view, size)))];
        using SKBitmap sheet = Pictures.ContactSheet(frames, columns);
        Pictures.Save(sheet, path);
        frames.ForEach(frame => frame.Picture.Dispose());
    }
}
